/*
 * Runs Launcher.Run with bad arguments and checks how it refuses them. The constructor fills a
 * temporary folder with the files the cases name; Run turns one line of text into arguments and
 * captures the exit code and both output streams, which the tests compare with the expected
 * refusal. xUnit creates the class anew for each case, so each has its own folder and nothing
 * written by one case reaches the next.
 */
using Wellbound.Desktop;
using Wellbound.Tests.Fixtures;

namespace Wellbound.Tests.Desktop;

/// <summary>
/// The launcher, in process, over arguments that must stop before any run: one line on standard error,
/// exit code 2, never a stack trace. <c>{dir}</c> stands for a fresh folder holding a file "afile", a
/// binary replay and replays with bad lines.
/// </summary>
public sealed class CommandLineErrorTests : IDisposable
{
    private readonly TempFolder _folder = new();

    public CommandLineErrorTests()
    {
        // Also used as if it were a folder, as in {dir}/afile/d.json: a path whose parent exists
        // but is a file must be refused like one with a missing folder.
        File.WriteAllText(_folder.File("afile"), "");
        File.WriteAllBytes(_folder.File("binary.replay"), [0x00, 0x01, 0x1B, (byte)'[', (byte)'3', (byte)'1', (byte)'m', 0xFF, 0xFE, (byte)' ', (byte)'x']);
        File.WriteAllText(_folder.File("keys.replay"), "# keys\n5 key Z,Digit9\n");
        File.WriteAllText(_folder.File("number-key.replay"), "5 key 3\n");
        File.WriteAllText(_folder.File("button.replay"), "0 hold Jump\n\n9 press Fly\n");
        // Feeds the length test: 500 characters against the 80 that a message may repeat.
        File.WriteAllText(_folder.File("long.replay"), "1 " + new string('q', 500) + "\n");
        // The allowed speed runs from 0.5 to 10. The small map must contain "Wolf Speed=1", or
        // Replace changes nothing and the refusal never comes; the expected position 6:16 depends
        // on that map too.
        File.WriteAllText(_folder.File("fast-wolf.txt"), MyLevels.MyLevelMaps.Small.Replace("Wolf Speed=1", "Wolf Speed=20"));
        // 0xC3 opens a two-byte UTF-8 character, but 0x28 cannot continue one, so the text is
        // invalid from there.
        File.WriteAllBytes(_folder.File("noise.txt"), [0x6C, 0x65, 0x67, 0xC3, 0x28, 0x0A, 0x1B, 0x5B]);
    }

    /// <summary>
    /// xUnit calls this after each case, also after a failed one.
    /// </summary>
    public void Dispose() => _folder.Dispose();

