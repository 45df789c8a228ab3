/*
 * Checks how the player's options are read from a JSON file, held in memory and written back. Open
 * returns a store whose Current holds the values; Change replaces them and saves where the file
 * allows it, and Notice carries what the player should be told. The tests look at the values, the
 * log, the notice and the file on disk. Cases differ in how much is given up: a bad window place
 * is dropped alone, a damaged file is set aside whole, and a read-only or unreadable one is left
 * untouched.
 */
using Wellbound.Controls;
using Wellbound.Platform.Ads;
using Wellbound.Platform.Diagnostics;
using Wellbound.Platform.Input;
using Wellbound.Platform.Options;
using Wellbound.Tests.Fixtures;

namespace Wellbound.Tests.Options;

public class OptionsStoreTests
{
    [Fact]
    public void No_file_gives_the_defaults_and_a_change_is_read_back_by_the_next_start()
    {
        using var folder = new TempFolder();
        // Neither config nor wellbound exists yet, so saving has to create both folders.
        var path = Path.Combine(folder.Path, "config", "wellbound", OptionsStore.FileName);
        var first = PlayerOptions.Open(path, new DebugLog());
        Assert.Equal(new PlayerOptions(), first.Current);
        Assert.True(first.Current.Hints);
        Assert.False(first.Current.ForgivingJumps);
        Assert.Equal((TouchModes.Auto, AdModes.StandIn, PlayerOptions.EscapeQuits),
            (first.Current.TouchControls, first.Current.Ads, first.Current.Escape));

        first.Change(o => o with
        {
            Hints = false,
            ForgivingJumps = true,
            Ghost = true,
            Fullscreen = true,
            MusicVolume = 0.25f,
            Window = new[] { 10, 20, 800, 450 },
            TouchControls = TouchModes.Never,
            Ads = AdModes.Off,
            Escape = PlayerOptions.EscapePausesAndGoesBack,
        });
        var log = new DebugLog();
        var second = PlayerOptions.Open(path, log);

        // Record equality compares arrays by reference, so Window is blanked on both sides here
        // and compared by its contents on the next line.
        Assert.Equal(first.Current with { Window = null }, second.Current with { Window = null });
        Assert.Equal(new[] { 10, 20, 800, 450 }, second.Current.Window);
        Assert.Empty(log.Lines);
        // The options file must be the one file in the folder, so a save may not leave a temporary
        // file behind.
        Assert.Equal(new[] { OptionsStore.FileName }, Directory.GetFiles(Path.GetDirectoryName(path)!).Select(Path.GetFileName));
    }

    [Fact]
    public void A_file_in_the_order_earlier_versions_wrote_reads_every_value()
    {
        using var folder = new TempFolder();
        var path = folder.File(OptionsStore.FileName);
        File.WriteAllText(path, """
            {
              "musicVolume": 0.5,
              "effectsVolume": 0.25,
              "fullscreen": true,
              "window": [10, 20, 800, 450],
              "hints": false,
              "forgivingJumps": true,
              "touchControls": "never",
              "ads": "off",
              "ghost": false,
              "escape": "pause and back",
              "bindings": { "jump": ["X"] }
            }
            """);
        var log = new DebugLog();

        var read = PlayerOptions.Open(path, log).Current;

        Assert.Empty(log.Lines);
        Assert.Equal((0.5f, 0.25f, true, false, true, false), (read.MusicVolume, read.EffectsVolume, read.Fullscreen, read.Hints, read.ForgivingJumps, read.Ghost));
        Assert.Equal(("never", "off", "pause and back"), (read.TouchControls, read.Ads, read.Escape));
        Assert.Equal(new[] { 10, 20, 800, 450 }, read.Window);
        Assert.Equal(new[] { "X" }, read.Bindings!["jump"]);
    }

