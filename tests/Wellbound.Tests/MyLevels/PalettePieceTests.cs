using System.Globalization;
using System.Reflection;
using System.Text;
using Wellbound.Level.Hints;
using Wellbound.Maps;
using Wellbound.MyLevels;
using Wellbound.Platform.Core;
using Wellbound.Platform.Hosting;
using Wellbound.Platform.Physics;
using Wellbound.Platform.Ui;
using Wellbound.Scenes;
using Wellbound.Tests.Menus;

namespace Wellbound.Tests.MyLevels;

/// <summary>
/// Every piece of the palette a player's map may use, with each of its values set away from its default,
/// written into a map, read back through the player's-map checks, built in the level of one's own and
/// played: the piece is there, carrying the values its line gave, and nothing logs an error.
/// </summary>
public class PalettePieceTests
{
    public static TheoryData<string> Pieces()
    {
        var data = new TheoryData<string>();
        foreach (var rule in CustomPieces.All) data.Add(rule.Template);
        return data;
    }

    [Theory]
    [MemberData(nameof(Pieces))]
    public void Each_palette_piece_is_placed_read_back_built_and_played_with_its_values(string template)
    {
        var rule = CustomPieces.Find(template)!;
        var values = rule.Properties.ToDictionary(p => p.Key, Away);
        var map = MapWith(rule, values);
        var level = MyLevelMaps.Level(map, template + ".txt");

        var host = new GameHost(new WorldOptions { Seed = 1, Font = GameContent.Font }, WellboundGame.RegisterScenes);
        MyLevelMaps.Play(host, level);

        Assert.Equal(MyLevelScene.Name, host.World.Scenes.Current);
        var placed = Placed(host.World, rule);
        Assert.NotEmpty(placed);
        foreach (var (key, text) in values)
            Assert.True(Carries(host.World, placed, rule.Find(key)!, text), $"{template} does not carry {key}={text}");
        host.Step(30);
        Assert.DoesNotContain(host.World.Log.Lines, l => l.Contains("Error", StringComparison.Ordinal) || l.Contains("Exception", StringComparison.Ordinal));
    }

    [Fact]
    public void The_player_guide_documents_every_piece_with_each_value_its_range_and_its_default()
    {
        var guide = File.ReadAllText(Path.Combine(RepositoryRoot(), "docs", "maps.md"));
        foreach (var rule in CustomPieces.All)
        {
            var line = guide.Split('\n').FirstOrDefault(l => l.StartsWith($"| `{rule.Template}` |", StringComparison.Ordinal));
            Assert.True(line is not null, $"docs/maps.md has no row for {rule.Template}");
            foreach (var p in rule.Properties)
            {
                var range = p.Kind == PropertyKind.Text
                    ? $"`{p.Key}` (text, up to {p.Max.ToString(CultureInfo.InvariantCulture)} characters, default \"{p.DefaultText}\")"
                    : $"`{p.Key}` ({(p.Kind == PropertyKind.WholeNumber ? "whole number, " : "")}{p.Range}, default {p.DefaultValue})";
                Assert.Contains(range, line);
            }
        }
    }

    /// <summary>A value inside the range and off the default: a third of the way up, or a text of its own.</summary>
    private static string Away(PieceProperty p)
    {
        if (p.Kind == PropertyKind.Text) return "Some " + p.Key;
        var value = p.Min + (p.Max - p.Min) / 3f;
        if (p.Kind == PropertyKind.WholeNumber) value = MathF.Round(value);
        if (value == p.Default) value = p.Max;
        return value.ToString("0.###", CultureInfo.InvariantCulture);
    }

