using Wellbound.Controls;
using Wellbound.Maps;
using Wellbound.Menus;
using Wellbound.Platform.Core;
using Wellbound.Platform.Hosting;
using Wellbound.Platform.Ui;
using Wellbound.Scenes;
using Wellbound.Tests.Fixtures;

namespace Wellbound.Tests.Menus;

public sealed class ProgressNoticeTests : IDisposable
{
    private readonly TempFolder _folder = new();

    public void Dispose() => _folder.Dispose();

    private GameHost Menu(string prefs)
    {
        var path = _folder.File("prefs.json");
        File.WriteAllText(path, prefs);
        var host = new GameHost(new WorldOptions { PrefsPath = path, Seed = 1 }, scenes =>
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
        var host = Menu("{\"CoinCount\": {\"int\": \"500\"}, \"Level1Completed\": {\"int\": 1}}");

        var text = Card(host)!.FindChild(MenuProgressNotice.TextName)!.Get<TextWidget>()!.Text;
        Assert.Contains("prefs.json.corrupt", text);
        Assert.Equal(host.World.Prefs.Notice, text);
        Assert.True(host.World.Find("PlayLevel2Button")!.Get<ButtonWidget>()!.Interactable);

        Assert.True(host.World.Ui.TryGetCenter(MenuProgressNotice.CloseName, out var ok));
        host.Input.Click(ok.X, ok.Y);
        host.Step(2);
        Assert.Null(Card(host));

        host.Load(SceneNames.MainMenu);
        host.Step(1);
        Assert.Null(Card(host));
    }

    [Fact]
    public void ProgressThatLoadsWellShowsNoNotice()
    {
        var host = Menu("{\"Level1Completed\": {\"int\": 1}}");

        Assert.Null(Card(host));
        Assert.Null(host.World.Prefs.Notice);
    }
}
