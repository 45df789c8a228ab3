/*
 * Covers how a headless run treats the progress file named by --prefs: saved at exit, partly
 * damaged, or impossible to save. Run calls Launcher.Run in the test process with PrefsPath
 * already on the command line, and the tests then read the file back through a new
 * PreferenceStore. In all three cases the exit code is 0; trouble with progress shows only on
 * standard error.
 */
using Wellbound.Desktop;
using Wellbound.Platform.Diagnostics;
using Wellbound.Platform.Storage;
using Wellbound.Tests.Fixtures;

namespace Wellbound.Tests.Desktop;

public sealed class LauncherProgressTests : IDisposable
{
    private readonly TempFolder _folder = new();

    public void Dispose() => _folder.Dispose();

    private string PrefsPath => _folder.File("prefs.json");

    private (int Code, string Errors) Run(params string[] args)
    {
        var errors = new StringWriter();
        var code = Launcher.Run(["--prefs", PrefsPath, "--headless", .. args], TextWriter.Null, errors);
        return (code, errors.ToString());
    }

    [Fact]
    public void A_headless_run_has_every_change_on_disk_when_it_exits()
    {
        var (code, errors) = Run("--frames", "3", "--scene", "Level2");

        Assert.Equal(0, code);
        Assert.Equal("", errors);
        // A new store knows only what is in the file, so finding the key proves that it was
        // written and not merely kept in memory.
        Assert.True(new PreferenceStore(PrefsPath, new DebugLog()).HasKey("ScoreKey"));
    }

    [Fact]
    public void Damaged_progress_is_one_line_on_standard_error_naming_the_copy_and_the_run_goes_on()
    {
        // CoinCount holds its int as a string, so one of the two values is damaged;
        // Level1Completed is sound and must survive the run.
        File.WriteAllText(PrefsPath, "{\"CoinCount\": {\"int\": \"500\"}, \"Level1Completed\": {\"int\": 1}}");

        var (code, errors) = Run("--frames", "3");

        Assert.Equal(0, code);
        var line = Assert.Single(errors.Split('\n', StringSplitOptions.RemoveEmptyEntries));
        Assert.StartsWith("wellbound: 1 saved value was damaged", line);
        Assert.Contains("prefs.json.corrupt", line);
        Assert.Equal(1, new PreferenceStore(PrefsPath, new DebugLog()).GetInt("Level1Completed"));
    }

    [Fact]
    public void Progress_that_can_never_be_saved_is_said_at_start_not_at_exit()
    {
        // The folder of the file is a file: the run can never save, and says so before it plays.
        File.WriteAllText(_folder.File("afile"), "");
        var errors = new StringWriter();
        // Calls the launcher directly because Run already passes a --prefs of its own.
        var code = Launcher.Run(["--prefs", _folder.File("afile/prefs.json"), "--headless", "--frames", "3", "--scene", "Level2"], TextWriter.Null, errors);

        Assert.Equal(0, code);
        var line = Assert.Single(errors.ToString().Split('\n', StringSplitOptions.RemoveEmptyEntries));
        Assert.StartsWith("wellbound: Progress cannot be saved in the folder of " + _folder.File("afile/prefs.json"), line);
        Assert.Contains("kept in memory only", line);
    }
}
