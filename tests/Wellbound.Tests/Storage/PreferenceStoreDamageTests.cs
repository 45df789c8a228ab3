/*
 * Runs one table of damaged or unusable preference files through the same cycle: arrange the disk,
 * open a store, set CoinCount to 7, close, and look at what is left. Cases gives the expectations
 * and Arrange turns a case name into a real file or folder, so a name must match in both places.
 * Two further tests cover a file barred by its mode and repeated damage. Damaged content is set
 * aside in a .corrupt copy before it is replaced; a file that could not be read or written is left
 * untouched.
 */
using System.Runtime.Versioning;
using Wellbound.Platform.Diagnostics;
using Wellbound.Platform.Storage;
using Wellbound.Tests.Fixtures;

namespace Wellbound.Tests.Storage;

/// <summary>
/// Saved progress that cannot be used as it is: what the store keeps, what it tells the player, which
/// copy it keeps, and whether the next write may replace the file.
/// </summary>
public sealed class PreferenceStoreDamageTests : IDisposable
{
    /// <summary>
    /// Valid progress that must survive. Arrange also splices it into larger objects by dropping
    /// its opening brace, so it has to stay a JSON object that starts with one.
    /// </summary>
    private const string Level1Done = "{\"Level1Completed\": {\"int\": 1}}";

    private readonly TempFolder _folder = new();
    private readonly DebugLog _log = new();

    /// <summary>
    /// Clears the read-only attribute set by one case first, since Windows refuses to delete a
    /// read-only file.
    /// </summary>
    public void Dispose()
    {
        foreach (var file in Directory.GetFiles(_folder.Path))
        {
            File.SetAttributes(file, FileAttributes.Normal);
        }
        _folder.Dispose();
    }

    private string PrefsPath => _folder.File("prefs.json");

