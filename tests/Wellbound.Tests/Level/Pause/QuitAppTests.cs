/*
 * Checks that the QuitApp built by the menu scene lives on through scene changes, stays the only
 * one when that scene is built again, and still answers Escape in a scene that builds none. The
 * tests rely on the host starting in the first scene listed, the menu.
 */
using Wellbound.Level.Pause;
using Wellbound.Platform.Hosting;
using Wellbound.Platform.Input;
using Wellbound.Tests.Fixtures;

namespace Wellbound.Tests.Level.Pause;

public class QuitAppTests
{
    private static GameHost Game() => TestScene.Host(
        ("Menu", w => w.CreateObject("QuitApp").Add(new QuitApp())),
        ("Level", w => w.CreateObject("Level")));

    /// <summary>
    /// Destroyed objects are skipped, so a duplicate that has already been removed does not count
    /// as a second one.
    /// </summary>
    private static List<QuitApp> All(GameHost host)
    {
        var found = new List<QuitApp>();
        foreach (var o in host.World.Objects)
            if (!o.IsDestroyed) o.GetAll(found);
        return found;
    }

    [Fact]
    public void Coming_back_to_the_scene_that_made_it_leaves_the_first_one_alone()
    {
        var host = Game();
        var first = host.World.Instance<QuitApp>();
        Assert.NotNull(first);
        // Covers leaving, coming back, and loading the menu over itself. Both menu loads build
        // another QuitApp, which must be gone two steps later.
        foreach (var scene in new[] { "Level", "Menu", "Menu" })
        {
            host.World.Scenes.Load(scene);
            host.Step(2);
            Assert.Same(first, Assert.Single(All(host)));
        }
        Assert.Same(first, host.World.Instance<QuitApp>());
    }

    [Theory]
    [InlineData(1f)]
    [InlineData(0f)]
    public void Escape_closes_the_game_from_any_scene_at_any_time_scale(float timeScale)
    {
        var host = Game();
        host.World.Scenes.Load("Level");
        host.Step(2);
        host.Clock.TimeScale = timeScale;
        host.Input.Tap(Key.Escape);
        host.Step(3);

        Assert.True(host.World.QuitRequested);
        // Three steps follow the one tap, and the quit must still be logged just once.
        Assert.Single(host.World.Log.Lines, l => l == "Quit");
    }
}
