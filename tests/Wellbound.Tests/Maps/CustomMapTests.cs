/*
 * Checks how CustomMap reads map text from players: what a good map yields, and how a bad one is
 * refused. Parse is tested on strings and must throw a LevelMapException with line, column and
 * reason, while TryRead is tested on files and must return null with a one-line problem instead of
 * throwing. Good is the smallest map shared by the tests, which damage it by replacing parts of
 * its text. LimitMap and Damaged generate the inputs that are too large or too many to write out
 * by hand.
 */
using System.Text;
using Wellbound.Maps;
using Wellbound.Tests.Fixtures;

namespace Wellbound.Tests.Maps;

public class CustomMapTests
{
    /// <summary>
    /// Other tests replace exact pieces of this text, such as "P..W" or "'W' Well". If a piece no
    /// longer matches, Replace changes nothing and the case silently tests a good map.
    /// </summary>
    private const string Good = "legend\n'#' Ground\n'P' Player\n'W' Well\nmap\nP..W\n####\nend\n";

    [Fact]
    public void A_good_map_reads_with_its_id_the_sha256_of_its_text_with_line_ends_made_newlines()
    {
        var map = CustomMap.Parse(Good, "good.txt");
        Assert.Equal(4, map.Map.Width);
        Assert.Equal(2, map.Map.Height);
        // sha256 of the text above, as `printf '...' | sha256sum` gives it.
        Assert.Equal(Convert.ToHexStringLower(System.Security.Cryptography.SHA256.HashData(Encoding.UTF8.GetBytes(Good))), map.Id);
        Assert.Equal(map.Id, CustomMap.Parse(Good.Replace("\n", "\r\n"), "crlf.txt").Id);
        Assert.Equal(map.Id, CustomMap.Parse(Good.Replace("\n", "\r"), "cr.txt").Id);
        // Moving the well by one cell keeps the size and the pieces but must still give a
        // different id.
        Assert.NotEqual(map.Id, CustomMap.Parse(Good.Replace("P..W", "P.W."), "moved.txt").Id);
        Assert.True(MapId.IsId(map.Id));
    }

    [Fact]
    public void Quoted_values_hold_spaces_and_escapes_and_keep_their_column()
    {
        var map = CustomMap.Parse(
            "legend\n'#' Ground\n'P' Player\n'W' Well\n'h' Hint title=\"Mind the gap\" text=\"Say \\\"jump\\\"\\nthen jump\" width=2\nmap\nPh.W\n####\nend\n", "t");
        var hint = map.Map.EntryFor('h')!;
        Assert.Equal("Mind the gap", hint.Text("title", ""));
        Assert.Equal("Say \"jump\"\nthen jump", hint.Text("text", ""));
        Assert.Equal(2f, hint.Float("width", 1f));
        // Columns count from 1 and a quoted value starts after its quote: in 'h' Hint title="Mind
        // the quote is column 16 and the M is column 17.
        Assert.Equal(17, hint.Values[0].Column);
    }

    [Theory]
    [InlineData("'P' Player speed=9000\n'#' Ground\n'W' Well", 2, 18, "speed=9000 is out of range: 50 to 500")]
    [InlineData("'P' Player speed=fast\n'#' Ground\n'W' Well", 2, 18, "speed=\"fast\" is not a number")]
    [InlineData("'P' Player sped=200\n'#' Ground\n'W' Well", 2, 12, "\"sped\" is not a value of Player")]
    [InlineData("'P' Player\n'M' Boss2 health=10.5\n'#' Ground\n'W' Well", 3, 18, "health=10.5 is not a whole number")]
    [InlineData("'P' Player\n'W' Well level=1\n'#' Ground", 3, 10, "\"level\" is not a value of Well (Well takes no values)")]
    [InlineData("'P' Player\n'S' Spawner\n'#' Ground\n'W' Well", 3, 5, "no piece is named \"Spawner\"; docs/maps.md lists the pieces")]
    [InlineData("'P' Player\n'w' wolf\n'#' Ground\n'W' Well", 3, 5, "no piece is named \"wolf\"; did you mean Wolf?")]
    [InlineData("'P' Player\n'w' Stonewolff\n'#' Ground\n'W' Well", 3, 5, "did you mean StoneWolf?")]
    [InlineData("'P' Player\n'h' Hint title=\"never closed\n'#' Ground\n'W' Well", 3, 16, "this quote is never closed")]
    [InlineData("'P' Player\n'h' Hint text=\"a\\tb\"\n'#' Ground\n'W' Well", 3, 17, "not an escape")]
    [InlineData("'P' Player\n'h' Hint text=\"x\"y\n'#' Ground\n'W' Well", 3, 18, "a space must follow the closing quote")]
    public void A_bad_legend_value_is_one_line_at_its_column(string legend, int line, int column, string reason)
    {
        var text = $"legend\n{legend}\nmap\nP.W\n###\nend\n";
        var e = Assert.Throws<LevelMapException>(() => CustomMap.Parse(text, "bad.txt"));
        Assert.Contains(reason, e.Message);
        Assert.Equal((line, column), (e.Line, e.Column));
        Assert.StartsWith($"bad.txt:{line}:{column}: ", e.Message);
    }

