using Wellbound.Level;
using Wellbound.Menus;
using Wellbound.Platform.Core;
using Wellbound.Platform.Gui;
using Wellbound.Platform.Input;
using Wellbound.Platform.Rendering;
using Wellbound.Platform.Ui;

namespace Wellbound.Leaderboard;

/// <summary>
/// The menu's online leaderboard, one GUI box on the right half of the screen. It invites a tap; a tap
/// anywhere brings the one-time name form, or, once a name is saved, that name and a button that sends
/// the score again. After a submission it lists what the service sent back, highest first, in rows that
/// scroll (wheel, drag, Up and Down) with the player's own row marked; the keys reach the box, the name field
/// (which keeps every key it types, Enter submitting) and the buttons; a press on the rows scrolls them
/// instead of leaving the list. The score is the high-score board's. Once every level the score counts has
/// its best run on disk, a second button sends those runs instead, for the service to re-play and score;
/// a service too old for runs says so and the button goes. While a panel is open over
/// <see cref="Panel"/>, the box is not drawn and takes no input.
/// </summary>
public sealed class LeaderBoardController : Component
{
    public const string Invitation = "CLICK HERE TO CREATE YOUR USER_NAME";
    public const string NamePrompt = "Your Name: ";
    public const string SubmitCaption = "Submit";
    public const string SavedNamePrefix = "You already have a UserName :-  ";
    public const string UpdateCaption = "Update LeaderBoard";
    public const string SendRunsButton = "Send Best Runs";
    public const string NoRunsPath = "This board is older and takes no runs; Update LeaderBoard still sends your score.";
    public const string RunsRefusedPrefix = "The board refused your runs: ";
    public const string ListTitle = "High Scores:";
    public const string Loading = "(loading...)";
    public const string CannotShow = "The board cannot be shown now. Tap to try again.";
    public const string NotABoard = "The board's service answered something other than the board. Tap to try again.";
    public const string PublicCodeMissing = "You forgot to set the publicCode variable";
    public const string PrivateCodeMissing = "You forgot to set the privateCode variable";

    public const string NameWarning =
        "This will be your User_Name for all time\nYou will not be able to rename it \n\n\n" +
        "Create your Unique User_Name with your name followed by 4 digit number or any other unique username for Yourself\n" +
        "e.g Ram1234\ne.g Sita3478\n\n" +
        "                                      WARNING\n\n" +
        "UserNames that does not match with the User_Name format or founded not unique will be DISCARDED by the server";

    public const float AreaWidth = 350f;
    public const float AreaHeight = 440f;
    public const float ColumnWidth = 200f;

    // The box's top-left corner: right of the screen's centre, and above it by half the box.
    private const int LeftOfCentre = 25;
    private const int AboveCentre = 220;

    public LeaderboardClient? dl;
    public gameState gs;
    public string playerName = "";

    /// <summary>The menu panel the box is drawn on; a panel opened above it covers the box.</summary>
    public SceneObject? Panel;

    private readonly NameCheck _nameCheck = new();
    private readonly LeaderboardRows _rows = new();
    private LeaderboardStyles? _styles;
    private string? _ownNameOf;
    private string? _ownName;

    // The service's reason for refusing the last name sent, shown until the player changes the field.
    private string _refusedName = "";
    private string? _refusal;
    private int _refusalsSeen;
    private string _lastSent = "";

    // Texts drawn every frame, rebuilt only when what they show changes.
    private string? _savedName;
    private string _savedNameLabel = SavedNamePrefix;
    private string? _runsRefusal;
    private string _runsRefusalLabel = RunsRefusedPrefix;

    // Whether every counted level has its run on disk, looked at each time the form opens, not each frame.
    private bool _runsReady;

    public static Rect Area => new(Camera.ScreenWidth / 2 + LeftOfCentre, Camera.ScreenHeight / 2 - AboveCentre, AreaWidth, AreaHeight);

    protected override void OnFirstFrame()
    {
        dl = FindComponent<LeaderboardClient>();
        gs = gameState.waiting;
        _runsReady = RunsToSend.Ready(Prefs);
    }

    protected override void OnFrame()
    {
        if (dl is not null && dl.Refusals != _refusalsSeen) NameRefused(dl);
        if (IsCovered()) return;
        var onRows = gs == gameState.leaderboard && _rows.View.Contains(Input.PointerPosition);
        if (Input.PrimaryPressed && !onRows) OpenForm();
        if (gs != gameState.leaderboard || _styles is null) return;
        if (Input.KeyWentDown(Key.Up)) _rows.ScrollBy(-_styles.RowStep);
        if (Input.KeyWentDown(Key.Down)) _rows.ScrollBy(_styles.RowStep);
    }

    private void OpenForm()
    {
        if (gs != gameState.enterscore) _runsReady = RunsToSend.Ready(Prefs);
        gs = gameState.enterscore;
    }

    private bool IsCovered() => Panel is not null && World.Ui.Covers(Area, Panel);

    // A name the service will never take is not kept: the form opens again with it and the reason.
    private void NameRefused(LeaderboardClient client)
    {
        _refusalsSeen = client.Refusals;
        Prefs.SetInt(PrefKeys.HasName, 0);
        if (Prefs.GetString(PrefKeys.PlayerName) == _lastSent) Prefs.DeleteKey(PrefKeys.PlayerName);
        playerName = _lastSent;
        _refusedName = _lastSent;
        _refusal = client.RefusalReason;
        gs = gameState.enterscore;
    }