    /// <summary>
    /// Each row pairs a command line with a part of the message it must give. Frames count from 0,
    /// so with --frames 10 the last is 9 and --at-frame 10 is already past it. A new row needs a
    /// mistake that stops the launcher before it opens a window or starts a run.
    /// </summary>
    [Theory]
    [InlineData("--bogus", "unknown argument \"--bogus\"")]
    [InlineData("extra", "unknown argument \"extra\"")]
    [InlineData("--scene", "--scene needs a value")]
    [InlineData("--scene --headless --frames 1", "--scene needs a value before --headless")]
    [InlineData("--frames --headless", "--frames needs a value before --headless")]
    [InlineData("--seed abc", "--seed needs a whole number, not \"abc\"")]
    [InlineData("--frames -3", "--frames needs a whole number of 0 or more, not \"-3\"")]
    [InlineData("--at-frame 1.5 --screenshot s.png", "--at-frame needs a whole number of 0 or more")]
    [InlineData("--headless", "--headless needs --frames N")]
    [InlineData("--screenshot {dir}/s.png", "--screenshot needs --at-frame N")]
    [InlineData("--at-frame 3", "--at-frame goes with --screenshot PATH")]
    [InlineData("--headless --frames 1 --screenshot {dir}/s.png --at-frame 0", "--screenshot needs the window")]
    [InlineData("--headless --frames 1 --record {dir}/r.txt", "--record needs the window")]
    [InlineData("--headless --frames 1 --fullscreen", "--fullscreen cannot go with --headless")]
    [InlineData("--record {dir}/r.txt --replay {dir}/keys.replay", "--record and --replay cannot go together")]
    [InlineData("--frames 10 --screenshot {dir}/s.png --at-frame 100", "--at-frame 100 is past the last frame of --frames 10")]
    [InlineData("--frames 10 --screenshot {dir}/s.png --at-frame 10", "--at-frame 10 is past the last frame")]
    [InlineData("--prefs ''", "--prefs needs a path, not an empty text")]
    [InlineData("--options ''", "--options needs a path, not an empty text")]
    [InlineData("--scene '' --headless --frames 1", "--scene needs a name, not an empty text")]
    [InlineData("--headless --frames 1 --replay ''", "--replay needs a path, not an empty text")]
    [InlineData("--headless --frames 1 --dump ''", "--dump needs a path, not an empty text")]
    [InlineData("--screenshot '' --at-frame 1", "--screenshot needs a path, not an empty text")]
    [InlineData("--record ''", "--record needs a path, not an empty text")]
    [InlineData("--headless --frames 1 --dump {dir}/missing/d.json", "the folder")]
    [InlineData("--headless --frames 1 --dump {dir}", "is a folder, not a file")]
    [InlineData("--headless --frames 1 --dump {dir}/afile/d.json", "does not exist")]
    [InlineData("--screenshot {dir}/afile/s.png --at-frame 1", "does not exist")]
    [InlineData("--screenshot {dir}/missing/s.png --at-frame 1", "does not exist")]
    [InlineData("--screenshot {dir}/s.bmp --at-frame 1", "must name a .png file")]
    [InlineData("--record {dir}/missing/r.txt", "does not exist")]
    [InlineData("--record {dir}", "is a folder, not a file")]
    [InlineData("--headless --frames 1 --replay {dir}/missing.replay", "cannot be read")]
    [InlineData("--headless --frames 1 --replay {dir}", "is a folder, not a regular file")]
    [InlineData("[x] --headless --frames 1", "unknown argument \"[x]\"")]
    [InlineData("--headless --frames 1 --dump -h", "--dump needs a value before -h")]
    [InlineData("--headless --frames 1 --replay {dir}/keys.replay", "line 2: \"Z,Digit9\" is not a key")]
    [InlineData("--headless --frames 1 --replay {dir}/number-key.replay", "line 1: \"3\" is not a key")]
    [InlineData("--headless --frames 1 --replay {dir}/button.replay", "line 3: \"Fly\" is not a button (Jump, Sit or Shoot)")]
    [InlineData("--headless --frames 1 --replay {dir}/binary.replay", "line 1: \"\\u0000\\u0001\\u001b[31m")]
    [InlineData("--headless --frames 1 --scene Nope", "unknown scene \"Nope\"; the scenes are: MainMenu")]
    [InlineData("@{dir}/afile", "unknown argument \"@")]
    [InlineData("--headless --frames 1 --level {dir}/fast-wolf.txt", "fast-wolf.txt:6:16: Speed=20 is out of range: 0.5 to 10")]
    [InlineData("--headless --frames 1 --level {dir}/noise.txt", "noise.txt:1: the file is not UTF-8 text")]
    [InlineData("--headless --frames 1 --level {dir}/missing.txt", "missing.txt: cannot be read")]
    [InlineData("--headless --frames 1 --level {dir}", "is a folder, not a map file")]
    [InlineData("--headless --frames 1 --level {dir}/fast-wolf.txt --scene Level1", "--level plays its map in its own scene")]
    [InlineData("--headless --frames 1 --scene MyLevel", "MyLevel plays a map of your own: give it with --level PATH")]
    public void A_mistake_is_one_line_on_standard_error_and_exit_code_2(string arguments, string message)
    {
        var (code, output, errors) = Run(arguments);

        Assert.Equal(2, code);
        Assert.Equal("", output);
        // Single fails on no line as well as on two or more, and hands back the one line for the
        // checks below.
        var line = Assert.Single(errors.Split('\n', StringSplitOptions.RemoveEmptyEntries));
        Assert.StartsWith("wellbound: ", line);
        Assert.Contains(message, line);
        Assert.DoesNotContain("Unhandled exception", line);
        Assert.DoesNotContain("   at ", line);
        // Catches the raw bytes of binary.replay, and a stray carriage return too, as the split
        // takes out line feeds only.
        Assert.All(line, c => Assert.False(char.IsControl(c), $"a raw control character U+{(int)c:X4} reached the terminal"));
        // A refused run may leave no output file. The .json check also covers prefs-for-run.json,
        // the progress file that Run names, so no progress may have been written either.
        Assert.DoesNotContain(_folder.FileNames(), f => f.EndsWith(".png", StringComparison.Ordinal) || f.EndsWith(".json", StringComparison.Ordinal) || f == "r.txt");
    }