    [Fact]
    public void A_hint_text_over_its_length_is_refused()
    {
        var text = $"legend\n'P' Player\n'W' Well\n'h' Hint text=\"{new string('a', CustomPieces.HintTextLength + 1)}\"\nmap\nPhW\nend\n";
        var e = Assert.Throws<LevelMapException>(() => CustomMap.Parse(text, "t"));
        Assert.Contains("401 characters long; at most 400", e.Message);
    }

    /// <summary>
    /// The first two cases differ in the legend: one never declares a Player, the other declares it
    /// but places none. The legend put in front already holds Ground and Well, so a case adds only
    /// what it needs.
    /// </summary>
    [Theory]
    [InlineData("map\n..W\n###\nend", "the map has no Player")]
    [InlineData("'P' Player\nmap\n..W\n###\nend", "'P' (Player) is nowhere on the map")]
    [InlineData("'P' Player\nmap\nPPW\n###\nend", "a second Player")]
    [InlineData("'P' Player\nmap\nPWW\n###\nend", "a second Well")]
    [InlineData("'P' Player\n'C' Camera\nmap\nPCCW\n####\nend", "a second Camera")]
    [InlineData("'P' Player\nmap\nP.W\n##\nend", "this row is 2 cells wide and the first is 3")]
    [InlineData("'P' Player\norigin 20000 0\nmap\nP.W\n###\nend", "the origin puts the map 20000 units away; at most 10000 either way")]
    public void Players_wells_cameras_and_rows_are_counted(string rest, string reason)
    {
        var text = "legend\n'#' Ground\n'W' Well\n" + rest + "\n";
        var e = Assert.Throws<LevelMapException>(() => CustomMap.Parse(text, "t"));
        Assert.Contains(reason, e.Message);
    }

    [Fact]
    public void A_map_at_every_limit_reads_and_one_more_of_any_is_refused()
    {
        // At full size the map takes about 400,100 bytes, 4001 for each of 100 rows, so it stays
        // within the byte limit and all the limits can be met at once.
        var atLimits = LimitMap(MapLimits.MaxWidth, MapLimits.MaxHeight, MapLimits.MaxPlaced);
        Assert.True(Encoding.UTF8.GetByteCount(atLimits) <= MapLimits.MaxBytes);
        var map = CustomMap.Parse(atLimits, "limits.txt");
        Assert.Equal((4000, 100), (map.Map.Width, map.Map.Height));

        // Each refused map goes over one limit only and stays within the others, so the message
        // must come from that limit. The last one adds its bytes as a comment after the end line.
        Assert.Contains("at most 4000", Refused(LimitMap(MapLimits.MaxWidth + 1, 10, 10)));
        Assert.Contains("at most 100", Refused(LimitMap(100, MapLimits.MaxHeight + 1, 10)));
        Assert.Contains("more than 600 placed pieces", Refused(LimitMap(1000, 10, MapLimits.MaxPlaced + 1)));
        Assert.Contains("over 1048576 bytes", Refused(atLimits + "#" + new string(' ', MapLimits.MaxBytes)));
    }

    /// <summary>A map <paramref name="width"/> by <paramref name="height"/> with ground below and <paramref name="placed"/> pieces in all: the player, the well and apples.</summary>
    public static string LimitMap(int width, int height, int placed)
    {
        var text = new StringBuilder("legend\n'#' Ground\n'P' Player\n'W' Well\n'a' Apple\nmap\n");
        // The player and the well count as placed pieces, hence the two taken off.
        var apples = placed - 2;
        // Rows are written from the top down, so row 0, the ground, comes last. The height must be
        // at least 2, since row 1 holds the player and the well.
        for (var row = height - 1; row >= 0; row--)
        {
            var line = new char[width];
            Array.Fill(line, row == 0 ? '#' : '.');
            if (row == 1)
            {
                line[0] = 'P';
                line[width - 1] = 'W';
            }
            // Apples take every other cell from row 2 up, starting with the top row. A row 1000
            // wide holds 499, so 599 apples spill into a second row; those that find no room are
            // dropped without notice, so the map must be large enough for the count asked.
            for (var c = 1; row >= 2 && c < width - 1 && apples > 0; c += 2, apples--) line[c] = 'a';
            text.Append(line).Append('\n');
        }
        return text.Append("end\n").ToString();
    }

    private static string Refused(string text) => Assert.Throws<LevelMapException>(() => CustomMap.Parse(text, "t")).Message;

