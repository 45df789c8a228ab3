using Wellbound.Level;
using Wellbound.Menus;
using Wellbound.Platform;
using Wellbound.Platform.Core;
using Wellbound.Platform.Gui;
using Wellbound.Platform.Rendering;
using Wellbound.Platform.Ui;

namespace Wellbound.Leaderboard;

/// <summary>
/// The menu's online leaderboard, one GUI box on the right half of the screen. It invites a tap; a tap
/// anywhere brings the one-time name form, or, once a name is saved, that name and a button that sends
/// the score again. After a submission it lists what the service sent back, highest first. The score is
/// the high-score board's.
/// </summary>
public sealed class LeaderBoardController : Component
{
    public const string Invitation = "CLICK HERE TO CREATE YOUR USER_NAME";
    public const string NamePrompt = "Your Name: ";
    public const string SubmitCaption = "Submit";
    public const string SavedNamePrefix = "You already have a UserName :-  ";
    public const string UpdateCaption = "Update LeaderBoard";
    public const string ListTitle = "High Scores:";
    public const string Loading = "(loading...)";
    public const string PublicCodeMissing = "You forgot to set the publicCode variable";
    public const string PrivateCodeMissing = "You forgot to set the privateCode variable";

    public const string NameWarning =
        "This will be your User_Name for all time\nYou will not be able to rename it \n\n\n" +
        "Create your Unique User_Name with your name followed by 4 digit number or any other unique username for Yourself\n" +
        "e.g Ram1234\ne.g Sita3478\n\n" +
        "                                      WARNING\n\n" +
        "UserNames that does not match with the User_Name format or founded not unique will be DISCARDED by the server";

    public const int MaxEntries = 50;
    public const float AreaWidth = 350f;
    public const float AreaHeight = 440f;
    public const float ColumnWidth = 200f;

    // The box's top-left corner: right of the screen's centre, and above it by half the box.
    private const int LeftOfCentre = 25;
    private const int AboveCentre = 220;

    public LeaderboardClient? dl;
    public gameState gs;
    public string playerName = "";

    private GuiStyle? _box;

    // The list is longer than the box: the mouse wheel scrolls it.
    private float _scroll;

    // Texts drawn every frame, rebuilt only when what they show changes.
    private string? _savedName;
    private string _savedNameLabel = SavedNamePrefix;
    private IReadOnlyList<LeaderboardEntry>? _listShown;
    private string[] _scoreTexts = Array.Empty<string>();

    public static Rect Area => new(Camera.ScreenWidth / 2 + LeftOfCentre, Camera.ScreenHeight / 2 - AboveCentre, AreaWidth, AreaHeight);

    protected override void OnFirstFrame()
    {
        dl = FindComponent<LeaderboardClient>();
        gs = gameState.waiting;
    }

    protected override void OnFrame()
    {
        if (Input.PrimaryPressed) gs = gameState.enterscore;
    }

    protected override void OnGui(Gui gui)
    {
        _box ??= new GuiStyle(gui.Skin.Box);
        _scroll = gui.BeginScrollArea(Area, _scroll, _box);
        gui.BeginVertical();
        if (gs is gameState.waiting or gameState.running) gui.Label(Invitation);
        if (gs == gameState.enterscore) DrawNameChoice(gui);
        if (gs == gameState.leaderboard) DrawList(gui);
        gui.EndVertical();
        gui.EndArea();
    }

    private void DrawNameChoice(Gui gui)
    {
        var hasName = Prefs.GetInt(PrefKeys.HasName);
        if (hasName == 0)
        {
            gui.BeginHorizontal();
            gui.Label(NamePrompt);
            playerName = gui.TextField(playerName, ColumnWidth);
            if (gui.Button(SubmitCaption))
            {
                Submit(playerName);
                Prefs.SetInt(PrefKeys.HasName, 1);
                gs = gameState.leaderboard;
            }
            gui.EndHorizontal();
            gui.BeginHorizontal();
            gui.Label(NameWarning);
            gui.EndHorizontal();
            // Kept as the player types, so a name half-typed and left is still there on return.
            Prefs.SetString(PrefKeys.PlayerName, playerName);
        }
        else if (hasName == 1)
        {
            var name = Prefs.GetString(PrefKeys.PlayerName);
            gui.Label(SavedNameLabel(name));
            gui.BeginHorizontal();
            if (gui.Button(UpdateCaption))
            {
                Submit(name);
                gs = gameState.leaderboard;
            }
            gui.EndHorizontal();
        }
    }

    private void DrawList(Gui gui)
    {
        gui.Label(ListTitle);
        if (dl is null || !dl.HasList)
        {
            gui.Label(Loading);
            return;
        }
        var entries = dl.ToListHighToLow();
        var scores = ScoreTexts(entries);
        for (var i = 0; i < scores.Length; i++)
        {
            gui.BeginHorizontal();
            gui.Label(entries[i].PlayerName, ColumnWidth);
            gui.Label(scores[i], ColumnWidth);
            gui.EndHorizontal();
        }
    }

    private void Submit(string name)
    {
        var client = dl ?? throw new InvalidOperationException("no leaderboard client in the scene to submit to");
        if (!client.HasPublicCode) Log.Log(PublicCodeMissing);
        if (!client.HasPrivateCode) Log.Log(PrivateCodeMissing);
        var board = HighScoreManagerScript.instance ?? throw new InvalidOperationException("no high-score board to take the score from");
        client.Submit(name, (int)board.LeaderBoardHighSCore);
    }

    private string SavedNameLabel(string name)
    {
        if (name != _savedName)
        {
            _savedName = name;
            _savedNameLabel = SavedNamePrefix + name;
        }
        return _savedNameLabel;
    }

    private string[] ScoreTexts(IReadOnlyList<LeaderboardEntry> entries)
    {
        if (ReferenceEquals(entries, _listShown)) return _scoreTexts;
        _listShown = entries;
        _scoreTexts = new string[Math.Min(entries.Count, MaxEntries)];
        for (var i = 0; i < _scoreTexts.Length; i++) _scoreTexts[i] = TextFormat.Int(entries[i].Score);
        return _scoreTexts;
    }
}