    /// <summary>The piece at column 6 of the middle row, or the player's or well's own line carrying the values.</summary>
    private static string MapWith(PieceRule rule, Dictionary<string, string> values)
    {
        var line = new StringBuilder();
        foreach (var (key, text) in values) line.Append(' ').Append(key).Append("=\"").Append(text).Append('"');
        var own = rule.Template is CustomPieces.Player or CustomPieces.Well;
        var legend = new StringBuilder("legend\n'#' Ground\n");
        legend.Append("'P' Player").Append(rule.Template == CustomPieces.Player ? line : "").Append('\n');
        legend.Append("'W' Well").Append(rule.Template == CustomPieces.Well ? line : "").Append('\n');
        if (!own) legend.Append("'X' ").Append(rule.Template).Append(line).Append('\n');
        var middle = own ? "..........." : "......X....";
        return legend + "map\n...........\n" + middle + "\n.P.......W.\n###########\nend\n";
    }

    private static List<SceneObject> Placed(GameWorld world, PieceRule rule)
    {
        var name = rule.Kind switch
        {
            LevelPieceKind.Solid => rule.Template + "Tile",
            _ when rule.Template == CustomPieces.Camera => LevelCamera.Name,
            _ => rule.Template,
        };
        return world.Objects.Where(o => o.Name == name && !o.IsDestroyed).ToList();
    }

    /// <summary>Whether a component of the piece (or of what it holds) keeps the value, under the key's name or the one it is read into.</summary>
    private static bool Carries(GameWorld world, List<SceneObject> placed, PieceProperty property, string text)
    {
        var objects = placed.SelectMany(Descendants).ToList();
        if (property.Kind == PropertyKind.Text)
        {
            var panel = world.FindIncludingHidden(CustomHintPieces.PanelName)!;
            return Descendants(panel).Any(o => o.Get<TextWidget>()?.Text == text);
        }
        var value = float.Parse(text, CultureInfo.InvariantCulture);
        return property.Key switch
        {
            "width" => objects.Any(o => Near(o.Get<BoxCollider>()?.Size.X, value)),
            "speed" when placed[0].Name == "Wagon" => objects.Any(o => Near(o.Get<PhysicsBody>()?.Velocity.X, value)),
            "drag" => objects.Any(o => Near(o.Get<PhysicsBody>()?.LinearDamping, value)),
            // The ghost and the kicked stone come from templates the piece holds; one spawned here carries the speed (a stone flies leftwards).
            "GhostSpeed" or "StoneSpeed" => Spawned(world, objects).SelectMany(o => o.Components).Any(c => Member(c, "Speed") is { } v && Near(MathF.Abs(v), value)),
            _ => objects.SelectMany(o => o.Components).Any(c => Member(c, property.Key) is { } v && Near(v, value)),
        };
    }

    private static List<SceneObject> Spawned(GameWorld world, List<SceneObject> objects)
    {
        var spawned = new List<SceneObject>();
        foreach (var component in objects.SelectMany(o => o.Components))
            foreach (var field in component.GetType().GetFields(BindingFlags.Public | BindingFlags.Instance))
                if (field.GetValue(component) is ObjectTemplate template)
                    spawned.AddRange(Descendants(world.Spawn(template, new System.Numerics.Vector3(0f, 50f, 0f))));
        return spawned;
    }

    private static float? Member(object component, string key)
    {
        const BindingFlags flags = BindingFlags.Public | BindingFlags.Instance | BindingFlags.IgnoreCase;
        var type = component.GetType();
        var raw = type.GetField(key, flags)?.GetValue(component) ?? type.GetProperty(key, flags)?.GetValue(component);
        return raw switch
        {
            float f => f,
            int i => i,
            _ => null,
        };
    }

    private static bool Near(float? actual, float expected) => actual is { } a && MathF.Abs(a - expected) < 1e-3f;

    private static IEnumerable<SceneObject> Descendants(SceneObject o) => o.Children.SelectMany(Descendants).Prepend(o);

    private static string RepositoryRoot()
    {
        var dir = new DirectoryInfo(AppContext.BaseDirectory);
        while (dir is not null && !File.Exists(Path.Combine(dir.FullName, "Wellbound.slnx"))) dir = dir.Parent;
        return dir?.FullName ?? throw new InvalidOperationException("no repository above the test's folder");
    }
}
