/*
 * Checks how the falling-items level is put together: its components and their links, the camera's
 * view, the platforms' reach, and how items are built, fall and are recycled. Each test enters the
 * level through GamePlayFixture and lets the player settle first. Those that follow single items
 * or jumps switch the spawner off, so that random drops cannot interfere. Distances and speeds are
 * read from object positions after a fixed number of frames, at 60 frames a second.
 */
using System.Numerics;
using Wellbound.FallingItems;
using Wellbound.Level.Flow;
using Wellbound.Platform.Physics;
using Wellbound.Platform.Rendering;
using Wellbound.Platform.Ui;
using Wellbound.Player;
using Wellbound.Scenes;

namespace Wellbound.Tests.FallingItems;

public class GamePlaySceneTests
{
    [Fact]
    public void The_level_builds_with_the_catcher_on_the_player_the_spawner_the_collector_the_well_and_its_texts()
    {
        var f = new GamePlayFixture().Settled();
        var world = f.World;

        Assert.DoesNotContain(world.Log.Lines, l => l.StartsWith("Error", StringComparison.Ordinal));
        Assert.NotNull(f.Player.Get<PlayerMovement>());
        Assert.NotNull(f.Player.Get<PlayerDead>());
        Assert.NotNull(f.Player.Get<PowerScript>());
        Assert.Same(f.Body, f.Catcher.MyBody);
        Assert.Equal(" Timer : 60", f.Catcher.Timer!.Text);
        Assert.Equal("", f.Catcher.Warning!.Text);
        Assert.Same(world.Find(CountdownHud.TimerTextName)!.Get<TextWidget>(), f.Catcher.Timer);
        Assert.Same(world.Find(CountdownHud.WarningTextName)!.Get<TextWidget>(), f.Catcher.Warning);

        var spawner = world.Find(FallingItemPieces.SpawnerName)!.Get<SpawnScript>()!;
        Assert.Equal((-8.5f, 8.5f), (spawner.minX, spawner.maxX));
        Assert.All(new[] { spawner.Danger, spawner.Timer, spawner.Power, spawner.Magnet, spawner.Gift, spawner.Dynamite, spawner.Fire, spawner.Beans }, Assert.NotNull);
        var camera = world.MainCamera!;
        // Items appear in view, below the counters' two plates (140 of the screen's 720 pixels), not under them.
        var belowCounters = camera.Object.Position.Y + camera.OrthographicSize - 140f / camera.PixelsPerUnit;
        // The spawner must sit within one world unit under the plates; the line above turns their
        // 140 pixels into units through the camera's scale.
        Assert.InRange(spawner.Object.Position.Y, belowCounters - 1f, belowCounters);

        var collector = world.Find(FallingItemPieces.CollectorName)!;
        Assert.NotNull(collector.Get<CollectorScript>());
        // The collector lies under the player's standing height, so it takes only what has fallen
        // past the player.
        Assert.True(collector.Get<BoxCollider>()!.Bounds.Top < f.Player.Position.Y);

        var well = world.FindComponent<WellScript>()!;
        Assert.Same(world.FindComponent<TimerScript>(), well.TS);
        Assert.False(world.Find(LevelCamera.Name)!.Get<CameraFollow>()!.Enabled);
        Assert.Equal(-2.7f, f.Player.Position.Y, 0.02f);
    }

    [Fact]
    public void An_item_the_collector_removed_comes_back_at_a_later_spawn_under_its_clone_name_and_falls_anew()
    {
        var f = new GamePlayFixture(quiet: true).Settled();
        var world = f.World;
        var danger = world.FindIncludingHidden(FallingItemPieces.SpawnerName)!.Get<SpawnScript>()!.Danger!;
        var item = world.Spawn(danger, new Vector3(6f, 4f, 0f));
        // At about 2.5 units a second, 600 frames allow a fall of some 25 units, far more than the
        // way from y 4 to the collector.
        Assert.True(f.Host.StepUntil(() => item.IsDestroyed, 600), "the collector never took the item");
        Assert.Null(world.Find("Danger(Clone)"));

        var again = world.Spawn(danger, new Vector3(-6f, 4f, 0f));
        // The same object must return, which shows that it came from the pool; the checks after it
        // show that name, tag and motion were made ready again.
        Assert.Same(item, again);
        Assert.Equal("Danger(Clone)", again.Name);
        Assert.Equal(ItemNames.ItemTag, again.Tag);
        f.Host.Step(30);
        // Half a second of falling at no more than about 2.5 units a second covers at most 1.25
        // units, so the item must have left 4 but cannot be near the bottom.
        Assert.InRange(again.Position.Y, 1f, 3.9f);
        Assert.InRange(again.Position.X, -6.01f, -5.99f);
    }

    [Fact]
    public void The_warning_plate_stays_out_of_sight_until_the_warning_is_written()
    {
        var f = new GamePlayFixture(quiet: true).Settled();
        var plate = f.World.Find(CountdownHud.WarningPlateName)!.Get<ImageWidget>()!;
        Assert.False(plate.Drawn);

        f.Catcher.StartTime = 9.4f;
        // Two frames take the countdown from 9.4 to about 9.37, so the warning still reads 9.
        f.Host.Step(2);
        Assert.True(plate.Drawn);
        Assert.Equal("WARNING : 9", f.Catcher.Warning!.Text);
    }

