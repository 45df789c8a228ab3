/*
 * Saves a new best of 1:04 for Level1 through BestRunFiles.Save against prepared states of the
 * kept run and of prefs.json, then checks what the run file and its .corrupt copy hold. Each case
 * name is also the switch label that sets up the progress file, so renaming one without the other
 * silently drops that setup. The disk must be prepared before the store under test opens, since
 * the store has to meet it in that state.
 */
using System.Text;
using Wellbound.Platform.Diagnostics;
using Wellbound.Platform.Storage;
using Wellbound.Runs;
using Wellbound.Tests.Fixtures;

namespace Wellbound.Tests.Runs;

/// <summary>
/// A best run is never lost: runs/ is written only while progress reaches its file, a kept run gives way
/// only to a faster one, and a kept run that cannot be read is copied aside before it is replaced.
/// </summary>
public sealed class BestRunKeepingTests : IDisposable
{
    private const string Level1Done = "{\"Level1Completed\": {\"int\": 1}}";

    private readonly TempFolder _folder = new();
    private readonly DebugLog _log = new();

    public void Dispose() => _folder.Dispose();

    private string PrefsPath => _folder.File("prefs.json");
    private string RunPath => Path.Combine(_folder.Path, BestRunFiles.FolderName, "Level1.run");

    private static string Run(float minutes, float seconds)
    {
        var text = new StringBuilder();
        new RunHeader(GameVersion.Text, "Level1", 5, 0, 2f, false, true, minutes, seconds, 3, 100).WriteTo(text);
        return text.Append("0 dt 0.016666668\n").ToString();
    }

    public static TheoryData<string, string?, string?, string?> Cases() => new()
    {
        // the case, the kept run, what runs/Level1.run holds after a new best of 1:04, the copy kept aside
        { "no run kept yet", null, "1:04", null },
        { "a slower run kept", "1:10", "1:04", null },
        { "a faster run kept: progress damaged and started afresh", "0:24.4", "0:24.4", null },
        { "a run as fast kept", "1:04 seed 9", "1:04 seed 9", null },
        { "a kept run that is not a run", "garbage", "1:04", "garbage" },
        { "progress unreadable: a folder in its place", "0:24.4", "0:24.4", null },
        { "progress held by another copy of the game", "1:10", "1:10", null },
        { "progress read-only", "1:10", "1:10", null },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void A_new_best_replaces_the_kept_run_only_when_faster_and_only_while_progress_is_on_disk(string name, string? kept, string? after, string? aside)
    {
        Directory.CreateDirectory(Path.GetDirectoryName(RunPath)!);
        if (kept is not null) File.WriteAllText(RunPath, Text(kept));
        // Stays open until after the assertions, so that the file is still held while the new best
        // is being saved.
        PreferenceStore? holder = null;
        switch (name)
        {
            case "progress unreadable: a folder in its place": Directory.CreateDirectory(PrefsPath); break;
            case "progress held by another copy of the game": holder = new PreferenceStore(PrefsPath, new DebugLog()); break;
            case "progress read-only":
                File.WriteAllText(PrefsPath, Level1Done);
                File.SetAttributes(PrefsPath, FileAttributes.ReadOnly);
                break;
            case "a faster run kept: progress damaged and started afresh": File.WriteAllText(PrefsPath, "damaged"); break;
        }
        var prefs = new PreferenceStore(PrefsPath, _log);

        // The time goes in apart from the text and has to agree with it: 1 min 4 s is 64 s. So a
        // kept 1:10 (70 s) is slower and gives way, while 0:24.4 stays.
        BestRunFiles.Save(prefs, "Level1", Run(1, 4), 64f, _log);

        Assert.Equal(Text(after!), File.ReadAllText(RunPath));
        if (aside is null) Assert.False(File.Exists(RunPath + ".corrupt"));
        else Assert.Equal(Text(aside), File.ReadAllText(RunPath + ".corrupt"));
        prefs.Close();
        holder?.Close();
        // Clears the read-only mark before the folder is disposed of, since Windows will not
        // delete a read-only file. File.Exists is false where a folder has taken the path, so that
        // case is passed over.
        if (File.Exists(PrefsPath)) File.SetAttributes(PrefsPath, FileAttributes.Normal);
    }

    /// <summary>
    /// Turns the table's shorthand into file text, and passes anything else, such as "garbage",
    /// through unchanged. The seed 9 run has the same time as the new best but different text,
    /// which is how a tie shows which of the two was kept.
    /// </summary>
    private static string Text(string what) => what switch
    {
        "1:04" => Run(1, 4),
        "1:04 seed 9" => Run(1, 4).Replace("#! seed 5", "#! seed 9"),
        "1:10" => Run(1, 10),
        "0:24.4" => Run(0, 24.4f),
        _ => what,
    };
}
