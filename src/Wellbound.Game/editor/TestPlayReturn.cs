using Wellbound.Platform.Core;
using Wellbound.Scenes;

namespace Wellbound.Editor;

/// <summary>How a test-play ends: back to the editor, just where it was, with what happened on its status line.</summary>
public static class TestPlayReturn
{
    public static void ToEditor(GameWorld world, string what)
    {
        if (world.Scenes.LoadPending) return;
        if (EditorSession.Of(world) is { } session) session.Status = what;
        ClassWideFlags.Of(world).IsPlayerDead = false;
        world.Scenes.Load(EditorScene.Name);
    }
}