    /// <summary>
    /// One bad part is enough to reject the whole file: broken syntax, a root that is not an
    /// object, a volume of 3, an unknown mode, a text where true or false belongs, or a binding
    /// with an unknown action or key. A bare number such as 7 does not pass as a key name.
    /// </summary>
    [Theory]
    [InlineData("{ not json")]
    [InlineData("[1, 2]")]
    [InlineData("{\"musicVolume\": 3}")]
    [InlineData("{\"ads\": \"sometimes\"}")]
    [InlineData("{\"escape\": \"sometimes\"}")]
    [InlineData("{\"hints\": \"yes\"}")]
    [InlineData("{\"bindings\": {\"fly\": [\"K\"]}}")]
    [InlineData("{\"bindings\": {\"jump\": [\"Nope\"]}}")]
    [InlineData("{\"bindings\": {\"jump\": [\"7\"]}}")]
    public void A_damaged_file_gives_the_defaults_one_log_line_and_is_kept_aside_without_overwriting_an_earlier_copy(string text)
    {
        using var folder = new TempFolder();
        var path = folder.File(OptionsStore.FileName);
        // With the plain .corrupt name taken, the newly damaged file must end up as .corrupt-1.
        File.WriteAllText(folder.File(OptionsStore.FileName + ".corrupt"), "an earlier copy");
        File.WriteAllText(path, text);
        var log = new DebugLog();

        var store = PlayerOptions.Open(path, log);

        Assert.Equal(new PlayerOptions(), store.Current);
        Assert.Single(log.Lines);
        Assert.Equal(new PlayerOptions(), PlayerOptions.Open(path, new DebugLog()).Current);
        Assert.Equal("an earlier copy", File.ReadAllText(folder.File(OptionsStore.FileName + ".corrupt")));
        Assert.Equal(text, File.ReadAllText(folder.File(OptionsStore.FileName + ".corrupt-1")));
    }

    /// <summary>
    /// An empty or relative XDG_CONFIG_HOME falls back to .config under HOME, as the XDG rules ask
    /// for absolute paths. Variables come through the function passed in, so the real environment
    /// does not affect the result.
    /// </summary>
    [Theory]
    [InlineData("/cfg", "/home/p", "/cfg/wellbound/options.json")]
    [InlineData("", "/home/p", "/home/p/.config/wellbound/options.json")]
    [InlineData("relative", "/home/p", "/home/p/.config/wellbound/options.json")]
    public void The_file_lives_in_the_users_configuration_folder(string xdg, string home, string expected)
    {
        Assert.SkipUnless(OperatingSystem.IsLinux(), "the configuration folder is the XDG one on Linux only");
        var path = OptionsStore.DefaultPath(name => name switch { "XDG_CONFIG_HOME" => xdg, "HOME" => home, _ => null });
        Assert.Equal(expected, path);
    }

    /// <summary>
    /// The places fail by count (2 or 5 numbers instead of 4), by a width of 0 or a height below 0,
    /// or by a size or position far out of range. 2147483647 is the largest int, so adding the
    /// height to that top edge would overflow.
    /// </summary>
    [Theory]
    [InlineData("[1, 2]")]
    [InlineData("[10, 20, 0, 450]")]
    [InlineData("[10, 20, 800, -450]")]
    [InlineData("[10, 20, 800, 450, 5]")]
    [InlineData("[10, 20, 100000, 450]")]
    [InlineData("[-100000, 20, 800, 450]")]
    [InlineData("[10, 2147483647, 800, 450]")]
    public void A_window_place_no_window_can_have_is_dropped_alone(string place)
    {
        using var folder = new TempFolder();
        var path = folder.File(OptionsStore.FileName);
        var text = "{\"hints\": false, \"musicVolume\": 0.5, \"window\": " + place + "}";
        File.WriteAllText(path, text);
        var log = new DebugLog();

        var store = PlayerOptions.Open(path, log);

        Assert.Equal(new PlayerOptions { Hints = false, MusicVolume = 0.5f }, store.Current);
        Assert.Contains("the window place", Assert.Single(log.Lines));
        // Dropping the place is a matter for the log alone: the player gets no notice, and opening
        // does not rewrite the file.
        Assert.Null(store.Notice);
        Assert.Equal(text, File.ReadAllText(path));
    }

