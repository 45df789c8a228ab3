using Wellbound.Platform.Hosting;

namespace Wellbound.Desktop;

/// <summary>Runs the game with no window and no audio device: every frame lasts exactly 1/60 s.</summary>
public static class HeadlessRunner
{
    public static void Run(GameHost host, int frames) => host.Step(frames, GameHost.FixedFrameTime);
}
