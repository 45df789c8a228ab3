using Wellbound.Platform;
using Wellbound.Platform.Gui;
using Wellbound.Platform.Ui;

namespace Wellbound.Leaderboard;

/// <summary>
/// The list's rows in a scrolling view: rank, name and score a row, at most <see cref="MaxRows"/> of them,
/// the player's own row in its own colours, a score the service re-played from runs marked. Row texts are made once for each list. A new list opens at
/// the player's own row.
/// </summary>
public sealed class LeaderboardRows
{
    public const int MaxRows = 50;
    public const float RankWidth = 44f;
    public const float NameWidth = 200f;
    public const float ScoreWidth = 82f;
    public const string VerifiedMark = "*";
    public const string VerifiedLegend = "* re-played by the board from the runs";

    private IReadOnlyList<LeaderboardEntry>? _shown;
    private string? _ownKey;
    private string[] _ranks = Array.Empty<string>();
    private string[] _names = Array.Empty<string>();
    private string[] _scores = Array.Empty<string>();
    private bool _anyVerified;

    /// <summary>How far the rows are scrolled, in pixels from the top.</summary>
    public float Scroll { get; private set; }

    /// <summary>Where the rows were last drawn; empty before.</summary>
    public Rect View { get; private set; }

    /// <summary>The index of the player's row in the list drawn, or -1.</summary>
    public int OwnRow { get; private set; } = -1;

    /// <summary>Moves the rows; the view keeps them within reach on the next drawing.</summary>
    public void ScrollBy(float pixels) => Scroll += pixels;

    /// <summary>Draws the rows; <paramref name="ownKey"/> is the player's name as <see cref="PlayerNameRule.Key"/> gives it.</summary>
    public void Draw(Gui gui, IReadOnlyList<LeaderboardEntry> entries, string? ownKey, float height, GuiStyle row, GuiStyle ownRow, float rowStep)
    {
        if (!ReferenceEquals(entries, _shown) || !ReferenceEquals(ownKey, _ownKey)) Prepare(gui, entries, ownKey, height, row, rowStep);
        Scroll = gui.BeginScrollView(Scroll, height, out var view);
        View = view;
        for (var i = 0; i < _names.Length; i++)
        {
            var style = i == OwnRow ? ownRow : row;
            gui.BeginHorizontal();
            gui.Label(_ranks[i], style, RankWidth);
            gui.Label(_names[i], style, NameWidth);
            gui.Label(_scores[i], style, ScoreWidth);
            gui.EndHorizontal();
        }
        if (_anyVerified) gui.Label(VerifiedLegend, row);
        gui.EndScrollView();
    }

    private void Prepare(Gui gui, IReadOnlyList<LeaderboardEntry> entries, string? ownKey, float height, GuiStyle row, float rowStep)
    {
        var nameRoom = NameWidth - 2f * row.Padding;
        var newList = !ReferenceEquals(entries, _shown);
        _shown = entries;
        _ownKey = ownKey;
        var rows = Math.Min(entries.Count, MaxRows);
        _ranks = new string[rows];
        _names = new string[rows];
        _scores = new string[rows];
        OwnRow = -1;
        _anyVerified = false;
        for (var i = 0; i < rows; i++)
        {
            _ranks[i] = TextFormat.Int(i + 1) + ".";
            // A long name is cut to its column with an ellipsis rather than wrapping its row onto two lines.
            _names[i] = TextMetrics.Fit(gui.Font, entries[i].PlayerName, row.FontSize, nameRoom);
            _scores[i] = entries[i].IsVerified ? TextFormat.Int(entries[i].Score) + VerifiedMark : TextFormat.Int(entries[i].Score);
            _anyVerified |= entries[i].IsVerified;
            if (OwnRow < 0 && ownKey is not null && PlayerNameRule.Key(entries[i].PlayerName) == ownKey) OwnRow = i;
        }
        if (newList) Scroll = OwnRow < 0 ? 0f : MathF.Max(0f, OwnRow * rowStep - (height - rowStep) / 2f);
    }
}