    [Fact]
    public void A_large_window_place_stays_for_the_window_to_fit_to_its_screen()
    {
        using var folder = new TempFolder();
        var path = folder.File(OptionsStore.FileName);
        // A size of 32768 is still accepted, while the test above has 100000 refused as a width.
        File.WriteAllText(path, "{\"window\": [0, 0, 32768, 32768]}");

        Assert.Equal(new[] { 0, 0, 32768, 32768 }, PlayerOptions.Open(path, new DebugLog()).Current.Window);
    }

    [Fact]
    public void A_read_only_file_is_never_written_over_and_the_player_is_told()
    {
        using var folder = new TempFolder();
        var path = folder.File(OptionsStore.FileName);
        File.WriteAllText(path, "{\"hints\": false}");
        File.SetAttributes(path, FileAttributes.ReadOnly);
        var log = new DebugLog();

        var store = PlayerOptions.Open(path, log);
        // The change must take effect in memory even though it cannot be saved, so the game goes
        // on with it until it closes.
        store.Change(o => o with { Ghost = false, Window = new[] { 1, 2, 800, 450 } });

        Assert.Equal(new PlayerOptions { Hints = false, Ghost = false, Window = new[] { 1, 2, 800, 450 } } with { Window = null }, store.Current with { Window = null });
        Assert.Equal($"The options in {path} is read-only; the file is left as it is and changes last until the game closes.", store.Notice);
        // Opening and then changing must give one warning between them, not one each.
        Assert.Equal("Warning: " + store.Notice, Assert.Single(log.Lines));
        // Windows refuses to delete a read-only file, so the flag has to go before the folder is
        // cleaned up.
        File.SetAttributes(path, FileAttributes.Normal);
        Assert.Equal("{\"hints\": false}", File.ReadAllText(path));
    }

    [Fact]
    [System.Runtime.Versioning.SupportedOSPlatform("linux")]
    public void A_file_the_player_may_not_read_is_never_written_over_and_the_player_is_told()
    {
        Assert.SkipUnless(OperatingSystem.IsLinux(), "file modes are the Unix way");
        using var folder = new TempFolder();
        var path = folder.File(OptionsStore.FileName);
        File.WriteAllText(path, "{\"hints\": false}");
        // The owner may write but not read, so a save could replace options that were not seen
        // first.
        File.SetUnixFileMode(path, UnixFileMode.UserWrite);
        // All nine permission bits open the folder to other accounts, so the store itself must
        // hold back; the folder would not stop it. Root passes over file modes, so the check below
        // needs a caller without that right.
        File.SetUnixFileMode(folder.Path, (UnixFileMode)0b111_111_111);

        string? notice = null;
        OrdinaryUser.Run(() =>
        {
            var store = PlayerOptions.Open(path, new DebugLog());
            store.Change(o => o with { Ghost = false });
            notice = store.Notice;
        });

        Assert.Contains("could not be read", notice);
        File.SetUnixFileMode(path, UnixFileMode.UserRead | UnixFileMode.UserWrite);
        Assert.Equal("{\"hints\": false}", File.ReadAllText(path));
    }

    [Fact]
    public void A_damaged_file_is_told_to_the_player_naming_the_copy_and_later_changes_are_written()
    {
        using var folder = new TempFolder();
        var path = folder.File(OptionsStore.FileName);
        File.WriteAllText(path, "{ not json");

        var store = PlayerOptions.Open(path, new DebugLog());
        // Unlike a read-only or unreadable file, a damaged one has been kept aside by now, so this
        // change may be written in its place.
        store.Change(o => o with { Ghost = false });

        Assert.Equal($"The options in {path} were damaged; they are kept beside it as options.json.corrupt and the defaults are used.", store.Notice);
        Assert.False(PlayerOptions.Open(path, new DebugLog()).Current.Ghost);
    }
}