    [Theory]
    [MemberData(nameof(SpecialFile.All), MemberType = typeof(SpecialFile))]
    public void A_map_that_is_not_a_regular_file_is_refused_unread_in_one_line(string kind)
    {
        // The special file stands where the map should be. Its kind is checked again after the
        // run, so a refusal must also leave it in place.
        SpecialFile.Make(kind, _folder.File("map.txt"));

        var (code, _, errors) = Run("--headless --frames 1 --level {dir}/map.txt");

        Assert.Equal(2, code);
        Assert.Contains($"map.txt: is {kind}, not a map file", errors);
        SpecialFile.AssertStill(kind, _folder.File("map.txt"));
    }

    [Theory]
    [MemberData(nameof(SpecialFile.All), MemberType = typeof(SpecialFile))]
    public void A_map_to_edit_that_is_not_a_regular_file_is_refused_unread_in_one_line(string kind)
    {
        // --edit is an option of its own, and must refuse the same kinds in the same words as
        // --level.
        SpecialFile.Make(kind, _folder.File("map.txt"));

        var (code, _, errors) = Run("--headless --frames 1 --edit {dir}/map.txt");

        Assert.Equal(2, code);
        Assert.Contains($"map.txt: is {kind}, not a map file", errors);
        SpecialFile.AssertStill(kind, _folder.File("map.txt"));
    }

    [Fact]
    public void A_replay_line_repeated_in_a_message_is_cut_to_80_characters()
    {
        var (code, _, errors) = Run("--headless --frames 1 --replay {dir}/long.replay");

        Assert.Equal(2, code);
        // The quote closes right after 80 characters and the dots stand outside it; the next check
        // rules out a longer stretch anywhere else in the message.
        Assert.Contains("\"" + new string('q', 80) + "\"...", errors);
        Assert.DoesNotContain(new string('q', 81), errors);
    }

    [Fact]
    public void A_dump_to_a_device_is_refused_before_the_run_in_one_line_and_exit_code_2()
    {
        // Where the device is absent, the test is reported as skipped, not as passed.
        Assert.SkipUnless(File.Exists("/dev/full"), "no /dev/full to write the dump to");

        var (code, output, errors) = Run("--headless --frames 1 --dump /dev/full");

        Assert.Equal(2, code);
        Assert.Equal("", output);
        Assert.Equal("wellbound: --dump \"/dev/full\" is a device, not a regular file", Assert.Single(errors.Split('\n', StringSplitOptions.RemoveEmptyEntries)));
    }

    /// <summary>
    /// Puts --prefs in front, not at the end, so that a case such as "--scene" still ends in the
    /// option that lacks its value. A case that gives --prefs itself is left alone.
    /// </summary>
    private (int Code, string Output, string Errors) Run(string arguments)
    {
        // {dir} is filled in before the line is split at spaces, so the folder's path must hold
        // none.
        var args = Arguments(arguments.Replace("{dir}", _folder.Path, StringComparison.Ordinal));
        // Every run keeps its progress in the test's folder, never in the player's own file.
        if (!args.Contains("--prefs")) args = ["--prefs", _folder.File("prefs-for-run.json"), .. args];
        var output = new StringWriter();
        var errors = new StringWriter();
        // The launcher runs in this process and returns its code instead of ending it; the two
        // writers stand in for standard output and standard error.
        var code = Launcher.Run(args, output, errors);
        return (code, output.ToString(), errors.ToString());
    }

    // Splits at spaces; '' is an empty argument.
    internal static string[] Arguments(string line) =>
        line.Split(' ', StringSplitOptions.RemoveEmptyEntries).Select(a => a == "''" ? "" : a).ToArray();
}
