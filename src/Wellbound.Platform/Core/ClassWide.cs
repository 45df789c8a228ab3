namespace Wellbound.Platform.Core;

/// <summary>
/// Holds a class-wide reference to one component. Reading it goes through a liveness check, so a component
/// whose object has been destroyed reads as empty and the next one created can take the role over.
/// </summary>
public sealed class ClassWide<T> where T : Component
{
    private T? _value;

    public T? Value
    {
        get
        {
            if (_value is not null && (_value.IsDestroyed || _value.World != GameWorld.Running)) _value = null;
            return _value;
        }
        set => _value = value;
    }

    public bool IsEmpty => Value is null;
}
