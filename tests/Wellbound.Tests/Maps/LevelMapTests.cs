/*
 * Checks how LevelMap reads level text: a legend that ties quoted characters to templates and
 * values, then map rows up to "end". Valid maps are queried by cell and by legend entry, and
 * faulty ones must throw a LevelMapException that gives line and column. Faults of form surface in
 * Parse, while wrong keys and non-numeric values surface when an entry is asked through OnlyKeys
 * or Float.
 */
using Wellbound.Maps;

namespace Wellbound.Tests.Maps;

public class LevelMapTests
{
    /// <summary>
    /// A bare # starts a comment before and inside the legend, but in the map rows it is a cell.
    /// The blank line before "map" must be skipped too.
    /// </summary>
    private const string Small = """
        # a comment before everything
        legend
        '#' Ground
        'P' Player speed=200 JumpPower=13.5
        # a comment inside the legend
        '~' Water

        map
        ..P
        #~#
        end
        """;

    [Fact]
    public void Rows_count_from_the_bottom_and_short_rows_are_empty()
    {
        var map = LevelMap.Parse("legend\n'#' Ground\nmap\n#\n###\nend\n", "t");
        Assert.Equal(3, map.Width);
        Assert.Equal(2, map.Height);
        // Row 0 is the last line, "###", and row 1 is the shorter "#" above it. So (2, 1) lies
        // past the end of its row and reads as empty, as do places outside the map, without an
        // exception.
        Assert.Equal('#', map.CellAt(2, 0));
        Assert.Equal('#', map.CellAt(0, 1));
        Assert.Equal(LevelMap.Empty, map.CellAt(2, 1));
        Assert.Equal(LevelMap.Empty, map.CellAt(-1, 0));
        Assert.Equal(LevelMap.Empty, map.CellAt(0, 2));
        Assert.Equal(4, map.LineOf(1));
        Assert.Equal(5, map.LineOf(0));
    }

    [Fact]
    public void The_legend_gives_templates_and_values()
    {
        var map = LevelMap.Parse(Small, "t");
        var player = map.EntryAt(2, 1)!;
        Assert.Equal("Player", player.Template);
        Assert.Equal(200f, player.Float("speed", 0f));
        Assert.Equal(13.5f, player.Float("JumpPower", 10f));
        // The legend gives no RunSpeed, so the default passed in comes back.
        Assert.Equal(7f, player.Float("RunSpeed", 7f));
        Assert.Equal("Water", map.EntryAt(1, 0)!.Template);
        Assert.Null(map.EntryAt(0, 1));
    }

    [Fact]
    public void A_value_that_is_not_a_number_names_its_column()
    {
        var map = LevelMap.Parse("legend\n'P' Player speed=fast\nmap\nP\nend", "t");
        // Parse accepts "fast", and the fault appears only when the value is read as a number.
        // Column 18 is where the value starts, after "speed=" in columns 12 to 17.
        var e = Assert.Throws<LevelMapException>(() => map.EntryFor('P')!.Float("speed", 0f));
        Assert.Equal((2, 18), (e.Line, e.Column));
    }

    [Fact]
    public void A_value_the_template_does_not_read_is_refused()
    {
        var map = LevelMap.Parse("legend\n'P' Player sped=200\nmap\nP\nend", "t");
        var e = Assert.Throws<LevelMapException>(() => map.EntryFor('P')!.OnlyKeys("speed", "RunSpeed"));
        Assert.Equal((2, 12), (e.Line, e.Column));
        Assert.Contains("sped", e.Message);
    }

    /// <summary>
    /// The place points at the cause where there is one: a map without "end" is reported at its
    /// "map" line, a repeated key at its second use (column 16), and a text with no map at 0, 0.
    /// </summary>
    [Theory]
    [InlineData("legend\n'#' Ground\nmap\n#x#\nend", 4, 2, "'x' is not in the legend")]
    [InlineData("legend\n'#' Ground\nmap\n#\n.\t#\nend", 5, 2, "tab")]
    [InlineData("legend\n'#' Ground\nmap\n###", 3, 1, "no \"end\"")]
    [InlineData("legend\n'#' Ground\nmap\nend", 4, 1, "no rows")]
    [InlineData("legend\n'#' Ground\n", 0, 0, "no map")]
    [InlineData("legend\n'#' Ground\nmap\n#\nend\nmap\n#\nend", 6, 1, "a second map")]
    [InlineData("'#' Ground\nmap\n#\nend", 1, 1, "expected \"legend\" or \"map\"")]
    [InlineData("legend\n  Ground\nmap\n#\nend", 2, 3, "quoted character")]
    [InlineData("legend\n'#'Ground\nmap\n#\nend", 2, 4, "a space must follow")]
    [InlineData("legend\n'#'\nmap\n#\nend", 2, 4, "needs a template")]
    [InlineData("legend\n'.' Ground\nmap\n.\nend", 2, 2, "empty cell")]
    [InlineData("legend\n'#' Ground\n'#' Platform\nmap\n#\nend", 3, 2, "already in the legend at line 2")]
    [InlineData("legend\n'P' Player speed\nmap\nP\nend", 2, 12, "expected key=value")]
    [InlineData("legend\n'P' Player a=1 a=2\nmap\nP\nend", 2, 16, "given twice")]
    public void Faults_name_their_line_and_column(string text, int line, int column, string reason)
    {
        var e = Assert.Throws<LevelMapException>(() => LevelMap.Parse(text, "level.txt"));
        Assert.Equal((line, column), (e.Line, e.Column));
        Assert.Contains(reason, e.Message);
        Assert.StartsWith("level.txt", e.Message);
    }

    [Fact]
    public void The_shipped_first_level_reads()
    {
        var map = LevelMap.Load(Path.Combine(AppContext.BaseDirectory, "content", "levels", "level1.txt"));
        // The range leaves room to edit the level, yet fails if the file is read as just a few
        // short rows.
        Assert.InRange(map.Width, 150, 220);
    }
}
