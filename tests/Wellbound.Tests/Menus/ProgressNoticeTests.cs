/*
 * Checks the card on which the menu tells the player that saved progress or options could not be
 * used normally. A test writes the files first, then builds a host that reads them and loads the
 * menu, and finds the card by name. Text is compared with the notices held by the preference and
 * options stores, and the card is closed by clicking its button at its screen centre.
 */
using Wellbound.Controls;
using Wellbound.Maps;
using Wellbound.Menus;
using Wellbound.Platform.Core;
using Wellbound.Platform.Hosting;
using Wellbound.Platform.Ui;
using Wellbound.Scenes;
using Wellbound.Tests.Fixtures;

namespace Wellbound.Tests.Menus;

/// <summary>
/// The test framework makes a new instance for each test, so each gets its own folder and Dispose
/// removes it afterwards.
/// </summary>
public sealed class ProgressNoticeTests : IDisposable
{
    private readonly TempFolder _folder = new();

    public void Dispose() => _folder.Dispose();

    /// <summary>
    /// MenuHost.Start hands over a store that is already open, too late for damaged text. Here the
    /// files are written before the host is built, so the stores meet the text as they open.
    /// Without an options text, no options path is given.
    /// </summary>
    private GameHost Menu(string prefs, string? options = null)
    {
        var path = _folder.File("prefs.json");
        File.WriteAllText(path, prefs);
        var optionsPath = options is null ? null : _folder.File("options.json");
        if (optionsPath is not null) File.WriteAllText(optionsPath, options);
        var host = new GameHost(new WorldOptions { PrefsPath = path, OptionsPath = optionsPath, Seed = 1 }, scenes =>
        {
            GameControls.Give(scenes.World);
            scenes.Register(SceneNames.MainMenu, (w => MainMenuScene.Build(w, ShippedLevels.All)));
            foreach (var level in MenuHost.Levels) scenes.Register(level, w => w.CreateObject(level));
        });
        host.Load(SceneNames.MainMenu);
        host.Step(1);
        return host;
    }

    private static SceneObject? Card(GameHost host) => host.World.Find(MenuProgressNotice.Name);

    [Fact]
    public void DamagedProgressIsToldOnTheMenuNamingTheCopyKeptUntilThePlayerClosesIt()
    {
        // The coin count is a string where a number belongs, which damages the file, while the
        // level entry beside it is sound.
        var host = Menu("{\"CoinCount\": {\"int\": \"500\"}, \"Level1Completed\": {\"int\": 1}}");

        var text = Card(host)!.FindChild(MenuProgressNotice.TextName)!.Get<TextWidget>()!.Text;
        Assert.Contains("prefs.json.corrupt", text);
        Assert.Equal(host.World.Prefs.Notice, text);
        // The sound entry is still read: level 1 counts as completed, so level 2 can be played.
        Assert.True(host.World.Find("PlayLevel2Button")!.Get<ButtonWidget>()!.Interactable);

        Assert.True(host.World.Ui.TryGetCenter(MenuProgressNotice.CloseName, out var ok));
        host.Input.Click(ok.X, ok.Y);
        host.Step(2);
        Assert.Null(Card(host));

        // Loading the menu again in the same run must not bring back a card that was closed.
        host.Load(SceneNames.MainMenu);
        host.Step(1);
        Assert.Null(Card(host));
    }

    [Fact]
    public void TheNoticeCardStandsUnderTheBanner()
    {
        var host = Menu("{\"CoinCount\": {\"int\": \"500\"}}");

        var card = Card(host)!.Get<UiRect>()!.ScreenRect;

        Assert.True(card.Y >= Wellbound.Platform.Ads.AdService.BannerHeight, $"the card starts at {card.Y}, under the banner");
    }

    [Fact]
    public void ProgressThatLoadsWellShowsNoNotice()
    {
        var host = Menu("{\"Level1Completed\": {\"int\": 1}}");

        Assert.Null(Card(host));
        Assert.Null(host.World.Prefs.Notice);
    }

    private static string Shown(GameHost host) => Card(host)!.FindChild(MenuProgressNotice.TextName)!.Get<TextWidget>()!.Text;

    private static void PressOk(GameHost host)
    {
        Assert.True(host.World.Ui.TryGetCenter(MenuProgressNotice.CloseName, out var ok));
        host.Input.Click(ok.X, ok.Y);
        host.Step(2);
    }

    [Fact]
    public void Damaged_options_are_told_after_damaged_progress_one_notice_at_a_time()
    {
        var host = Menu("not json", options: "{ not json either");
        // Both notices are read before any press, so closing a card cannot change what the cards
        // are compared with.
        var progress = host.World.Prefs.Notice;
        var options = host.World.Options.Notice;

        Assert.Equal(progress, Shown(host));
        PressOk(host);
        Assert.Equal(options, Shown(host));
        Assert.Contains("options.json.corrupt", options);
        PressOk(host);
        Assert.Null(Card(host));
    }

    [Fact]
    public void A_second_copy_of_the_game_is_told_its_progress_stays_in_memory()
    {
        // This store opens the path first and stays open, so the host's own store is the second
        // one on the same file.
        var first = new Wellbound.Platform.Storage.PreferenceStore(_folder.File("prefs.json"), new Wellbound.Platform.Diagnostics.DebugLog());

        var host = Menu("{\"Level1Completed\": {\"int\": 1}}");

        Assert.StartsWith("Another copy of the game is playing on the saved progress in " + _folder.File("prefs.json"), Shown(host));
        Assert.Contains("keeps progress in memory only", Shown(host));
        // The second copy still reads what was saved, although it keeps new progress in memory.
        Assert.True(host.World.Find("PlayLevel2Button")!.Get<ButtonWidget>()!.Interactable);
        // Closed before Dispose deletes the folder that holds the file.
        first.Close();
    }
}
