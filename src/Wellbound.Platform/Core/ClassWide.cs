namespace Wellbound.Platform.Core;

/// <summary>
/// Holds a world's class-wide reference to one component (<see cref="ClassWideState.Reference{T}"/>). Reading
/// it goes through a liveness check, so a component whose object has been destroyed reads as empty and the
/// next one created can take the role over.
/// </summary>
public sealed class ClassWide<T> where T : Component
{
    private T? _value;

    public T? Value
    {
        get
        {
            if (_value is not null && _value.IsDestroyed) _value = null;
            return _value;
        }
        set => _value = value;
    }

    public bool IsEmpty => Value is null;

    /// <summary>
    /// The rule of a singleton that outlives scenes: the candidate takes the role and survives loads unless
    /// a live one already holds it, in which case the candidate's whole object is destroyed. Says whether
    /// the candidate holds the role.
    /// </summary>
    public bool ClaimKeptAcrossScenes(T candidate)
    {
        var holder = Value;
        if (holder is not null && holder != candidate)
        {
            candidate.World.Destroy(candidate.Object);
            return false;
        }
        _value = candidate;
        candidate.Object.KeepAcrossScenes();
        return true;
    }
}
