/*
 * Puts each kind of special file that SpecialFile can make at a path the game uses, then drives
 * the real reader or writer over it. Made creates the obstacle, the test checks the message or
 * exception, and SpecialFile.AssertStill then confirms in most tests that the obstacle was not
 * touched. Stores that serve the player carry on in memory and report through a notice or the log,
 * while replay loading and the low-level file helpers throw. The last test covers size limits
 * instead, with ordinary files one byte too large.
 */
using System.Text;
using Wellbound.Controls;
using Wellbound.Platform.Diagnostics;
using Wellbound.Platform.Hosting;
using Wellbound.Platform.Options;
using Wellbound.Platform.Settings;
using Wellbound.Platform.Storage;
using Wellbound.Runs;
using Wellbound.Tests.Fixtures;

namespace Wellbound.Tests.Storage;

/// <summary>
/// A folder, a FIFO, a socket or a device where one of the game's files belongs: every reader and writer
/// refuses it in one line, without opening it (a FIFO would hang, the zero device would fill the memory)
/// and without renaming or replacing it.
/// </summary>
public sealed class NotRegularFileTests : IDisposable
{
    private readonly TempFolder _folder = new();
    private readonly DebugLog _log = new();

    public void Dispose() => _folder.Dispose();

    /// <summary>
    /// Skips the calling test outside Linux before anything is created. The parent folder of a
    /// nested name must exist already, which is why some tests create it first.
    /// </summary>
    private string Made(string kind, string name)
    {
        Assert.SkipUnless(OperatingSystem.IsLinux(), "FIFOs, sockets and device links are made the Linux way");
        var path = _folder.File(name);
        SpecialFile.Make(kind, path);
        return path;
    }

    [Theory]
    [MemberData(nameof(SpecialFile.All), MemberType = typeof(SpecialFile))]
    public void Saved_progress_there_is_left_as_it_is_and_the_player_is_told(string kind)
    {
        var path = Made(kind, "prefs.json");

        var store = new PreferenceStore(path, _log);
        store.SetInt("CoinCount", 7);

        // The value set above could not be written, so Close reports failure instead of throwing.
        Assert.False(store.Close());
        Assert.False(store.KeepsFile);
        Assert.Contains($"it is {kind}, not a regular file", store.Notice);
        SpecialFile.AssertStill(kind, path);
        // Lists folders and special files as well as regular ones, so a leftover lock, temporary
        // file or copy set aside would fail here.
        Assert.Equal(["prefs.json"], Directory.GetFileSystemEntries(_folder.Path).Select(Path.GetFileName));
    }

    [Theory]
    [MemberData(nameof(SpecialFile.All), MemberType = typeof(SpecialFile))]
    public void Options_there_are_left_as_they_are_and_the_player_is_told(string kind)
    {
        var path = Made(kind, OptionsStore.FileName);

        var store = PlayerOptions.Open(path, _log);
        store.Change(o => o with { Hints = false });

        // The change still takes effect for this session although it cannot be stored.
        Assert.Equal(new PlayerOptions { Hints = false }, store.Current);
        Assert.Contains($"is {kind}, not a regular file", store.Notice);
        SpecialFile.AssertStill(kind, path);
    }

    [Theory]
    [MemberData(nameof(SpecialFile.All), MemberType = typeof(SpecialFile))]
    public void A_replay_there_is_one_line_naming_it(string kind)
    {
        var path = Made(kind, "r.replay");

        var e = Assert.Throws<ReplayFormatException>(() => ReplayScript.Load(path));

        Assert.Equal($"replay {path} is {kind}, not a regular file", e.Message);
    }

    [Theory]
    [MemberData(nameof(SpecialFile.All), MemberType = typeof(SpecialFile))]
    public void A_file_that_is_not_regular_is_neither_copied_aside_nor_written_over(string kind)
    {
        var path = Made(kind, "x.json");

        // Both helpers must refuse by themselves, because AssertStill can only pass if neither the
        // copy nor the write touched the path.
        Assert.Throws<FileRefusedException>(() => AsideCopy.Copy(path));
        Assert.Throws<FileRefusedException>(() => AtomicFile.Write(path, "{}"u8));
        SpecialFile.AssertStill(kind, path);
        Assert.False(File.Exists(path + ".corrupt"));
    }

