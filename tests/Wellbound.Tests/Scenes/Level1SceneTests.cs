/*
 * Runs the first level in a GameHost without a window and inspects the world it builds. One test
 * loads the level directly and looks for the objects and components it needs. The other starts
 * from the menu with a scripted replay, lets the player fall into the first pool, and follows the
 * death back to the menu, timing it with an EntryProbe on the water.
 */
using System.Text.Json;
using Wellbound.Level;
using Wellbound.Level.Sound;
using Wellbound.Maps;
using Wellbound.Platform.Hosting;
using Wellbound.Platform.Input;
using Wellbound.Platform.Physics;
using Wellbound.Player;
using Wellbound.Scenes;

namespace Wellbound.Tests.Scenes;

public class Level1SceneTests
{

    [Fact]
    public void The_first_level_builds_with_everything_a_level_needs()
    {
        var host = new GameHost(WellboundGame.RegisterScenes);
        host.Load(SceneNames.Level1);
        // Steps on before looking, so that the player has landed by the time IsGrounded is checked
        // at the end.
        host.Step(30);
        var world = host.World;

        Assert.DoesNotContain(world.Log.Lines, l => l.StartsWith("Error", StringComparison.Ordinal));
        Assert.NotNull(world.FindWithTag("Player")!.Get<PlayerMovement>());
        Assert.NotNull(world.Find(LevelCamera.Name)!.Get<CameraFollow>());
        Assert.NotNull(host.World.Instance<SoundManager>());
        Assert.NotNull(world.FindComponent<Joystick>());
        var buttons = new List<OnScreenButton>();
        foreach (var o in world.Objects)
            if (o.Get<OnScreenButton>() is { } b) buttons.Add(b);
        // Sorted by name, so the order in which the world holds its buttons does not matter.
        Assert.Equal(new[] { "Jump", "Shoot", "Sit" }, buttons.Select(b => b.ButtonName).Order());
        Assert.NotNull(world.FindWithTag("Enemy"));
        Assert.Contains(world.Objects, o => o.Get<WaterScript>() is not null);

        var map = GameContent.Level(ShippedLevels.Level1.Map);
        var loss = world.Find("LossZone")!.Get<BoxCollider>()!;
        // The loss zone has to span the whole map, or a player could fall past its side without
        // losing.
        Assert.Equal(map.Width, loss.Size.X);
        Assert.True(world.FindWithTag("Player")!.Get<PlayerMovement>()!.IsGrounded);
    }

    [Fact]
    public void A_replayed_run_from_the_menu_into_the_first_pool_returns_to_the_menu_three_seconds_later_with_the_lives_kept()
    {
        var host = new GameHost(WellboundGame.RegisterScenes);
        // Attached before the menu loads, so that the press at frame 0 is there for the menu's
        // first frames. The script's frame numbers run on across the change of scene.
        ReplayPlayer.Attach(host, ReplayScript.Parse("""
            0 ui PlayLevel1Button
            # run right, closing the hints on the way, jump the first gap and land running toward the pool
            3 ui HintCloseButton
            6 stick 1
            87 ui HintCloseButton
            127 press Jump
            211 ui HintCloseButton
            """));
        host.Load("MainMenu");

        Assert.True(host.StepUntil(() => host.World.Scenes.Current == SceneNames.Level1, 10));
        // Noted before the fall; the dump at the end must show the same 2, which proves that this
        // death cost no life.
        Assert.Equal(2f, host.World.Prefs.GetFloat(PrefKeys.PlayerCount));
        var player = host.World.FindWithTag("Player")!;
        // The probe must be on the water before the player gets there. It keeps only the first
        // entry, so later contacts do not move the start of the three seconds.
        var pool = host.World.Find("Water")!.Add(new EntryProbe());
        Assert.True(host.StepUntil(() => pool.EnteredAt is not null, 600), $"the player stopped at {player.Position}");
        var fellInAt = pool.EnteredAt!.Value;
        // Shows that the player went in at the first pool, and not somewhere further along the
        // level.
        Assert.InRange(player.Position.X, 33.5f, 38f);

        Assert.True(host.StepUntil(() => host.World.Scenes.Current == "MainMenu", 400));
        // A death takes 3 s back to the menu.
        Assert.InRange(host.Clock.Now - fellInAt, 3f - 0.05f, 3f + 0.05f);
        host.Step(2);

        using var dump = JsonDocument.Parse(DumpWriter.Write(host.World));
        var root = dump.RootElement;
        Assert.Equal("MainMenu", root.GetProperty("scene").GetString());
        Assert.Equal(2f, root.GetProperty("prefs").GetProperty(PrefKeys.PlayerCount).GetProperty("float").GetSingle());
        // Read after the change of scene, to check that the death does not carry over into the
        // menu.
        Assert.False(ClassWideFlags.Of(host.World).IsPlayerDead);
    }
}
