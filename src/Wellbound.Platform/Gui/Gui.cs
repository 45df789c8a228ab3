using Wellbound.Platform.Core;

namespace Wellbound.Platform.Gui;

public sealed class Gui
{
    private readonly GameWorld _world;

    internal Gui(GameWorld world) => _world = world;

    internal void BeginFrame() { _ = _world; }
    internal void EndFrame() { }
}
