using Wellbound.Controls;
using Wellbound.Maps;
using Wellbound.MyLevels;
using Wellbound.Platform.Core;
using Wellbound.Platform.Hosting;
using Wellbound.Runs;
using Wellbound.Scenes;
using Wellbound.Tests.Fixtures;

namespace Wellbound.Tests.MyLevels;

/// <summary>
/// A player's level at every limit at once (4,000 x 100 cells, 600 placed pieces) allocates nothing in our
/// code once it runs, as the shipped levels do: 600 frames of it with the player walking into it and its
/// progress saved to a file, every frame measured, the physics library's bytes left out; only a frame that
/// builds an object, or the one after, may allocate.
/// </summary>
[Collection(MeasuredAlone.Name)]
public class MyLevelFrameAllocationTests
{
    private const int Frames = 600;

    [Fact]
    public void A_level_at_every_limit_allocates_nothing_in_our_code_but_where_it_builds_an_object()
    {
        using var folder = new TempFolder();
        var map = CustomMap.Parse(LimitMap.Text(), "limits.txt");
        Assert.Equal((LimitMap.Width, LimitMap.Height), (map.Map.Width, map.Map.Height));
        var host = new GameHost(new WorldOptions { Seed = 7, PrefsPath = folder.File("prefs.json"), Font = GameContent.Font }, WellboundGame.RegisterScenes);
        PlayerOptions.In(host.World).Change(o => o with { Hints = false });
        MyLevelMaps.Play(host, new CustomLevel(map));
        host.Input.Stick(0.5f);
        host.Step(120);
        var world = host.World;

        var (allocating, _) = SteadyFrames.Measure(host, Frames);

        Assert.Equal(MyLevelScene.Name, world.Scenes.Current);
        Assert.True(world.FindWithTag("Player")!.Position.X > 5f, "the player never walked into the level");
        Assert.Empty(allocating);
        Assert.True(host.Shutdown());
    }
}
