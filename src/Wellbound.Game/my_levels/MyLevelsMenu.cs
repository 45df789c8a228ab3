using System.Globalization;
using Wellbound.Menus;
using Wellbound.Platform.Core;
using Wellbound.Platform.Ui;

namespace Wellbound.MyLevels;

/// <summary>
/// MY LEVELS in the main menu: opens its panel and fills it with the levels folder, a page of rows at a
/// time. A level's row is a button that plays it, with its size, best time, where it came from and
/// whether it was cleared; a map that cannot be played is a card with the one line that says why. The
/// menu opens it by itself when it loads after a run of a player's level. Opening it is no menu action
/// that counts toward the rating prompt or the ads.
/// </summary>
public sealed class MyLevelsMenu : Component
{
    public const int RowsPerPage = 6;
    public const string RowName = "MyLevelRow";
    public const string CardName = "MyLevelCard";
    public const string EmptyText = "No levels of your own yet. Put map files (.txt) into the levels folder below; docs/maps.md tells how to write one.";
    public const string NoFolderText = "Progress is kept in memory only in this run, so there is no levels folder to list.";

    public SceneObject? Panel;
    public MenuPanel? Box;
    public TextWidget? PageText;
    public TextWidget? FolderText;
    public SceneObject? MenuPlayer;

    private readonly List<SceneObject> _shown = new();
    private List<MyLevelRow> _rows = new();
    private int _page;

    protected override void OnFirstFrame()
    {
        if (MyLevelChoice.TakeBackToList(World)) Open();
    }

    public void Open()
    {
        var folder = LevelsFolder.Of(Prefs);
        string? problem = null;
        _rows = folder is null ? new List<MyLevelRow>() : MyLevelList.Read(folder, Prefs, Log, out problem);
        Need(FolderText, nameof(FolderText)).Text = folder is null ? "" : problem ?? "Levels folder: " + folder;
        _page = 0;
        Need(Panel, nameof(Panel)).SetActive(true);
        MenuPlayer?.SetActive(false);
        ClassWideFlags.Of(World).ABOpen = true;
        Show();
    }

    public void NextPage() => Turn(+1);

    public void PreviousPage() => Turn(-1);

    /// <summary>Plays the row's level as a level is started from the menu.</summary>
    public void Play(MyLevelRow row)
    {
        if (row.Level is { } level) MyLevelStart.FromMenu(World, level);
    }

    private int Pages => Math.Max(1, (_rows.Count + RowsPerPage - 1) / RowsPerPage);

    private void Turn(int by)
    {
        _page = Math.Clamp(_page + by, 0, Pages - 1);
        Show();
    }

    private void Show()
    {
        foreach (var obj in _shown) World.Destroy(obj);
        _shown.Clear();
        var box = Need(Box, nameof(Box));
        Need(PageText, nameof(PageText)).Text = _rows.Count == 0 ? "" : $"page {_page + 1} of {Pages}";
        if (_rows.Count == 0)
        {
            _shown.Add(box.Body(LevelsFolder.Of(Prefs) is null ? NoFolderText : EmptyText, 200f).Object);
            return;
        }
        for (var i = 0; i < RowsPerPage && _page * RowsPerPage + i < _rows.Count; i++)
        {
            var row = _rows[_page * RowsPerPage + i];
            var y = MenuPanel.BodyTop + i * (MyLevelsLayout.RowHeight + MyLevelsLayout.RowGap);
            _shown.Add(row.Level is null ? MyLevelsLayout.Card(World, box, row, y) : MyLevelsLayout.Row(World, box, row, y, () => Play(row)));
        }
    }

    /// <summary>"34 x 4 cells, best 0:12.68, made here, cleared".</summary>
    public static string Details(MyLevelRow row)
    {
        var map = row.Level!.Map.Map;
        var best = row.Best is var (m, s) ? $"best {m.ToString("0", CultureInfo.InvariantCulture)}:{s.ToString("00.00", CultureInfo.InvariantCulture)}" : "no best time yet";
        var from = row.Downloaded ? "downloaded" : "made here";
        return $"{map.Width} x {map.Height} cells, {best}, {from}" + (row.Cleared ? ", cleared" : "");
    }

    private static T Need<T>(T? reference, string field) where T : class =>
        reference ?? throw new InvalidOperationException($"{nameof(MyLevelsMenu)}.{field} is not set in the scene");
}
