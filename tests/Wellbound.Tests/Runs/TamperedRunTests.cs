/*
 * Edits the text of one honest Level1 run and checks the verdict on it. Edits listed in Refused
 * must be turned down with a one-line reason. Those in Replayed are also played by the game
 * through Launcher, and the verdict must agree with the progress the game dumped, or be a refusal
 * if the game did not reach the results scene. Every name in the two lists needs an arm in Edit,
 * which throws on an unknown one.
 */
using System.Text.Json;
using System.Text.RegularExpressions;
using Wellbound.Desktop;
using Wellbound.Runs;

namespace Wellbound.Tests.Runs;

/// <summary>
/// A kept run edited after the fact: its claim is never believed. An edit the re-play cannot honour is
/// refused; any other edit scores what the edited run really does when the game plays it.
/// </summary>
public sealed class TamperedRunTests : IDisposable
{
    /// <summary>
    /// Played once, on first use, and shared by all cases, since xUnit makes a new instance of the
    /// class for each. Edits build new strings, so no case sees another's change.
    /// </summary>
    private static readonly Lazy<RecordedRun> Honest = new(() => RecordedRun.Play(LevelRun.Level1));

    private readonly string _folder = Directory.CreateTempSubdirectory("wellbound-tamper-").FullName;

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    public static TheoryData<string> Refused() => ["cut", "warp", "game", "format", "frames", "no header", "scene"];

    public static TheoryData<string> Replayed() => ["shifted", "seed", "lives", "options", "time", "power"];

    [Theory]
    [MemberData(nameof(Refused))]
    public void An_edit_the_re_play_cannot_honour_is_refused_in_one_line(string edit)
    {
        var verdict = RunVerifier.Verify(Edit(Honest.Value.Text, edit), RunLimits.Default);

        Assert.False(verdict.Accepted);
        Assert.False(string.IsNullOrWhiteSpace(verdict.Refusal));
        Assert.DoesNotContain('\n', verdict.Refusal);
    }

    [Theory]
    [MemberData(nameof(Replayed))]
    public void Any_other_edit_scores_what_the_edited_run_really_does_never_what_it_claims(string edit)
    {
        var text = Edit(Honest.Value.Text, edit);
        var claim = RunHeader.Read(Platform.Hosting.ReplayScript.Parse(text).Header, out _)!;

        var verdict = RunVerifier.Verify(text, RunLimits.Default);

        // Plays one frame more than the header claims; the scene the game is in by then decides
        // whether the run counts as having reached the well.
        var really = PlayedInTheGame(text, claim.Frames + 1);
        if (really is null)
        {
            Assert.False(verdict.Accepted);
            return;
        }
        Assert.True(verdict.Accepted, verdict.Refusal);
        Assert.Equal(really.Value, (verdict.Minutes, verdict.Seconds, verdict.Power));
        // Only these two edits alter the claimed result itself, such as 0:05.5 for "time", so only
        // here must the verdict differ from the claim.
        if (edit is "time" or "power") Assert.NotEqual((claim.Minutes, claim.Seconds, claim.Power), (verdict.Minutes, verdict.Seconds, verdict.Power));
    }

    /// <summary>
    /// "cut" drops the input from frame 1200 on but keeps the # lines, so the header still claims
    /// the full run. "shifted" moves input from frame 600 on by 9, turning 600 into 609, and leaves
    /// the dt lines where they are.
    /// </summary>
    private static string Edit(string run, string edit) => edit switch
    {
        "cut" => string.Join('\n', run.Split('\n').Where(l => l.StartsWith('#') || Frame(l) < 1200)),
        "warp" => run.Replace("\n0 stick 1\n", "\n0 stick 1\n1 warp 200 2\n"),
        "game" => Header(run, "game", "0.9.0"),
        "format" => Header(run, "format", "2"),
        "frames" => Header(run, "frames", "1000"),
        "no header" => string.Join('\n', run.Split('\n').Where(l => !l.StartsWith("#!"))),
        "scene" => Header(run, "scene", "MainMenu"),
        "shifted" => string.Join('\n', run.Split('\n').Select(l => !l.StartsWith('#') && Frame(l) >= 600 && !l.Contains(" dt ") ? Shift(l, 9) : l)),
        "seed" => Header(run, "seed", "77"),
        "lives" => Header(run, "lives", "100"),
        "options" => Header(Header(run, "hints", "off"), "forgivingJumps", "on"),
        "time" => Header(Header(run, "seconds", "5.5"), "minutes", "0"),
        "power" => Header(run, "power", "99"),
        _ => throw new ArgumentException(edit),
    };

    /// <summary>
    /// Multiline makes ^ and $ match at each line, so only that header line changes. If the key is
    /// absent the text comes back unedited.
    /// </summary>
    private static string Header(string run, string key, string value) =>
        Regex.Replace(run, $"^#! {key} .*$", $"#! {key} {value}", RegexOptions.Multiline);

    /// <summary>
    /// Gives -1 for lines that do not start with a number, such as the empty one after the last
    /// line break, so "cut" keeps them and "shifted" leaves them alone.
    /// </summary>
    private static int Frame(string line) => int.TryParse(line.Split(' ')[0], out var f) ? f : -1;

    private static string Shift(string line, int by)
    {
        var space = line.IndexOf(' ');
        return (int.Parse(line[..space]) + by) + line[space..];
    }

    /// <summary>The run played by the game itself, headless, as a player would watch it; null when it does not reach the well.</summary>
    private (float, float, int)? PlayedInTheGame(string text, int frames)
    {
        var path = Path.Combine(_folder, "Level1.run");
        var dump = Path.Combine(_folder, "dump.json");
        File.WriteAllText(path, text);
        // The dump goes to a file because the launcher's own output is discarded here.
        var code = Launcher.Run(["--headless", "--frames", frames.ToString(), "--replay", path, "--dump", dump], TextWriter.Null, TextWriter.Null);
        Assert.Equal(0, code);
        using var json = JsonDocument.Parse(File.ReadAllText(dump));
        var root = json.RootElement;
        if (root.GetProperty("scene").GetString() != "YouWinLevel1") return null;
        var prefs = root.GetProperty("prefs");
        return (prefs.GetProperty("MinuteLevel1").GetProperty("float").GetSingle(),
            prefs.GetProperty("SecondLevel1").GetProperty("float").GetSingle(),
            prefs.GetProperty("PowerLevel1").GetProperty("int").GetInt32());
    }
}
