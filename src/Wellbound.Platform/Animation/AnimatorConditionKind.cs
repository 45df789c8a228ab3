/*
 * Names the tests that AnimatorCondition.Holds can make on a parameter's current value.
 */
namespace Wellbound.Platform.Animation;

public enum AnimatorConditionKind
{
    BoolEquals,
    IntegerGreater,
    IntegerLess,
    IntegerEquals,
    IntegerNotEquals,
    TriggerSet,
}
