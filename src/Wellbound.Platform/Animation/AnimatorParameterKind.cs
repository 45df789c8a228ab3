namespace Wellbound.Platform.Animation;

public enum AnimatorParameterKind
{
    Bool,
    Integer,

    /// <summary>A flag that stays set until a transition that tests it is taken, or until reset.</summary>
    Trigger,
}
