/*
 * Takes each piece of the palette through its whole life and checks that the palette agrees with
 * the game that builds the pieces. The first test composes one replay for a piece, which places
 * it, steps or types each of its properties, applies and saves; it then compares the saved entry
 * and the played objects with the expected values. The second test compares the palette's entries,
 * kinds and sprites with the catalogue a custom level is built from. MemberValue links a
 * property's name to a member on the played components by reflection.
 */
using System.Globalization;
using System.Reflection;
using Wellbound.Editor;
using Wellbound.Level.Flow;
using Wellbound.Maps;
using Wellbound.MyLevels;
using Wellbound.Platform.Core;
using Wellbound.Platform.Hosting;
using Wellbound.Scenes;
using Wellbound.Tests.Fixtures;

namespace Wellbound.Tests.Editor;

/// <summary>Every piece of the palette, placed with the mouse, its properties changed on the panel, saved, read back and test-played.</summary>
public class EveryPieceTests
{
    /// <summary>
    /// Column 7 of the row above the floor is left empty for the piece under test; the rest is what
    /// a level needs to be played.
    /// </summary>
    private const string Start = """
        legend
        '#' Ground
        'P' Player
        'C' Camera
        'W' Well
        map
        ....C..........
        ...............
        .P..........W..
        ###############
        end
        """;

    // Typed as a player types it: \n (a backslash and an n) starts a new line.
    private const string TypedText = "Mind the gap\\nright \\ \"here\"";

    /// <summary>
    /// The cases come from the palette itself, so a piece added there is tested without a change
    /// here.
    /// </summary>
    public static TheoryData<string> Pieces => new(PiecePalette.Load(GameContent.Folder).Entries.Select(p => p.Template));

    [Theory]
    [MemberData(nameof(Pieces))]
    public void A_piece_placed_and_edited_is_saved_read_back_and_played_with_its_values(string template)
    {
        using var folder = new TempFolder();
        File.WriteAllText(folder.File("start.txt"), Start);
        using var e = EditorHost.Start(folder, folder.File("start.txt"));
        var piece = e.Session.Palette.Find(template)!;
        var cell = e.At(7, 1);
        var replay = new List<string> { $"0 ui {EditorPaletteUi.ButtonName(template)}", $"2 click {cell}" };
        // Holds the next free frame of the replay; each addition below must move it past the
        // frames it has used, or inputs would overlap.
        var frame = 4;
        if (piece.Properties.Count > 0)
        {
            // An Alt click on the placed piece opens its properties; a piece with none skips the
            // panel altogether.
            replay.AddRange(new[] { $"{frame} keydown LeftAlt", $"{frame + 1} click {cell}", $"{frame + 2} keyup LeftAlt" });
            frame += 4;
            for (var i = 0; i < piece.Properties.Count; i++, frame += 2)
            {
                var p = piece.Properties[i];
                // The buttons are numbered from 1. A number already at its maximum is stepped
                // down, so the value really changes in either case; for a text, More opens the
                // field for typing.
                replay.Add($"{frame} ui {(p.Kind == PropertyKind.Text || p.Default < p.Max ? "More" : "Less")}{i + 1}");
                if (p.Kind != PropertyKind.Text) continue;
                replay.AddRange(new[] { $"{frame + 2} type {ReplayText.Encode(TypedText)}", $"{frame + 4} key Enter" });
                // Together with the loop's own 2 this gives a text 6 frames: the button, the
                // typing two frames later and Enter two after that.
                frame += 4;
            }
            replay.Add($"{frame} ui ApplyPropertiesButton");
            frame += 2;
        }
        replay.Add($"{frame} key Ctrl+S");
        e.Play(string.Join('\n', replay), frame + 2);

        Assert.True(e.Session.Saved);
        var saved = EditorMap.Parse(File.ReadAllText(folder.File("start.txt")), "start.txt").EntryAt(7, 1)!;
        Assert.Equal(template, saved.Template);
        // A text's field starts with its value, and the typing goes on after it.
        var expected = piece.Properties.ToDictionary(p => p.Key, p => p.Kind == PropertyKind.Text
            ? p.DefaultText + TypedText.Replace("\\n", "\n")
            : PropertyStep.Text(PropertyStep.Stepped(p, p.Default, p.Default < p.Max ? 1 : -1)));
        // Every property was changed, so each must appear in the saved entry, and nothing else
        // may.
        Assert.Equal(expected.Keys.Order(), saved.Values.Select(v => v.Key).Order());
        foreach (var v in saved.Values) Assert.Equal(expected[v.Key], v.Text);

        // Read before the play's first frame, while running counters still hold the values they were built with.
        e.Play("0 key F5", 1);
        Assert.Equal(EditorTestPlayScene.Name, e.World.Scenes.Current);
        Assert.Empty(e.Errors);
        // Objects in a played level do not always bear the template's name: solid pieces add Tile,
        // and the camera has a name of its own.
        var name = piece.Kind == Wellbound.Maps.LevelPieceKind.Solid ? template + "Tile" : template == "Camera" ? LevelCamera.Name : template;
        var placed = e.World.Objects.Where(o => o.Name == name).ToList();
        Assert.NotEmpty(placed);
        // A number is compared only where a component has a member of the same name; properties
        // without one, and texts, are checked through the saved file alone.
        foreach (var p in piece.Properties)
            if (p.Kind != PropertyKind.Text && MemberValue(placed, p.Key) is { } played) Assert.Equal(float.Parse(expected[p.Key], CultureInfo.InvariantCulture), played, 3);
    }