    [Theory]
    [MemberData(nameof(SpecialFile.All), MemberType = typeof(SpecialFile))]
    public void A_settings_file_there_is_ignored_with_one_line(string kind)
    {
        var bin = Directory.CreateDirectory(_folder.File("bin")).FullName;
        var path = Made(kind, "bin/settings.json");

        // The lookup passed in returns null for whatever it is asked, so no value from there can
        // add a problem and the single line must come from the settings file.
        var settings = GameSettings.Load(bin, _ => null, _log);

        var line = Assert.Single(settings.Problems);
        Assert.Equal($"the settings file {path} is {kind}, not a regular file; ignored", line);
        // The same sentence must reach both the Problems list and the log, where only the prefix
        // differs.
        Assert.Equal("Warning: " + line, Assert.Single(_log.Lines));
    }

    [Theory]
    [MemberData(nameof(SpecialFile.All), MemberType = typeof(SpecialFile))]
    public void A_best_run_there_is_neither_read_nor_replaced(string kind)
    {
        var prefs = new PreferenceStore(_folder.File("prefs.json"), _log);
        Directory.CreateDirectory(_folder.File(BestRunFiles.FolderName));
        // The name has to match the path BestRunFiles uses for Level1, otherwise Save and Load
        // would work on a different file and the obstacle would never be met.
        var path = Made(kind, Path.Combine(BestRunFiles.FolderName, "Level1.run"));

        BestRunFiles.Save(prefs, "Level1", "#! format 1\n", 20f, _log);

        Assert.Null(BestRunFiles.Load(prefs, "Level1", _log));
        // Deleting is tried as well as saving and loading, since removing the obstacle would also
        // break the rule that it stays as it is.
        BestRunFiles.DeleteAll(prefs, Wellbound.Maps.ShippedLevels.All, _log);
        SpecialFile.AssertStill(kind, path);
        Assert.All(_log.Lines, l => Assert.Contains($"is {kind}, not a regular file", l));
        prefs.Close();
    }

    [Theory]
    [MemberData(nameof(SpecialFile.All), MemberType = typeof(SpecialFile))]
    public void A_full_log_never_rolls_over_onto_one(string kind)
    {
        var log = _folder.File("wellbound.log");
        // Writes 1,048,576 characters and a newline, 1,048,577 bytes in all, so the log is already
        // full when it is attached and the next step is to roll over onto the name taken below.
        File.WriteAllText(log, new string('x', 1024 * 1024) + "\n");
        var older = Made(kind, "wellbound.log.1");
        LoggedErrors.Expect($"is {kind}, not a regular file");

        _log.AttachFile(log);
        _log.Log("Happened");
        _log.Close();

        SpecialFile.AssertStill(kind, older);
        // Exactly one error line may tell of the blocked roll-over; other lines, such as the one
        // logged above, are not counted.
        Assert.Contains($"is {kind}, not a regular file", Assert.Single(_log.Lines, l => l.StartsWith("Error: ", StringComparison.Ordinal)));
    }

    [Theory]
    [InlineData("prefs.json", PreferenceLoaderLimit, "Saved progress in {0} could not be read ({0} is over 16 MB")]
    [InlineData(OptionsStore.FileName, 16 * RegularFile.Megabyte, "The options in {0} could not be read ({0} is over 16 MB")]
    [InlineData("r.replay", 64 * RegularFile.Megabyte, "replay {0} is over 64 MB")]
    public void A_file_over_its_limit_is_refused_unread(string name, long limit, string message)
    {
        var path = _folder.File(name);
        // Sparse: the size is there without the bytes, so nothing this large is ever made or read.
        using (var file = new FileStream(path, FileMode.Create)) file.SetLength(limit + 1);

        // The file name picks the reader: the two stores report through Notice, while a replay has
        // no store to carry on with and throws.
        var said = name switch
        {
            "prefs.json" => new PreferenceStore(path, _log).Notice,
            OptionsStore.FileName => PlayerOptions.Open(path, _log).Notice,
            _ => Assert.Throws<ReplayFormatException>(() => ReplayScript.Load(path)).Message,
        };

        // Only the start is compared, because the notices go on after the size. The {0} in the
        // message becomes the full path, twice in the first two rows.
        Assert.StartsWith(string.Format(message, path), said);
        // The length must still be limit + 1, so the refused file was neither cut nor replaced by
        // a new one.
        Assert.Equal(limit + 1, new FileInfo(path).Length);
    }

    /// <summary>
    /// Has to be a constant because an attribute argument above uses it.
    /// </summary>
    private const long PreferenceLoaderLimit = 16 * RegularFile.Megabyte;
}
