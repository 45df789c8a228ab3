using Wellbound.Platform.Core;

namespace Wellbound.Platform.Ui;

public sealed class UiSystem
{
    private readonly GameWorld _world;

    internal UiSystem(GameWorld world) => _world = world;

    internal void HandlePointer() { _ = _world; }
}