    /// <summary>
    /// Names each case and gives its raw bytes, because some of them are not valid UTF-8 and could
    /// not be passed as a string.
    /// </summary>
    public static TheoryData<string, byte[]> Damaged()
    {
        var good = Encoding.UTF8.GetBytes(Good);
        var data = new TheoryData<string, byte[]>
        {
            { "empty", [] },
            { "only a comment", "# nothing\n"u8.ToArray() },
            { "not UTF-8", [0x6c, 0x65, 0xff, 0xfe, 0x0a] },
            { "nul bytes", new byte[64] },
            { "no end", Encoding.UTF8.GetBytes(Good.Replace("end\n", "")) },
            { "unknown character", Encoding.UTF8.GetBytes(Good.Replace("P..W", "P.?W")) },
            { "legend line without a quote", Encoding.UTF8.GetBytes(Good.Replace("'P' Player", "P Player")) },
            { "value without a key", Encoding.UTF8.GetBytes(Good.Replace("'P' Player", "'P' Player =3")) },
            { "infinite number", Encoding.UTF8.GetBytes(Good.Replace("'P' Player", "'P' Player speed=1e999")) },
            { "NaN", Encoding.UTF8.GetBytes(Good.Replace("'P' Player", "'P' Player speed=NaN")) },
            { "quote left open at the end", Encoding.UTF8.GetBytes(Good.Replace("'P' Player", "'P' Player speed=\"")) },
            { "backslash at the end", Encoding.UTF8.GetBytes(Good.Replace("'W' Well", "'W' Well x=\"\\")) },
            { "an unknown piece in a legend after the map", Encoding.UTF8.GetBytes(Good + "legend\n'x' Dragon\n") },
            { "origin with words", Encoding.UTF8.GetBytes("origin a b\n" + Good) },
            { "a huge line", Encoding.UTF8.GetBytes("legend\n'#' Ground " + new string('x', 500_000) + "\n") },
            { "a tab in the map", Encoding.UTF8.GetBytes(Good.Replace("P..W", "P.\tW")) },
            { "a surrogate as the symbol", Encoding.UTF8.GetBytes(Good.Replace("'W' Well", "'😀' Well")) },
            { "control characters", Encoding.UTF8.GetBytes("legend\n\u0001\u000b\u000c\u0085\u2028\n" + Good) },
        };
        // The fixed seed makes the same cases on every run. Both loops below draw from it in turn,
        // so adding a draw to the first changes the cases of the second.
        var rng = new Random(27);
        for (var i = 0; i < 12; i++)
        {
            var bytes = new byte[rng.Next(1, 4000)];
            rng.NextBytes(bytes);
            data.Add($"random bytes {i}", bytes);
        }
        for (var i = 0; i < 24; i++)
        {
            var bytes = (byte[])good.Clone();
            // Changes 1 to 4 bytes, as i % 4 runs from 0 to 3, each to a printable ASCII
            // character; the same position may be drawn twice.
            for (var n = 0; n < 1 + i % 4; n++) bytes[rng.Next(bytes.Length)] = (byte)rng.Next(32, 127);
            data.Add($"good map with bytes changed {i}", bytes);
        }
        // The good map is 56 bytes long, so the cuts fall at 1, 8 and so on up to 50, which is
        // before the end line. If the length of Good changes, check that no cut leaves the whole
        // map, since these cases must be refused.
        for (var cut = 1; cut < good.Length; cut += 7) data.Add($"good map cut at {cut}", good[..cut]);
        return data;
    }

    [Theory]
    [MemberData(nameof(Damaged))]
    public void A_damaged_map_gives_one_line_naming_the_file_and_never_throws_anything_else(string what, byte[] bytes)
    {
        using var folder = new TempFolder();
        var path = folder.File("damaged.txt");
        File.WriteAllBytes(path, bytes);

        // An exception of any kind here fails the case, which is how the test holds TryRead to
        // never throwing.
        var map = CustomMap.TryRead(path, out var problem);

        // Changing a few bytes of a good map may leave a good map; every other case is refused.
        Assert.True(map is null || what.StartsWith("good map with bytes changed", StringComparison.Ordinal), what);
        // The problem is meant for one line of output, so it starts with the path, holds no line
        // break and has at most OneLine.MaxLength characters plus the three dots of a shortened
        // text.
        if (map is null)
        {
            Assert.NotNull(problem);
            Assert.StartsWith(path + ":", problem);
            Assert.DoesNotContain('\n', problem);
            Assert.DoesNotContain('\r', problem);
            Assert.True(problem!.Length <= OneLine.MaxLength + "...".Length, what);
        }
    }

    [Fact]
    public void A_missing_file_is_one_line()
    {
        using var folder = new TempFolder();
        Assert.Null(CustomMap.TryRead(folder.File("missing.txt"), out var missing));
        Assert.StartsWith(folder.File("missing.txt") + ": cannot be read", missing);
    }

    /// <summary>
    /// Opening a FIFO with no writer would block, so the kind has to be found without opening the
    /// file. AssertStill then checks that the special file is still there as it was made.
    /// </summary>
    [Theory]
    [MemberData(nameof(SpecialFile.All), MemberType = typeof(SpecialFile))]
    public void What_is_not_a_regular_file_is_refused_unopened_in_one_line(string kind)
    {
        Assert.SkipUnless(OperatingSystem.IsLinux(), "FIFOs, sockets and device links are made the Linux way");
        using var folder = new TempFolder();
        var path = folder.File("level.txt");
        SpecialFile.Make(kind, path);

        Assert.Null(CustomMap.TryRead(path, out var problem));

        Assert.Equal($"{path}: is {kind}, not a map file", problem);
        SpecialFile.AssertStill(kind, path);
    }
}
