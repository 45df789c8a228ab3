using Wellbound.Leaderboard;
using Wellbound.Maps;
using Wellbound.Menus;
using Wellbound.Platform.Core;
using Wellbound.Platform.Gui;
using Wellbound.Platform.Hosting;
using Wellbound.Platform.Settings;
using Wellbound.Platform.Storage;
using Wellbound.Platform.Ui;
using Wellbound.Scenes;

namespace Wellbound.Tests.Leaderboard;

/// <summary>
/// The leaderboard screen with what it needs around it: a client on a test transport and a high-score
/// board whose score the test sets. Clicks land on the centre of a control the screen drew.
/// </summary>
public sealed class ScreenScene
{
    public const string Scene = "Board";
    public const string BaseUrl = "http://lb.test/";

    private ScreenScene(GameHost host, AnsweringTransport transport)
    {
        Host = host;
        Transport = transport;
    }

    public GameHost Host { get; }
    public AnsweringTransport Transport { get; }
    public PreferenceStore Prefs => Host.World.Prefs;
    public IReadOnlyList<string> Log => Host.World.Log.Lines;
    public IReadOnlyList<GuiControl> Drawn => Host.World.Gui.Controls;
    public LeaderBoardController Screen => Host.World.FindComponent<LeaderBoardController>()!;

    public static ScreenScene Start(float score = 473f, string privateCode = LeaderboardService.PrivateCode,
        string publicCode = LeaderboardService.PublicCode, bool withClient = true, string baseUrl = BaseUrl, string? prefsPath = null)
    {
        var transport = new AnsweringTransport();
        var settings = new GameSettings { LeaderboardUrl = baseUrl, LeaderboardPrivateCode = privateCode, LeaderboardPublicCode = publicCode };
        var host = new GameHost(new WorldOptions { Seed = 1, Settings = settings, Font = GameContent.Font, PrefsPath = prefsPath }, s => s.Register(Scene, w =>
        {
            if (withClient) w.CreateObject("Leaderboard").Add<LeaderboardClient>().Transport = transport;
            Board(w);
            w.CreateObject("LeaderBoardController").Add<LeaderBoardController>();
        }));
        host.Load(Scene);
        host.Step(1);
        host.World.Instance<HighScoreManagerScript>()!.LeaderBoardHighSCore = score;
        return new ScreenScene(host, transport);
    }

    /// <summary>Loads the scene again, as the way back to the menu does, and runs its first frame.</summary>
    public void Reload()
    {
        Host.Load(Scene);
        Host.Step(1);
    }

    /// <summary>A press and release where nothing is drawn.</summary>
    public void Tap() => Click(new Rect(100, 650, 10, 10));

    public void Click(string text) => Click(Control(text).Rect);

    public void ClickNameField() => Click(Field().Rect);

    public void Type(string text)
    {
        Host.Input.Type(text);
        Host.Step(1);
    }

    public GuiControl Control(string text) =>
        Drawn.Single(c => c.Kind is GuiControlKind.Label or GuiControlKind.Button && c.Text == text);

    public GuiControl Field() => Drawn.Single(c => c.Kind == GuiControlKind.TextField);

    public string[] Labels() => Drawn.Where(c => c.Kind == GuiControlKind.Label).Select(c => c.Text).ToArray();

    /// <summary>The submitted names and scores, as the address carries them after "/add-pipe/".</summary>
    public string[] Submitted() =>
        Transport.Addresses.Select(a => a.AbsolutePath[(a.AbsolutePath.IndexOf("/add-pipe/", StringComparison.Ordinal) + 10)..]).ToArray();

    /// <summary>Runs frames until every submission's answer is taken in; gives up after 20 s of real time.</summary>
    public async Task SettleAsync()
    {
        var client = Host.World.FindComponent<LeaderboardClient>()!;
        var giveUp = DateTime.UtcNow.AddSeconds(20);
        while (client.PendingSubmissions > 0)
        {
            Assert.True(DateTime.UtcNow < giveUp, "the submission never came back");
            await Task.Delay(2);
            Host.Step(1);
        }
        Host.Step(1);
    }

    // Down, up, and one more frame that draws what the click led to.
    private void Click(Rect rect)
    {
        Host.Input.Click(rect.X + rect.Width / 2, rect.Y + rect.Height / 2);
        Host.Step(3);
    }

    // A board with its texts, so its first frame runs through; an empty store makes its score 0 until set.
    private static void Board(GameWorld world)
    {
        var board = new HighScoreManagerScript
        {
            Levels = ShippedLevels.All,
            HighScoreL1Text = Text(world, "L1"),
            HighScoreL2Text = Text(world, "L2"),
            HighScoreL3Text = Text(world, "L3"),
            HighScoreGameText = Text(world, "Game"),
        };
        world.CreateObject("HighScoreManager").Add(board);
    }

    private static TextWidget Text(GameWorld world, string name)
    {
        var obj = world.CreateObject(name);
        obj.Add(UiRect.TopLeft(0, 0, 10, 10));
        return obj.Add(new TextWidget());
    }
}
