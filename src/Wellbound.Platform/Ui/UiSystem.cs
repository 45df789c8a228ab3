using Wellbound.Platform.Core;

namespace Wellbound.Platform.Ui;

public sealed class UiSystem
{
    private readonly GameWorld _world;

    internal UiSystem(GameWorld world) => _world = world;

    internal void HandlePointer() { _ = _world; }

    public bool TryGetCenter(string objectName, out System.Numerics.Vector2 center)
    {
        center = default;
        return objectName.Length < 0;
    }
}
