using Wellbound.Platform.Core;
using Wellbound.Platform.Input;

namespace Wellbound.Level.Pause;

/// <summary>
/// Closes the game the moment the Back key (Escape) goes down, in any scene, paused or not, without
/// asking. The first one made outlives every scene; a later copy removes its own object at once.
/// </summary>
public sealed class QuitApp : Component
{
    private static readonly ClassWide<QuitApp> Ref = new();

    public static QuitApp? instance => Ref.Value;

    protected override void OnCreated()
    {
        // A copy is gone by the end of the frame; until then it must not act as well.
        if (!Ref.ClaimKeptAcrossScenes(this)) Enabled = false;
    }

    protected override void OnFrame()
    {
        if (!Input.KeyWentDown(Key.Escape)) return;
        Log.Log("Quit");
        World.Quit();
    }
}
