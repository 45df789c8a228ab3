using Wellbound.Controls;
using Wellbound.Maps;
using Wellbound.Platform.Core;
using Wellbound.Platform.Hosting;

namespace Wellbound.Replayer;

/// <summary>
/// Plays a few seconds of each scored level in a throwaway world before a kept replayer says it is ready,
/// so that the runtime has compiled the game's code before the first run arrives rather than while it plays.
/// Nothing of it outlives its world.
/// </summary>
public static class ReplayWarmUp
{
    private const int Frames = 600;

    public static void Run()
    {
        foreach (var level in ShippedLevels.All.Scored)
        {
            var host = new GameHost(new WorldOptions { Seed = 1 }, scenes => WellboundGame.RegisterScenes(scenes, ShippedLevels.All));
            host.Load(level.Scene);
            host.Input.Stick(1f);
            for (var frame = 0; frame < Frames && host.World.Scenes.Current == level.Scene; frame++)
            {
                if (frame % 40 == 0) host.Input.Press(GameButtons.Jump);
                host.RunFrame(GameHost.FixedFrameTime);
            }
        }
    }
}