    [Fact]
    public void The_palette_holds_every_piece_a_players_level_can_build_as_the_builder_sees_it_with_sprites_that_exist()
    {
        var host = new Platform.Hosting.GameHost(WellboundGame.RegisterScenes);
        host.Load(EditorScene.Name);
        var level = new CustomLevel(CustomMap.Parse(Start, "start"));
        // The catalogue is built for a live world with its controls, power display and clock.
        var catalogue = MyLevelPieces.For(host.World, LevelControls.Create(host.World), Wellbound.Player.PowerHud.Create(host.World), LevelClock.Create(host.World, level.Description));
        var palette = PiecePalette.Load(GameContent.Folder);

        Assert.Equal(catalogue.Templates.Order(), palette.Entries.Select(p => p.Template).Order());
        // With the line above, this holds three lists together: the catalogue, CustomPieces and
        // the palette must name the same templates.
        Assert.Equal(CustomPieces.All.Select(r => r.Template).Order(), palette.Entries.Select(p => p.Template).Order());
        foreach (var piece in palette.Entries)
        {
            Assert.Equal(catalogue.Find(piece.Template)!.Kind, piece.Kind);
            // Sprite may hold several names separated by commas, and Under adds one more. OfType
            // drops a null Under, so a piece with neither has nothing to look up.
            foreach (var sprite in (piece.Sprite ?? "").Split(',', StringSplitOptions.RemoveEmptyEntries).Append(piece.Under).OfType<string>())
                Assert.True(GameContent.Sprites.TryGet(sprite, out _), $"{piece.Template}: no sprite {sprite}");
            // A step of zero would leave the More and Less buttons without effect.
            Assert.All(piece.Properties.Where(p => p.Kind != PropertyKind.Text), p => Assert.True(PropertyStep.Of(p) > 0f, $"{piece.Template} {p.Key}"));
        }
    }

    // A value the piece's own components carry under the property's name, where one does.
    private static float? MemberValue(IEnumerable<SceneObject> objects, string name)
    {
        // The first match wins, in the order of the objects and their components, and within a
        // component a field is tried before a property.
        foreach (var o in objects)
            foreach (var c in o.Components)
            {
                var type = c.GetType();
                if (type.GetField(name, BindingFlags.Public | BindingFlags.Instance) is { } field && field.GetValue(c) is { } f) return Convert.ToSingle(f, CultureInfo.InvariantCulture);
                // Only float and int properties count; one of another type is passed over and the
                // search goes on.
                if (type.GetProperty(name, BindingFlags.Public | BindingFlags.Instance) is { } property && property.GetValue(c) is { } p && p is float or int)
                    return Convert.ToSingle(p, CultureInfo.InvariantCulture);
            }
        // Null means that no component offers the name, which the caller takes as nothing to
        // compare.
        return null;
    }
}
