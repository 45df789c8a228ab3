/*
 * Loads level 1 into a host without stepping a frame, then collects its panels by name, hidden
 * ones included, and walks down each one's children. One test resolves the picture names against
 * the shipped sprites, the other measures the wrapped texts against their boxes. Both start from
 * the same list of names in Panels, so a panel missing from that list goes unchecked by either.
 */
using Wellbound.Level.Pause;
using Wellbound.Platform.Core;
using Wellbound.Platform.Hosting;
using Wellbound.Platform.Ui;
using Wellbound.Player;
using Wellbound.Scenes;

namespace Wellbound.Tests.Level;

/// <summary>The hint, scroll and pause panels as level 1 builds them, shown or not.</summary>
public class LevelInterfaceTests
{
    private static GameWorld Level1()
    {
        var host = new GameHost(WellboundGame.RegisterScenes);
        host.Load(SceneNames.Level1);
        return host.World;
    }

    /// <summary>
    /// The sequence is lazy: a name the level lacks throws only when a test's enumeration reaches
    /// it, and the message names the panel.
    /// </summary>
    private static IEnumerable<SceneObject> Panels(GameWorld world)
    {
        var roots = new[] { "WolfPanel", "CactusPanel", "HandCartPanel", "PhletaPanel", "OvindoPanel", "JoyStickPanel", "LetterPanel", "LifePanel",
            "ScrollHint", PauseUi.PausePanelName, PauseUi.QuitPanelName };
        foreach (var name in roots) yield return world.FindIncludingHidden(name) ?? throw new InvalidOperationException($"no {name}");
    }

    /// <summary>
    /// Yields the object itself before its descendants, depth first, so a picture or text on a
    /// panel's own root is checked too.
    /// </summary>
    private static IEnumerable<SceneObject> Below(SceneObject o)
    {
        yield return o;
        foreach (var c in o.Children)
            foreach (var d in Below(c)) yield return d;
    }

    [Fact]
    public void Every_picture_of_the_panels_and_the_level_buttons_is_a_shipped_sprite()
    {
        var world = Level1();
        var names = Panels(world).SelectMany(Below)
            .Concat(new[] { PauseUi.PauseButtonName, PauseUi.LeaveButtonName, AppleHud.PlateName }.SelectMany(n => Below(world.Find(n)!)))
            .Select(o => o.Get<ImageWidget>()?.SpriteName)
            .OfType<string>()
            .Distinct()
            .ToList();

        // Assert.All passes on an empty list, so one known sprite must be found first to prove
        // that the walk reached any pictures.
        Assert.Contains("hint_parchment", names);
        Assert.All(names, n => Assert.True(GameContent.Sprites.TryGet(n, out _), $"no sprite named {n}"));
    }

    [Fact]
    public void Every_text_of_the_panels_fits_its_box()
    {
        var world = Level1();
        foreach (var o in Panels(world).SelectMany(Below))
        {
            if (o.Get<TextWidget>() is not { WordWrap: true } text) continue;
            var box = o.Get<UiRect>()!.Size;
            var size = TextMetrics.MeasureWrapped(GameContent.Font, text.Text, text.FontSize, box.X);
            Assert.True(size.X <= box.X && size.Y <= box.Y, $"{o.Parent?.Parent?.Name}/{o.Name} needs {size}, has {box}");
        }
    }
}
