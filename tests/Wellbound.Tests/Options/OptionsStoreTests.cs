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
        var path = Path.Combine(folder.Path, "config", "wellbound", OptionsStore.FileName);
        var first = PlayerOptions.Open(path, new DebugLog());
        Assert.Equal(new PlayerOptions(), first.Current);
        Assert.True(first.Current.Hints);
        Assert.False(first.Current.ForgivingJumps);
        Assert.Equal((TouchModes.Auto, AdModes.StandIn, PlayerOptions.EscapeQuits),
            (first.Current.TouchControls, first.Current.Ads, first.Current.Escape));

        first.Change(o => o with
        {
            Hints = false, ForgivingJumps = true, Ghost = true, Fullscreen = true, MusicVolume = 0.25f, Window = new[] { 10, 20, 800, 450 },
            TouchControls = TouchModes.Never, Ads = AdModes.Off, Escape = PlayerOptions.EscapePausesAndGoesBack,
        });
        var log = new DebugLog();
        var second = PlayerOptions.Open(path, log);

        Assert.Equal(first.Current with { Window = null }, second.Current with { Window = null });
        Assert.Equal(new[] { 10, 20, 800, 450 }, second.Current.Window);
        Assert.Empty(log.Lines);
        Assert.Equal(new[] { OptionsStore.FileName }, Directory.GetFiles(Path.GetDirectoryName(path)!).Select(Path.GetFileName));
    }

    [Theory]
    [InlineData("{ not json")]
    [InlineData("[1, 2]")]
    [InlineData("{\"musicVolume\": 3}")]
    [InlineData("{\"ads\": \"sometimes\"}")]
    [InlineData("{\"escape\": \"sometimes\"}")]
    [InlineData("{\"window\": [1, 2]}")]
    [InlineData("{\"hints\": \"yes\"}")]
    [InlineData("{\"bindings\": {\"fly\": [\"K\"]}}")]
    [InlineData("{\"bindings\": {\"jump\": [\"Nope\"]}}")]
    [InlineData("{\"bindings\": {\"jump\": [\"7\"]}}")]
    public void A_damaged_file_gives_the_defaults_one_log_line_and_is_kept_aside_without_overwriting_an_earlier_copy(string text)
    {
        using var folder = new TempFolder();
        var path = folder.File(OptionsStore.FileName);
        File.WriteAllText(folder.File(OptionsStore.FileName + ".corrupt"), "an earlier copy");
        File.WriteAllText(path, text);
        var log = new DebugLog();

        var store = PlayerOptions.Open(path, log);

        Assert.Equal(new PlayerOptions(), store.Current);
        Assert.Single(log.Lines);
        Assert.False(File.Exists(path));
        Assert.Equal("an earlier copy", File.ReadAllText(folder.File(OptionsStore.FileName + ".corrupt")));
        Assert.Equal(text, File.ReadAllText(folder.File(OptionsStore.FileName + ".corrupt-1")));
    }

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
}
