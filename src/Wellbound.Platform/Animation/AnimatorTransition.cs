namespace Wellbound.Platform.Animation;

/// <summary>
/// A way from one state (or from any state) to another. It is taken when every condition holds and, if it
/// has an exit time, once the current state has played its clip that many times through. Taking it
/// clears the triggers it tests.
/// </summary>
public sealed class AnimatorTransition
{
    private readonly AnimatorDefinition _definition;
    private readonly List<AnimatorCondition> _conditions = new();

    internal AnimatorTransition(AnimatorDefinition definition, AnimatorState? from, AnimatorState to)
    {
        _definition = definition;
        From = from;
        To = to;
    }

    /// <summary>Null for a transition from any state.</summary>
    public AnimatorState? From { get; }
    public AnimatorState To { get; }
    public IReadOnlyList<AnimatorCondition> Conditions => _conditions;

    /// <summary>Passes through the current clip before the transition may be taken; null for none.</summary>
    public float? ExitTime { get; private set; }

    public AnimatorTransition WhenBool(string parameter, bool value) =>
        When(parameter, AnimatorParameterKind.Bool, AnimatorConditionKind.BoolEquals, value ? 1 : 0);

    public AnimatorTransition WhenGreater(string parameter, int value) =>
        When(parameter, AnimatorParameterKind.Integer, AnimatorConditionKind.IntegerGreater, value);

    public AnimatorTransition WhenLess(string parameter, int value) =>
        When(parameter, AnimatorParameterKind.Integer, AnimatorConditionKind.IntegerLess, value);

    public AnimatorTransition WhenEquals(string parameter, int value) =>
        When(parameter, AnimatorParameterKind.Integer, AnimatorConditionKind.IntegerEquals, value);

    public AnimatorTransition WhenNotEquals(string parameter, int value) =>
        When(parameter, AnimatorParameterKind.Integer, AnimatorConditionKind.IntegerNotEquals, value);

    public AnimatorTransition WhenTrigger(string parameter) =>
        When(parameter, AnimatorParameterKind.Trigger, AnimatorConditionKind.TriggerSet, 1);

    public AnimatorTransition AfterExitTime(float clipPasses = 1f)
    {
        if (!(clipPasses >= 0f)) throw new ArgumentException("exit time is a number of clip passes, 0 or more");
        _definition.EnsureEditable();
        ExitTime = clipPasses;
        return this;
    }

    internal bool CanTake(int[] values, float stateTime, float clipDuration)
    {
        if (ExitTime is { } passes && stateTime < passes * clipDuration) return false;
        for (var i = 0; i < _conditions.Count; i++)
        {
            var c = _conditions[i];
            if (!c.Holds(values[c.Parameter.Index])) return false;
        }
        return true;
    }

    internal void ConsumeTriggers(int[] values)
    {
        for (var i = 0; i < _conditions.Count; i++)
            if (_conditions[i].Kind == AnimatorConditionKind.TriggerSet) values[_conditions[i].Parameter.Index] = 0;
    }

    private AnimatorTransition When(string name, AnimatorParameterKind kind, AnimatorConditionKind test, int value)
    {
        _definition.EnsureEditable();
        var parameter = _definition.FindParameter(name)
            ?? throw new ArgumentException($"animator \"{_definition.Name}\" has no parameter \"{name}\"");
        if (parameter.Kind != kind)
            throw new ArgumentException($"parameter \"{name}\" of animator \"{_definition.Name}\" is of kind {parameter.Kind}, not {kind}");
        _conditions.Add(new AnimatorCondition(parameter, test, value));
        return this;
    }

    public override string ToString() => $"{From?.Name ?? "any state"} -> {To.Name}";
}
