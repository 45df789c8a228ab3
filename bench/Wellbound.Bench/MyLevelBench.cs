using System.Diagnostics;
using Wellbound.Controls;
using Wellbound.Maps;
using Wellbound.MyLevels;
using Wellbound.Platform.Core;
using Wellbound.Platform.Hosting;
using Wellbound.Runs;
using Wellbound.Scenes;

namespace Wellbound.Bench;

/// <summary>
/// A player's level at every limit (<see cref="LimitMap"/>), read and checked, built, then played headless
/// with the player standing at the start while the level's 600 pieces live: the time to read and to build it, frames a second once warm (and so how
/// many times real time), and our bytes per frame, over every frame and over the steady ones.
/// </summary>
public static class MyLevelBench
{
    private const int WarmupFrames = 300;
    private const int Frames = 3000;

    public static void Run()
    {
        var text = LimitMap.Text();
        var read = Stopwatch.StartNew();
        var map = CustomMap.Parse(text, "limits.txt");
        read.Stop();
        var level = new CustomLevel(map);

        var host = new GameHost(new WorldOptions { Seed = 7, Font = GameContent.Font }, WellboundGame.RegisterScenes);
        // The hint would freeze the run; a player's options may turn hints off, as here.
        PlayerOptions.In(host.World).Change(o => o with { Hints = false });
        var build = Stopwatch.StartNew();
        MyLevelStart.Prepare(host.World, level);
        host.Load(MyLevelScene.Name);
        build.Stop();
        host.Step(WarmupFrames);
        GC.Collect();
        GC.WaitForPendingFinalizers();

        var bytes = new FrameBytes(host.World);
        var wall = Stopwatch.StartNew();
        for (var i = 0; i < Frames && host.World.Scenes.Current == MyLevelScene.Name; i++)
        {
            bytes.Begin();
            host.RunFrame(GameHost.FixedFrameTime);
            bytes.End(late: false);
        }
        wall.Stop();
        var fps = bytes.Frames / wall.Elapsed.TotalSeconds;
        Console.WriteLine($"a player's level at every limit ({map.Map.Width} x {map.Map.Height} cells, {text.Length / 1024} KB, {LimitMap.Placed} placed, {host.World.Objects.Count} objects):");
        Console.WriteLine($"  read and checked in {read.Elapsed.TotalMilliseconds:F0} ms, built in {build.Elapsed.TotalMilliseconds:F0} ms");
        Console.WriteLine($"  {fps:F0} frames/s warm over {bytes.Frames} frames ({fps / 60:F0} x real time), ended in {host.World.Scenes.Current}; {bytes}");
    }
}