    /// <summary>
    /// A null message means that nothing may be said or logged, and a null copy that none is
    /// checked. Damage is counted per value: in "wrong shapes", A is a bare number, B is empty, C
    /// has two tags, D has an unknown tag, E holds a number as text and F is null, which makes 6,
    /// while Level1Completed is kept. Out of range means beyond the type: 3000000000 exceeds int's
    /// 2147483647, and 1e39 exceeds float's maximum of about 3.4e38.
    /// </summary>
    public static TheoryData<string, string, string[], string?, string?, bool> Cases() => new()
    {
        // case, what is on disk, keys kept, what the player is told, the copy kept, whether the file is written
        { "folder missing", "", [], null, null, true },
        { "unreadable: a folder in its place", "", [], "could not be read", null, false },
        { "read-only", Level1Done, ["Level1Completed"], "is read-only", null, false },
        { "not JSON", "not json at all", [], "was damaged", ".corrupt", true },
        { "empty", "", [], "was damaged", ".corrupt", true },
        { "cut short", "{\"CoinCount\": {\"int\": 3}", [], "was damaged", ".corrupt", true },
        { "not an object", "[{\"int\": 3}]", [], "was damaged", ".corrupt", true },
        { "second corrupt file", "newer", [], "was damaged", ".corrupt-1", true },
        { "wrong kind", "{\"CoinCount\": {\"int\": \"500\"}, \"Level1Completed\": {\"int\": 1}}", ["Level1Completed"], "1 saved value was damaged", ".corrupt", true },
        { "wrong shapes", "{\"A\": 3, \"B\": {}, \"C\": {\"int\": 1, \"text\": \"x\"}, \"D\": {\"bool\": true}, \"E\": {\"text\": 5}, \"F\": {\"int\": null}, \"Level1Completed\": {\"int\": 1}}", ["Level1Completed"], "6 saved values were damaged", ".corrupt", true },
        { "fraction as int", "{\"CoinCount\": {\"int\": 1.5}, \"Level1Completed\": {\"int\": 1}}", ["Level1Completed"], "1 saved value was damaged", ".corrupt", true },
        { "int out of range", "{\"CoinCount\": {\"int\": 3000000000}, \"Level1Completed\": {\"int\": 1}}", ["Level1Completed"], "1 saved value was damaged", ".corrupt", true },
        { "float out of range", "{\"Second\": {\"float\": 1e39}, \"Level1Completed\": {\"int\": 1}}", ["Level1Completed"], "1 saved value was damaged", ".corrupt", true },
        { "NaN", "{\"PlayerCount\": {\"float\": \"NaN\"}, \"Level1Completed\": {\"int\": 1}}", ["Level1Completed"], "1 saved value was damaged", ".corrupt", true },
        { "infinities", "{\"A\": {\"float\": \"Infinity\"}, \"B\": {\"float\": \"-Infinity\"}, \"Level1Completed\": {\"int\": 1}}", ["Level1Completed"], "2 saved values were damaged", ".corrupt", true },
        { "half a surrogate pair", "{\"PlayerName\": {\"text\": \"\\ud800\"}, \"Level1Completed\": {\"int\": 1}}", ["Level1Completed"], "1 saved value was damaged", ".corrupt", true },
        { "large", "", ["Big", "Level1Completed"], null, null, true },
        { "over 16 MB", "", [], "is over 16 MB", null, false },
        { "a folder's file is not a folder: the folder cannot be written", "", [], "cannot be saved in the folder", null, false },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void DamagedProgressIsNeverLostAndThePlayerIsTold(string name, string content, string[] kept, string? said, string? aside, bool written)
    {
        var path = Arrange(name, content);
        // Stays null when no regular file is at the path, including when a folder is there, and
        // the last branch below relies on that.
        var before = File.Exists(path) ? File.ReadAllBytes(path) : null;

        var store = new PreferenceStore(path, _log);
        store.SetInt("CoinCount", 7);
        var saved = store.Close();

        // Keys come back in ordinal order. CoinCount is in no kept list because the test sets it
        // afresh, even where the stored one was damaged.
        Assert.Equal(kept.Append("CoinCount").Order(StringComparer.Ordinal), store.Keys);
        if (said is null)
        {
            Assert.Null(store.Notice);
            Assert.Empty(_log.Lines);
        }
        else
        {
            Assert.Contains(said, store.Notice);
            Assert.Equal("Warning: " + store.Notice, Assert.Single(_log.Lines));
        }
        // The copy must carry the exact damaged text, and the notice must name it so that the
        // player can find it.
        if (aside is not null)
        {
            Assert.Contains(Path.GetFileName(path) + aside, store.Notice);
            Assert.Equal(content, File.ReadAllText(path + aside));
        }
        Assert.Equal(written, saved);
        if (written)
        {
            // A second store reads the file just written: the new value is there and the damage is
            // gone, so nothing is said again.
            var reloaded = new PreferenceStore(path, new DebugLog());
            Assert.Equal(7, reloaded.GetInt("CoinCount"));
            Assert.Null(reloaded.Notice);
        }
        else if (before is not null)
        {
            Assert.Equal(before, File.ReadAllBytes(path));
        }
        else
        {
            // Only the "unreadable" case had a folder at the path, and it must still be there; in
            // the other case nothing may have appeared.
            Assert.Equal(name.StartsWith("unreadable", StringComparison.Ordinal), Directory.Exists(path));
            Assert.False(File.Exists(path));
        }
        // Holds whether the write succeeded or failed: no temporary file is left over.
        Assert.DoesNotContain(_folder.FileNames(), f => f.EndsWith(".tmp", StringComparison.Ordinal));
    }

    [Fact]
    [UnsupportedOSPlatform("windows")]
    public void AFileThePlayerMayNotReadIsLeftAsItIs()
    {
        Assert.SkipWhen(OperatingSystem.IsWindows(), "Windows has no Unix file modes");
        File.WriteAllText(PrefsPath, Level1Done);
        File.SetUnixFileMode(PrefsPath, UnixFileMode.None);
        // The folder is the player's to write in; only the file is barred.
        File.SetUnixFileMode(_folder.Path, (UnixFileMode)0b111_111_111);

        // The store runs through OrdinaryUser because a privileged account can read a file
        // whatever its mode says.
        string? notice = null;
        // Starts as true so that the check for false below also proves that the action ran.
        var closed = true;
        OrdinaryUser.Run(() =>
        {
            var store = new PreferenceStore(PrefsPath, _log);
            store.SetInt("CoinCount", 7);
            closed = store.Close();
            notice = store.Notice;
        });

        Assert.False(closed);
        Assert.Contains("could not be read", notice);
        // Reading is allowed again only now, so that the unchanged content can be compared.
        File.SetUnixFileMode(PrefsPath, UnixFileMode.UserRead | UnixFileMode.UserWrite);
        Assert.Equal(Level1Done, File.ReadAllText(PrefsPath));
    }

    [Fact]
    public void EachDamagedFileKeepsACopyOfItsOwn()
    {
        // Each round leaves its own text, and the copies take the next free name: "damaged 0" goes
        // to .corrupt, "damaged 1" to .corrupt-1 and "damaged 2" to .corrupt-2.
        for (var run = 0; run < 3; run++)
        {
            File.WriteAllText(PrefsPath, "damaged " + run);
            new PreferenceStore(PrefsPath, _log).Close();
        }

        Assert.Equal(new[] { "prefs.json", "prefs.json.corrupt", "prefs.json.corrupt-1", "prefs.json.corrupt-2" }, _folder.FileNames());
        Assert.Equal("damaged 2", File.ReadAllText(PrefsPath + ".corrupt-2"));
    }

    /// <summary>
    /// Returns the path the store must open, which is not always PrefsPath. A name without its own
    /// case falls to the default, which simply writes the content, so a misspelt name would not be
    /// noticed here.
    /// </summary>
    private string Arrange(string name, string content)
    {
        switch (name)
        {
            case "folder missing":
                // Creates neither folder, so the store has to make both on its first write.
                return Path.Combine(_folder.Path, "deeper", "still", "prefs.json");
            case "unreadable: a folder in its place":
                Directory.CreateDirectory(PrefsPath);
                return PrefsPath;
            case "read-only":
                File.WriteAllText(PrefsPath, content);
                File.SetAttributes(PrefsPath, FileAttributes.ReadOnly);
                return PrefsPath;
            case "second corrupt file":
                // Takes the first copy name, which forces the new damage to .corrupt-1.
                File.WriteAllText(PrefsPath + ".corrupt", "older");
                File.WriteAllText(PrefsPath, content);
                return PrefsPath;
            case "large":
                // One 15 MB text beside the real progress: valid, so all of it loads and is written back.
                File.WriteAllText(PrefsPath, "{\"Big\": {\"text\": \"" + new string('x', 15_000_000) + "\"}, " + Level1Done[1..]);
                return PrefsPath;
            case "over 16 MB":
                // The text alone is 17,825,792 characters, past 16 MB, although the JSON is valid:
                // the size is the only reason to refuse it.
                File.WriteAllText(PrefsPath, "{\"Big\": {\"text\": \"" + new string('x', 17 * 1024 * 1024) + "\"}, " + Level1Done[1..]);
                return PrefsPath;
            case "a folder's file is not a folder: the folder cannot be written":
                // With a regular file named afile in the way, no folder can be made there and the
                // path below it can never be written.
                File.WriteAllText(_folder.File("afile"), "");
                return Path.Combine(_folder.Path, "afile", "prefs.json");
            default:
                File.WriteAllText(PrefsPath, content);
                return PrefsPath;
        }
    }
}
