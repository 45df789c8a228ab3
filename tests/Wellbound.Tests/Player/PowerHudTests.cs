/*
 * Loads the real first level through the game's scene registration and checks its power and lives
 * counters as a new player meets them. It closes the opening hint by a click, then compares the
 * counter texts, the plates' screen rectangles and the number of power pickups in the world.
 */
using Wellbound.Level;
using Wellbound.Level.Hints;
using Wellbound.Platform.Core;
using Wellbound.Platform.Hosting;
using Wellbound.Platform.Ui;
using Wellbound.Player;
using Wellbound.Scenes;

namespace Wellbound.Tests.Player;

public class PowerHudTests
{

    [Fact]
    public void Level1_shows_its_counters_top_right_clear_of_every_other_widget_and_has_power_to_collect()
    {
        var host = new GameHost(WellboundGame.RegisterScenes);
        // Stored before the level loads, so the counter has a known value to show.
        host.World.Prefs.SetFloat(PrefKeys.PlayerCount, 2f);
        host.Load(SceneNames.Level1);
        host.Step(5);
        var world = host.World;
        // The level greets a new player with the joystick's hint; closed, it leaves the counters in the clear.
        Assert.True(world.Ui.TryGetCenter(HintPanels.CloseButtonName, out var close));
        host.Input.Click(close.X, close.Y);
        host.Step(2);

        Assert.DoesNotContain(world.Log.Lines, l => l.StartsWith("Error", StringComparison.Ordinal));
        Assert.Same(world.FindWithTag("Player")!.Get<PowerScript>(), host.World.Instance<PowerScript>());
        Assert.Equal("x0", world.Find(PowerScript.PowerTextName)!.Get<TextWidget>()!.Text);
        Assert.Equal("X 2", world.Find(PowerHud.HealthTextName)!.Get<TextWidget>()!.Text);

        var plates = new[] { PowerHud.LivesPlateName, PowerHud.ShotsPlateName };
        foreach (var name in plates)
        {
            var rect = world.Find(name)!.Get<UiRect>()!.ScreenRect;
            // The plate must lie wholly within x 640 to 1280 and y 0 to 360.
            Assert.True(rect.X >= 640f && rect.Right <= 1280f && rect.Y >= 0f && rect.Bottom <= 360f, $"{name} at {rect}");
            foreach (var o in world.Objects)
            {
                // Inactive objects and those without a rectangle or widget are passed over. The
                // plates and their children are skipped too, since a plate would overlap its own
                // contents.
                if (!o.ActiveInHierarchy || o.Get<UiRect>() is not { } other || o.Get<UiWidget>() is null || IsPartOf(o, plates)) continue;
                Assert.True(rect.Intersect(other.ScreenRect).IsEmpty, $"{name} overlaps {o.Name}");
            }
        }

        var pickups = new List<SceneObject>();
        world.FindAllWithTag(PowerScript.PowerTag, pickups);
        Assert.InRange(pickups.Count, 6, 12);
    }

    private static bool IsPartOf(SceneObject o, string[] names)
    {
        // Starts at the object itself and climbs its parents, so a plate and anything nested in it
        // both match.
        for (var p = o; p is not null; p = p.Parent)
            if (Array.IndexOf(names, p.Name) >= 0) return true;
        return false;
    }
}
