/*
 * Checks that the achievement registry, its stack and its notifications outlive the scene that
 * made them. Tests that begin with a live registry call Road, which builds a menu scene that
 * creates it and a level scene with a full-screen interface. They hold on to the objects found
 * there, load another scene, step the world, and compare by reference. The store test builds its
 * own world, because its preferences must be written before a registry exists.
 */
using System.Numerics;
using Wellbound.Achievements;
using Wellbound.Platform.Core;
using Wellbound.Platform.Hosting;
using Wellbound.Platform.Ui;
using Wellbound.Tests.Fixtures;
using static Wellbound.Tests.Achievements.AchievementScene;

namespace Wellbound.Tests.Achievements;

public class AchievementLifetimeTests
{
    [Fact]
    public void The_registry_and_its_stack_outlive_loads_and_a_later_menu_brings_a_duplicate_that_destroys_itself()
    {
        var host = Road();
        var registry = host.World.Instance<AchievementManager>()!;
        var stack = registry.Stack!;
        var states = registry.States;
        // Brings up a card in the menu scene, so the load below has a visible notification to
        // carry over.
        registry.Unlock("A1");
        var shown = Notifications(host.World)[0];

        host.World.Scenes.Load("Level1");
        host.Step(1);
        Assert.Same(registry, host.World.Instance<AchievementManager>());
        Assert.False(shown.Object.IsDestroyed);
        Assert.True(shown.Object.ActiveInHierarchy);

        // Loading the menu again runs its builder again, which creates a second registry and stack
        // beside the kept ones.
        host.World.Scenes.Load("MainMenu");
        host.Step(2);

        Assert.Same(registry, host.World.Instance<AchievementManager>());
        Assert.Same(states, registry.States);
        Assert.Same(stack, registry.Stack);
        // Counting by name catches a duplicate that is still in the world, which the reference
        // checks above would miss.
        Assert.Single(host.World.Objects, o => o.Name == AchievementManagerPrefab.ObjectName);
        Assert.Single(host.World.Objects, o => o.Name == AchievementManagerPrefab.StackObjectName);
        Assert.DoesNotContain(host.World.Log.Lines, l => l.StartsWith("Error", StringComparison.Ordinal));
        Assert.True(registry.States[1].Achieved);
    }

    [Fact]
    public void A_notification_waiting_in_the_backlog_survives_a_load_and_is_shown_in_the_next_scene()
    {
        var host = Road();
        var registry = host.World.Instance<AchievementManager>()!;
        // With room for one card, A1 takes the screen and A3 has to wait.
        registry.NumberOnScreen = 1;
        registry.Unlock("A1");
        registry.Unlock("A3");
        var waiting = Notifications(host.World)[1];

        host.World.Scenes.Load("Level1");
        // Runs past the display time of A1's card, with frames to spare, so its place is free for
        // A3.
        host.Step(Frames(registry.DisplayTime + 0.1f) + 2);

        Assert.Equal("Level1", host.World.Scenes.Current);
        Assert.False(waiting.Object.IsDestroyed);
        Assert.True(waiting.Object.ActiveInHierarchy);
    }

    [Fact]
    public void The_registry_loads_the_store_when_it_is_created()
    {
        // The empty "Start" scene comes first so that the store can be filled before the menu
        // creates the registry.
        var host = TestScene.Host(("Start", _ => { }), ("MainMenu", w => AchievementManagerPrefab.Create(w, Twelve())));
        host.World.Prefs.SetFloat("StateProgress4", 5f);
        host.World.Prefs.SetInt("lastProgressUpdate4", 1);

        host.World.Scenes.Load("MainMenu");
        host.Step(1);

        Assert.Equal((5f, 1), (host.World.Instance<AchievementManager>()!.States[4].Progress, host.World.Instance<AchievementManager>()!.States[4].LastProgressUpdate));
    }

    [Fact]
    public void Notifications_draw_above_the_interface_of_every_scene()
    {
        var host = Road();
        host.World.Instance<AchievementManager>()!.Unlock("A1");
        host.World.Scenes.Load("Level1");
        host.Step(1);

        var items = new List<UiDrawItem>();
        host.World.Ui.CollectDrawList(items);

        var lastOfScene = items.FindLastIndex(i => i.Source.Root.Name == "Hud");
        var firstCard = items.FindIndex(i => i.Source.Root.Name == AchievementManagerPrefab.ObjectName);
        // FindLastIndex gives -1 when nothing matches, and without this check a missing "Hud"
        // would let the next assertion pass.
        Assert.InRange(lastOfScene, 0, int.MaxValue);
        Assert.True(firstCard > lastOfScene, $"the notification draws at {firstCard}, under the scene's interface (up to {lastOfScene})");
    }

    private static GameHost Road()
    {
        var host = TestScene.Host(
            ("MainMenu", w => AchievementManagerPrefab.Create(w, Twelve())),
            ("Level1", Hud));
        host.Step(1);
        return host;
    }

    // A level interface that covers the whole screen and asks to be drawn high.
    private static void Hud(GameWorld world)
    {
        // The sort order of 100 makes the test strict: cards must come later in the draw list than
        // an interface that itself asks for a high place.
        var hud = world.CreateObject("Hud");
        var rect = UiRect.At(UiAnchor.TopLeft, Vector2.Zero, new Vector2(1280f, 720f));
        rect.SortOrder = 100;
        hud.Add(rect);
        hud.Add(new ImageWidget { Color = UiColor.Black });
    }
}