    protected override void OnGui(Gui gui)
    {
        if (IsCovered()) return;
        _styles ??= new LeaderboardStyles(gui.Skin);
        // Outside the form the box itself takes the keys' focus, and pressing it opens the form as a tap does, the
        // focus going on to the form's first stop: the name field, or "Update LeaderBoard".
        if (gui.BeginArea(Area, _styles.Box, keyStop: gs != gameState.enterscore)) OpenForm();
        gui.BeginVertical();
        if (gs is gameState.waiting or gameState.running) gui.Label(Invitation, _styles.Text);
        if (gs == gameState.enterscore) DrawNameChoice(gui);
        if (gs == gameState.leaderboard) DrawList(gui);
        gui.EndVertical();
        gui.EndArea();
    }

    private float _warningScroll;

    private void DrawNameChoice(Gui gui)
    {
        var hasName = Prefs.GetInt(PrefKeys.HasName);
        if (hasName == 0)
        {
            // One control a row: at the board's text size the prompt, the field and the button do not fit side by side.
            gui.Label(NamePrompt, _styles!.Text);
            playerName = gui.TextField(playerName, _styles.Field, ColumnWidth);
            var problem = _nameCheck.Check(playerName);
            gui.BeginHorizontal();
            if (gui.Button(SubmitCaption, _styles.Button))
            {
                Submit(playerName);
                // A name the board can never take is still sent, but not kept as the player's.
                if (problem is null) Prefs.SetInt(PrefKeys.HasName, 1);
                gs = gameState.leaderboard;
            }
            gui.EndHorizontal();
            if ((problem is not null && playerName.Length > 0) || _refusal is not null) DrawNameProblem(gui, problem);
            // At the board's text size the warning is taller than the room left under the form: it scrolls.
            _warningScroll = gui.BeginScrollView(_warningScroll, _styles.RowsHeight(AreaHeight) - 3f * _styles.RowStep, out _);
            gui.Label(NameWarning, _styles.Text);
            gui.EndScrollView();
            // Kept as the player types, so a name half-typed and left is still there on return.
            if (problem is null && playerName != _refusedName) Prefs.SetString(PrefKeys.PlayerName, playerName);
        }
        else if (hasName == 1)
        {
            var name = Prefs.GetString(PrefKeys.PlayerName);
            gui.Label(SavedNameLabel(name), _styles!.Text);
            gui.BeginHorizontal();
            if (gui.Button(UpdateCaption, _styles.Button))
            {
                Submit(name);
                gs = gameState.leaderboard;
            }
            gui.EndHorizontal();
            if (_runsReady && name.Length > 0 && dl is { TakesNoRuns: false }) DrawSendRuns(gui, name);
        }
    }

    private void DrawSendRuns(Gui gui, string name)
    {
        gui.BeginHorizontal();
        if (gui.Button(SendRunsButton, _styles!.Button) && RunsToSend.Read(Prefs, Log) is { } runs)
        {
            _lastSent = name;
            dl!.SubmitRuns(name, runs);
            gs = gameState.leaderboard;
        }
        gui.EndHorizontal();
    }

    private void DrawNameProblem(Gui gui, string? problem)
    {
        if (_refusal is not null && playerName != _refusedName) _refusal = null;
        var shown = problem ?? _refusal;
        if (shown is not null) gui.Label(shown, _styles!.Text);
    }

    private void DrawList(Gui gui)
    {
        var styles = _styles!;
        gui.Label(ListTitle, styles.Text);
        if (dl is { AwaitingAnswer: false, Trouble: LeaderboardTrouble.RunsRefused or LeaderboardTrouble.NoRunsPath })
        {
            gui.Label(dl.Trouble == LeaderboardTrouble.NoRunsPath ? NoRunsPath : RunsRefusalLabel(dl.RunsRefusalReason), styles.Text);
            return;
        }
        if (dl is null || !dl.HasList)
        {
            gui.Label(NoListLine(dl), styles.Text);
            return;
        }
        _rows.Draw(gui, dl.ToListHighToLow(), OwnName(), styles.RowsHeight(AreaHeight), styles.Row, styles.OwnRow, styles.RowStep);
    }

    // What the player's row is found by: the saved name as the board compares names.
    private string? OwnName()
    {
        if (Prefs.GetInt(PrefKeys.HasName) != 1) return null;
        var saved = Prefs.GetString(PrefKeys.PlayerName);
        if (!ReferenceEquals(saved, _ownNameOf))
        {
            _ownNameOf = saved;
            _ownName = PlayerNameRule.Key(SubmissionAddress.CleanName(saved));
        }
        return _ownName;
    }

    // Waiting stays "loading" only while an answer can still come.
    private static string NoListLine(LeaderboardClient? client) => client switch
    {
        null => CannotShow,
        { AwaitingAnswer: true } => Loading,
        { Trouble: LeaderboardTrouble.NotAList } => NotABoard,
        { Trouble: LeaderboardTrouble.None } => Loading,
        _ => CannotShow,
    };

    private void Submit(string name)
    {
        var client = dl ?? throw new InvalidOperationException("no leaderboard client in the scene to submit to");
        if (!client.HasPublicCode) Log.Log(PublicCodeMissing);
        if (!client.HasPrivateCode) Log.Log(PrivateCodeMissing);
        var board = World.Instance<HighScoreManagerScript>() ?? throw new InvalidOperationException("no high-score board to take the score from");
        _lastSent = name;
        client.Submit(name, (int)board.LeaderBoardHighSCore);
    }

    private string RunsRefusalLabel(string reason)
    {
        if (reason != _runsRefusal)
        {
            _runsRefusal = reason;
            _runsRefusalLabel = RunsRefusedPrefix + reason;
        }
        return _runsRefusalLabel;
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
}
