using System.Reflection;
using System.Text.RegularExpressions;
using Wellbound.Controls;
using Wellbound.FallingItems;
using Wellbound.Maps;
using Wellbound.Platform.Hosting;
using Wellbound.Platform.Input;
using Wellbound.Platform.Options;
using Wellbound.Scenes;

namespace Wellbound.Tests.Core;

/// <summary>
/// The engine names none of the game's scenes, buttons, actions, tags, layers or options: the game hands
/// them in. The words come from the game itself (its scenes and tags as it names them and as its scenes
/// carry them, its buttons, actions, layers and options), so a name the game adds is checked at once.
/// </summary>
public class EngineNamesNoGameTests
{
    private static readonly Lazy<Words> Game = new(GameWords);

    [Fact]
    public void The_engine_s_source_names_nothing_of_the_game()
    {
        var words = Game.Value;
        var found = new List<string>();
        foreach (var file in Directory.EnumerateFiles(PlatformFolder(), "*.cs", SearchOption.AllDirectories))
        {
            if (file.Contains($"{Path.DirectorySeparatorChar}obj{Path.DirectorySeparatorChar}") || file.Contains($"{Path.DirectorySeparatorChar}bin{Path.DirectorySeparatorChar}")) continue;
            var lines = File.ReadAllLines(file);
            for (var i = 0; i < lines.Length; i++)
                foreach (var word in Named(lines[i], words))
                    found.Add($"{Path.GetFileName(file)}:{i + 1}: {word}");
        }
        Assert.True(words.Quoted.Count > 30, "the game's words were not gathered");
        Assert.Empty(found);
    }

    [Theory]
    [InlineData("var b = \"Jump\";", "\"Jump\"")]
    [InlineData("/// the on-screen \"Shoot\" button", "\"Shoot\"")]
    [InlineData("Scenes.Load(\"MainMenu\");", "\"MainMenu\"")]
    [InlineData("if (o.Tag == \"Player\") return;", "\"Player\"")]
    [InlineData("LayerMask.Of(layers, \"Collector\")", "\"Collector\"")]
    [InlineData("if (options.ForgivingJumps) Jump();", "ForgivingJumps")]
    [InlineData("json[\"hints\"] = true;", "\"hints\"")]
    [InlineData("keys.WentDown(input, \"restart\")", "\"restart\"")]
    [InlineData("if (key == Key.Escape) return;", "")]
    [InlineData("names[0] = \"Default\";", "")]
    [InlineData("/// <paramref name=\"left\"/> texels in", "")]
    [InlineData("throw new ArgumentException($\"no scene \\\"Level2\\\"\");", "\"Level2\"")]
    [InlineData("// the player jumps over the ghost", "")]
    public void The_check_finds_a_game_name_wherever_a_line_holds_one(string line, string expected)
    {
        Assert.Equal(expected, string.Join(" ", Named(line, Game.Value)));
    }

    private sealed record Words(HashSet<string> Quoted, HashSet<string> Identifiers)
    {
        // A name in quotes, also escaped inside a text (\"Jump\"); a documentation attribute (<paramref name="left"/>) names a parameter.
        public Regex Pattern { get; } = new(
            "(?<!=)\\\\?\"(?<q>" + string.Join("|", Quoted.Select(Regex.Escape)) + ")\\\\?\"|\\b(?<i>" + string.Join("|", Identifiers.Select(Regex.Escape)) + ")\\b");
    }

    private static IEnumerable<string> Named(string line, Words words) =>
        words.Pattern.Matches(line).Select(m => m.Groups["q"].Success ? $"\"{m.Groups["q"].Value}\"" : m.Groups["i"].Value);

    private static Words GameWords()
    {
        var host = new GameHost(WellboundGame.RegisterScenes);
        var quoted = new HashSet<string>(StringComparer.Ordinal);
        quoted.UnionWith(host.World.Scenes.Names);
        quoted.UnionWith(GameButtons.Names);
        quoted.UnionWith(BoundKeys.Actions.Names);
        quoted.UnionWith(Constants(typeof(SceneNames)));
        // Every object carries a tag; the one that means none is the engine's.
        quoted.UnionWith(Constants(typeof(GameTags)).Where(t => t != GameTags.Untagged));
        // The scenes a player's own level plays in need a level chosen first; the shipped ones do not.
        foreach (var scene in ShippedScenes())
        {
            host.Load(scene);
            foreach (var o in host.World.Objects)
                if (o.Tag != GameTags.Untagged) quoted.Add(o.Tag);
        }
        foreach (var layers in new[] { typeof(GameLayers), typeof(ItemLayers) })
            foreach (var field in layers.GetFields(BindingFlags.Public | BindingFlags.Static))
                if (field.IsLiteral && field.FieldType == typeof(int)) quoted.Add(field.Name);

        // The game's own options, beyond those the engine follows; a name that is also a key's (Escape) is the engine's too.
        var identifiers = new HashSet<string>(StringComparer.Ordinal);
        foreach (var option in typeof(PlayerOptions).GetProperties(BindingFlags.Public | BindingFlags.Instance | BindingFlags.DeclaredOnly))
        {
            quoted.Add(option.Name);
            quoted.Add(char.ToLowerInvariant(option.Name[0]) + option.Name[1..]);
            if (!Enum.IsDefined(typeof(Key), option.Name)) identifiers.Add(option.Name);
        }
        return new Words(quoted, identifiers);
    }

    private static IEnumerable<string> Constants(Type names) =>
        names.GetFields(BindingFlags.Public | BindingFlags.Static).Where(f => f.IsLiteral).Select(f => (string)f.GetRawConstantValue()!);

    private static IEnumerable<string> ShippedScenes()
    {
        yield return SceneNames.MainMenu;
        foreach (var level in ShippedLevels.All)
        {
            yield return level.Scene;
            if (level.ResultsScene is { } results) yield return results;
        }
    }

    private static string PlatformFolder()
    {
        var folder = new DirectoryInfo(AppContext.BaseDirectory);
        while (folder is not null && !File.Exists(Path.Combine(folder.FullName, "Wellbound.slnx"))) folder = folder.Parent;
        return Path.Combine(folder?.FullName ?? throw new InvalidOperationException("the tests do not run inside the repository"), "src", "Wellbound.Platform");
    }
}
