namespace Wellbound.Platform.Animation;

/// <summary>One test of a transition on a parameter's value (bools and triggers as 0 or 1).</summary>
public readonly record struct AnimatorCondition(AnimatorParameter Parameter, AnimatorConditionKind Kind, int Value)
{
    public bool Holds(int current) => Kind switch
    {
        AnimatorConditionKind.BoolEquals => current == Value,
        AnimatorConditionKind.IntegerGreater => current > Value,
        AnimatorConditionKind.IntegerLess => current < Value,
        AnimatorConditionKind.IntegerEquals => current == Value,
        AnimatorConditionKind.IntegerNotEquals => current != Value,
        AnimatorConditionKind.TriggerSet => current != 0,
        _ => false,
    };
}
