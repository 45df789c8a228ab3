/*
 * Checks that EditorMapText.Write and the parsers agree, so that saving a map loses nothing an
 * author wrote by hand. Text is parsed into an EditorMap, left alone or changed through MapEdits,
 * and written again, and the result is compared line by line or parsed once more. Rows count
 * upwards from the bottom line of the map, so row 0 is the floor in these maps.
 */
using Wellbound.Editor;
using Wellbound.Maps;
using Wellbound.Scenes;

namespace Wellbound.Tests.Editor;

public class EditorMapTextTests
{
    /// <summary>
    /// The comments, the blank lines and the origin are there to be preserved. The tests depend on
    /// the line positions: the first nine lines end with the Camera entry.
    /// </summary>
    private const string Small = """
        # a comment at the top
        origin 0 -1

        legend
        '#' Ground
        # the wolf walks slowly here
        'w' Wolf Speed=2
        'P' Player
        'C' Camera

        map
        ..C.....
        .P...w..
        ########
        end
        # a comment after the map
        """;

    public static TheoryData<string> ShippedMaps => new(Directory.GetFiles(Path.Combine(GameContent.Folder, GameContent.LevelFolder), "*.txt").Select(Path.GetFileName)!);

    [Theory]
    [MemberData(nameof(ShippedMaps))]
    public void A_shipped_map_read_and_written_unchanged_is_the_same_text(string file)
    {
        // Line endings are brought to \n first, so the comparison does not depend on how the files
        // were checked out.
        var text = File.ReadAllText(Path.Combine(GameContent.Folder, GameContent.LevelFolder, file)).Replace("\r\n", "\n");

        Assert.Equal(text, EditorMapText.Write(EditorMap.Parse(text, file)));
    }

    [Fact]
    public void An_edit_changes_only_its_lines_keeping_comments_order_and_the_origin()
    {
        var map = EditorMap.Parse(Small, "small");
        var palette = PiecePalette.Load(GameContent.Folder);
        var step = new EditStep("test");
        MapEdits.Place(map, palette, Brush.Of("Power"), 3, 1, step);
        MapEdits.Erase(map, 4, 0, step);
        // The wolf stands at column 5 of the row above the floor. Its changed speed needs a legend
        // entry of its own, while the old 'w' line stays in the text although no cell uses it now.
        MapEdits.SetValues(map, palette, 5, 1, new[] { new PieceValue("Speed", "4") }, step);

        var written = EditorMapText.Write(map).Split('\n');
        var before = Small.Split('\n');
        // The lines before the map stay, and new legend lines follow the last one; the map is written whole.
        Assert.Equal(before[..9], written[..9]);
        Assert.Equal(new[] { "'*' Power", "'!' Wolf Speed=4" }, written[9..11]);
        // Power stands at column 3 as '*', the wolf at column 5 has become '!', and the erased
        // floor cell at column 4 is a dot.
        Assert.Equal(new[] { "", "map", "..C.....", ".P.*.!..", "####.###", "end", "# a comment after the map" }, written[11..]);
        var again = LevelMap.Parse(string.Join('\n', written), "again");
        Assert.Equal("Wolf", again.EntryAt(5, 1)!.Template);
        Assert.Equal(4f, again.EntryAt(5, 1)!.Float("Speed", 0f));
        // The edits were addressed by cell, counted from the map's corner, and the origin of 0 -1
        // did not shift them.
        Assert.Equal(new System.Numerics.Vector2(0f, -1f), again.Origin);
    }

    [Fact]
    public void A_changed_legend_line_is_written_in_its_place()
    {
        var map = EditorMap.Parse(Small, "small");
        // Passing on e.SourceLine ties the new entry to the line it replaces, which is how the
        // writer can put it back in the same place.
        var legend = map.Legend.Select(e => e.Symbol == 'w' ? new EditorLegendEntry('w', "Wolf", new[] { new PieceValue("Speed", "5") }, e.SourceLine) : e);
        map.SetLegend(legend);

        var written = EditorMapText.Write(map);

        Assert.Equal(Small.Replace("'w' Wolf Speed=2", "'w' Wolf Speed=5"), written);
    }

    [Fact]
    public void A_new_map_writes_a_legend_and_rows_that_read_back_the_same()
    {
        var map = EditorSession.NewMap();
        var palette = PiecePalette.Load(GameContent.Folder);
        var step = new EditStep("test");
        // Both corners are included, so columns 0 to 59 cover the whole width of the new map.
        MapEdits.Fill(map, palette, Brush.Of("Ground"), (0, 0), (59, 0), step);
        MapEdits.Place(map, palette, Brush.Of("Player"), 2, 1, step);

        var text = EditorMapText.Write(map);
        var again = EditorMap.Parse(text, "again");

        Assert.StartsWith(EditorMapText.NewMapHeader, text);
        Assert.Equal((60, 12), (again.Width, again.Height));
        Assert.Equal(text, EditorMapText.Write(again));
        Assert.Equal("Player", again.EntryAt(2, 1)!.Template);
        Assert.All(Enumerable.Range(0, 60), c => Assert.Equal('#', again.CellAt(c, 0)));
        // Only the lines between map and end are measured; each must be full width, so empty cells
        // at the end of a row are written as well.
        Assert.All(text.Split('\n').SkipWhile(l => l != "map").Skip(1).TakeWhile(l => l != "end"), row => Assert.Equal(60, row.Length));
    }
}
