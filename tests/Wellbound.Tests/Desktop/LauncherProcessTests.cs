/*
 * Starts the game through GameProcess.Run and judges it by its exit code, its two output streams
 * and the files it leaves. Each test first puts files below its own temporary folder, then passes
 * UserFolders() as the environment, so the files must be in place before the run. A faulty
 * settings file costs one line and the run still ends with 0, while a missing content folder or
 * display ends it with 2.
 */
using System.Text.Json;
using Wellbound.Tests.Fixtures;

namespace Wellbound.Tests.Desktop;

/// <summary>
/// The launcher as a player's shell starts it, with the user's folders pointed at a folder of the test:
/// what a headless script leaves in them, and the one line it prints when something around it is wrong.
/// </summary>
public sealed class LauncherProcessTests : IDisposable
{
    private readonly TempFolder _folder = new();

    public void Dispose() => _folder.Dispose();

    /// <summary>
    /// All three variables point below the temporary folder, which keeps a run away from the real
    /// account's files. Each call builds a new dictionary, so a test can add variables to it
    /// without affecting another run.
    /// </summary>
    private Dictionary<string, string?> UserFolders() => new()
    {
        ["HOME"] = _folder.Path,
        ["XDG_DATA_HOME"] = _folder.File("data"),
        ["XDG_CONFIG_HOME"] = _folder.File("config"),
    };

    /// <summary>
    /// Must stay in step with XDG_DATA_HOME above: this is where the launcher looks for progress
    /// when no --prefs is given.
    /// </summary>
    private string PlayersPrefs => Path.Combine(_folder.Path, "data", "wellbound", "prefs.json");

    [Fact]
    public void A_headless_run_without_prefs_never_touches_the_players_save()
    {
        Directory.CreateDirectory(Path.GetDirectoryName(PlayersPrefs)!);
        // Level1Completed is the marker: had the run loaded this file, the key would turn up in
        // the dumped preferences.
        const string save = "{\"Level1Completed\": {\"int\": 1}}";
        File.WriteAllText(PlayersPrefs, save);

        var (code, output, errors) = GameProcess.Run(["--headless", "--frames", "3", "--scene", "Level2", "--dump", "-"], UserFolders());

        Assert.Equal(0, code);
        Assert.Equal("", errors);
        using var dump = JsonDocument.Parse(output);
        // ScoreKey shows that the run did hold preferences of its own, so the missing marker below
        // is not just the result of an empty dump.
        Assert.Contains("ScoreKey", dump.RootElement.GetProperty("prefs").GetRawText());
        Assert.DoesNotContain("Level1Completed", dump.RootElement.GetProperty("prefs").GetRawText());
        Assert.Equal(save, File.ReadAllText(PlayersPrefs));
        // Listing the folder also catches a lock, temporary or log file left beside the save,
        // which comparing the content would miss.
        Assert.Equal(["prefs.json"], Directory.GetFileSystemEntries(Path.GetDirectoryName(PlayersPrefs)!).Select(Path.GetFileName));
    }

    [Fact]
    public void A_settings_file_that_does_not_parse_or_holds_an_unknown_key_is_told_on_standard_error_and_in_the_log()
    {
        var config = Directory.CreateDirectory(Path.Combine(_folder.Path, "config", "wellbound")).FullName;
        // The first key is spelled correctly and the second lacks a letter, so the single line
        // expected below must be about the second alone.
        File.WriteAllText(Path.Combine(config, "settings.json"), "{\"leaderboardUrl\": \"http://127.0.0.1:1/\", \"leaderbordUrl\": \"x\"}");

        var (code, output, errors) = GameProcess.Run(["--headless", "--frames", "1", "--dump", "-"], UserFolders());

        Assert.Equal(0, code);
        var line = Assert.Single(errors.Split('\n', StringSplitOptions.RemoveEmptyEntries));
        Assert.StartsWith("wellbound: the settings file " + Path.Combine(config, "settings.json") + " holds \"leaderbordUrl\", which is not a setting", line);
        using var dump = JsonDocument.Parse(output);
        // The slice cuts off the "wellbound: " prefix; the log has to hold the same words after
        // "Warning: ".
        Assert.Contains(dump.RootElement.GetProperty("log").EnumerateArray(), l => l.GetString() == "Warning: " + line["wellbound: ".Length..]);
    }

    /// <summary>
    /// The second row is valid JSON, but a list where an object is needed, and it is reported in
    /// the same words as broken text.
    /// </summary>
    [Theory]
    [InlineData("{ not json", "does not parse; ignored")]
    [InlineData("[\"a list\"]", "does not parse; ignored")]
    public void A_settings_file_that_does_not_parse_is_one_line(string content, string said)
    {
        var config = Directory.CreateDirectory(Path.Combine(_folder.Path, "config", "wellbound")).FullName;
        File.WriteAllText(Path.Combine(config, "settings.json"), content);

        var (code, _, errors) = GameProcess.Run(["--headless", "--frames", "1"], UserFolders());

        Assert.Equal(0, code);
        Assert.EndsWith(said, Assert.Single(errors.Split('\n', StringSplitOptions.RemoveEmptyEntries)));
    }

    [Fact]
    public void A_copy_of_the_game_without_its_content_folder_says_so_in_one_line()
    {
        var bare = GameProcess.CopyWithoutContent(Directory.CreateDirectory(_folder.File("bare")).FullName);

        // The third argument makes the run use the copy without content instead of the usual
        // build.
        var (code, _, errors) = GameProcess.Run(["--headless", "--frames", "1"], UserFolders(), bare);

        Assert.Equal(2, code);
        var line = Assert.Single(errors.Split('\n', StringSplitOptions.RemoveEmptyEntries));
        Assert.StartsWith("wellbound: the game's content cannot be read (", line);
        Assert.EndsWith("its content folder belongs beside the executable", line);
    }

    [Theory]
    [InlineData(null, null, "set DISPLAY to an X display")]
    [InlineData(null, "wayland-0", "this Wayland session has none: set DISPLAY")]
    [InlineData("127.0.0.1:59000", null, "the X display DISPLAY=127.0.0.1:59000 cannot be reached: set DISPLAY")]
    public void A_window_without_a_display_to_open_on_is_one_line_naming_the_variable_and_exit_code_2(string? display, string? wayland, string said)
    {
        var environment = UserFolders();
        environment["DISPLAY"] = display;
        environment["WAYLAND_DISPLAY"] = wayland;

        var (code, output, errors) = GameProcess.Run(["--frames", "1"], environment);

        Assert.Equal(2, code);
        Assert.Equal("", output);
        var line = Assert.Single(errors.Split('\n', StringSplitOptions.RemoveEmptyEntries));
        Assert.Contains(said, line);
        // Whatever the cause named in the middle of the line, it has to end with the way to run
        // without a window.
        Assert.EndsWith("or run with --headless --frames N", line);
    }
}