    [Fact]
    public void The_held_view_shows_the_whole_band_where_items_fall()
    {
        var f = new GamePlayFixture().Settled();
        var camera = f.World.MainCamera!;
        // Puts the player near the right end of the band; a camera that followed it would leave x
        // 0 within the next second.
        f.Player.Position = new Vector3(8f, f.Player.Position.Y, 0f);
        f.Host.Step(60);

        Assert.Equal(0f, camera.Object.Position.X);
        // The view must reach half a unit past the band's end at 8.5, leaving room for the width
        // of an item that starts there.
        Assert.True(camera.HalfWidth > 8.5f + 0.5f);
    }

    [Fact]
    public void Nothing_solid_lies_where_the_magnet_may_hold_the_player()
    {
        var f = new GamePlayFixture().Settled();
        const float head = PlayerTemplate.HeadHeight + PlayerTemplate.HeadRadius;
        var band = new Vector2(18.9f, head + 0.05f);
        // Half the height is added so that the box's lower edge lies at the magnet's height and
        // its top just above the player's head. Its width of 18.9 spans x from -9.45 to 9.45.
        var centre = new Vector2(0f, SpawnItemsScript.MagnetHeight + band.Y / 2f);

        Assert.Equal(0, f.World.Physics.OverlapBox(centre, band, LayerMask.Of(f.World.Physics.Layers, "Ground")));
    }

    [Fact]
    public void From_the_right_platform_an_ordinary_jump_reaches_the_ledge_of_the_well()
    {
        var f = new GamePlayFixture(quiet: true).Settled();
        // Starts 0.05 above the platform, so the player drops onto it and really stands at 0.3
        // before jumping.
        f.Player.Position = new Vector3(2.2f, 0.35f, 0f);
        f.Host.Step(20);
        Assert.Equal(0.3f, f.Player.Position.Y, 0.02f);

        f.Host.Input.Stick(-0.5f);
        f.Host.Step(3);
        f.Host.Input.Press("Jump");
        f.Host.Step(90);
        f.Host.Input.Stick(0f);
        f.Host.Step(30);

        // The ledge is one unit above the platform, well within a normal jump of about two; the x
        // range proves that the player landed to the left, not back where it began.
        Assert.Equal(1.3f, f.Player.Position.Y, 0.02f);
        Assert.InRange(f.Player.Position.X, -9.5f, -1.5f);
    }

    /// <summary>
    /// The second value is the tag expected on the item's trigger child, and null means that it has
    /// no such child.
    /// </summary>
    [Theory]
    [InlineData("Danger", "Enemy")]
    [InlineData("Timer", null)]
    [InlineData("Power", "Power")]
    [InlineData("Magnet", null)]
    [InlineData("Gift", "Power")]
    [InlineData("Dynamite", "Enemy")]
    [InlineData("Fire", "Enemy")]
    [InlineData("Beans", null)]
    public void Every_item_is_a_tagged_falling_body_with_a_solid_collider_and_its_own_sprite_and_five_also_hurt_or_give_a_shot(string name, string? touchTag)
    {
        var f = new GamePlayFixture(quiet: true).Settled();
        var item = f.Drop(name, 0f, 3f);

        Assert.Equal(name + "(Clone)", item.Name);
        Assert.Equal("SpawnItems", item.Tag);
        Assert.Equal(ItemLayers.Items, item.Layer);
        Assert.Equal(BodyKind.Dynamic, item.Get<PhysicsBody>()!.Kind);
        // The item's own collider is solid, while the hurting or shot-giving touch belongs to a
        // separate trigger on a child, gathered below.
        Assert.False(item.Get<Collider>()!.IsTrigger);
        Assert.Equal("item_" + name.ToLowerInvariant(), item.Get<SpriteRenderer>()!.Sprite!.Name);
        var touches = item.Children.Where(c => c.Get<Collider>() is { IsTrigger: true }).Select(c => c.Tag).ToList();
        // Comparing whole lists also rejects a second trigger child: "Fire" must give exactly one
        // entry, "Enemy", and "Beans" none.
        Assert.Equal(touchTag is null ? Array.Empty<string>() : new[] { touchTag }, touches);
    }

    [Fact]
    public void Items_sink_steadily_through_platforms_and_floor_to_the_collector_and_vanish()
    {
        var f = new GamePlayFixture(quiet: true).Settled();
        var item = f.Drop("Gift", 4f, 6.8f);
        // Two seconds let the item reach its steady speed before the measurement begins.
        f.Host.Step(120);
        var y1 = item.Position.Y;
        f.Host.Step(30);
        // The 30 frames last half a second, so the distance is doubled: 1.25 units fallen gives
        // 2.5 units a second.
        var speed = (y1 - item.Position.Y) * 2f;
        Assert.InRange(speed, 2.4f, 2.6f);

        Assert.True(f.Host.StepUntil(() => item.IsDestroyed, 400));
        // The collector's top lies below the floor at about -2.7, so an item that reaches it must
        // have passed through the floor.
        Assert.True(f.World.Find(FallingItemPieces.CollectorName)!.Get<BoxCollider>()!.Bounds.Top < -4f);
    }
}
