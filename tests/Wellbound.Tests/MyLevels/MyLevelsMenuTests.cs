/*
 * Opens MY LEVELS over map files in a temporary folder and compares the texts on screen with what
 * those files should give. A test writes its maps first, then calls OpenMyLevels, which starts a
 * host, lets the test seed preferences, loads the menu and presses the button through a replay
 * script. Texts then reads the rows or cards back as plain strings. The constructor makes the
 * levels folder, so the test about a missing one has to delete it.
 */
using Wellbound.Level;
using Wellbound.Maps;
using Wellbound.MyLevels;
using Wellbound.Platform.Core;
using Wellbound.Platform.Hosting;
using Wellbound.Platform.Ui;
using Wellbound.Runs;
using Wellbound.Scenes;
using Wellbound.Tests.Fixtures;
using Wellbound.Tests.Menus;

namespace Wellbound.Tests.MyLevels;

/// <summary>MY LEVELS in the real menu over a levels folder beside the preference file.</summary>
public sealed class MyLevelsMenuTests : IDisposable
{
    private readonly TempFolder _folder = new();
    private readonly List<GameHost> _hosts = new();
    private readonly string _levels;

    public MyLevelsMenuTests() => _levels = Directory.CreateDirectory(_folder.File(LevelsFolder.Name)).FullName;

    // Each game's store is written out before its folder goes, else its writer may still be filling it.
    public void Dispose()
    {
        foreach (var host in _hosts) host.Shutdown();
        _folder.Dispose();
    }

    private void Write(string name, string text) => File.WriteAllText(Path.Combine(_levels, name), text);

    // The best run a level's well keeps, as played by the given build.
    private void KeepRun(string id, string build)
    {
        // Minutes 1 and seconds 2.5 make 62.5 s, which is 3750 frames at 60 a second, so the
        // header agrees with itself. The game line is what the caller varies: a run from another
        // build makes its level count as not cleared.
        var runs = Directory.CreateDirectory(_folder.File("runs")).FullName;
        File.WriteAllText(Path.Combine(runs, id + ".run"),
            $"#! format 1\n#! game {build}\n#! scene MyLevel\n#! seed 1\n#! lives 2\n#! forgivingJumps off\n#! hints on\n" +
            "#! minutes 1\n#! seconds 2.5\n#! power 0\n#! frames 3750\n#! map " + id + "\n0 dt 0.016666668\n");
    }

    private GameHost OpenMyLevels(Action<Platform.Storage.PreferenceStore>? prefs = null)
    {
        var host = new GameHost(new WorldOptions { Seed = 1, PrefsPath = _folder.File("prefs.json"), Font = GameContent.Font }, WellboundGame.RegisterScenes);
        _hosts.Add(host);
        // Preferences are set before the scene loads, so the menu finds them when it builds its
        // rows. The script presses the button on frame 2, and the five steps below leave time for
        // the panel to open.
        prefs?.Invoke(host.World.Prefs);
        ReplayPlayer.Attach(host, ReplayScript.Parse($"2 ui {MyLevelsLayout.ButtonName}\n"));
        host.Load(SceneNames.MainMenu);
        host.Step(5);
        Assert.True(host.World.FindIncludingHidden(MyLevelsLayout.PanelName)!.ActiveInHierarchy);
        return host;
    }

    /// <summary>
    /// Gives one string per active object of that name: the texts in its subtree, its own first,
    /// joined with bars. Objects without a text are skipped, so a row's columns come out in tree
    /// order.
    /// </summary>
    private static string[] Texts(GameHost host, string objectName) =>
        host.World.Objects.Where(o => o.Name == objectName && o.ActiveInHierarchy)
            .Select(o => string.Join(" | ", Descendants(o).Select(d => d.Get<TextWidget>()?.Text).OfType<string>())).ToArray();

    [Fact]
    public void It_lists_the_folder_by_name_with_size_best_time_origin_and_clearing_and_a_card_for_a_bad_map()
    {
        // Parsed under the name small.txt but saved as b-small.txt: the row must find this level's
        // time all the same, so the id cannot depend on the file name.
        var small = MyLevelMaps.Level();
        Write("b-small.txt", MyLevelMaps.Small);
        Write("a-broken.txt", MyLevelMaps.Small.Replace("'W' Well", "'W' Wel"));
        // The changed speed gives this map its own id, so it does not share b-small's time; the
        // record file beside it is what makes it count as downloaded.
        Write("c-fetched.txt", MyLevelMaps.Small.Replace("Speed=1", "Speed=1.5"));
        Write("c-fetched.record.run", "#! format 1\n");
        Write("notes.md", "not a map");
        // Cleared by an older build, whose runs this one cannot re-play: no longer cleared.
        var older = MyLevelMaps.Small.Replace("Speed=1", "Speed=2");
        Write("d-older.txt", older);
        var olderLevel = new CustomLevel(CustomMap.Parse(older, "d-older.txt"));
        KeepRun(small.Id, GameVersion.Text);
        KeepRun(olderLevel.Id, "0.0.1-dev+1234567");

        var host = OpenMyLevels(prefs =>
        {
            prefs.SetFloat(small.Keys.BestMinute, 1f);
            prefs.SetFloat(small.Keys.BestSecond, 2.5f);
            prefs.SetInt(small.Keys.Completed!, 1);
            prefs.SetInt(olderLevel.Keys.Completed!, 1);
        });

        var card = Assert.Single(Texts(host, MyLevelsMenu.CardName));
        Assert.Equal("a-broken cannot be played: a-broken.txt:5:5: no piece is named \"Wel\"; did you mean Well?", card);
        Assert.Equal(new[]
        {
            "b-small | 24 x 4 cells, best 1:02.50, made here, cleared",
            "c-fetched | 24 x 4 cells, no best time yet, downloaded",
            "d-older | 24 x 4 cells, no best time yet, made here",
        }, Texts(host, MyLevelsMenu.RowName));
        Assert.Equal("Levels folder: " + _levels, host.World.Find("MyLevelsFolder")!.Get<TextWidget>()!.Text);
    }

    [Fact]
    public void A_row_plays_its_level_with_a_level_starts_lives_and_ad_pacing_but_counts_no_menu_action()
    {
        Write("small.txt", MyLevelMaps.Small);
        var host = OpenMyLevels();
        // The button press that opened the panel must not have counted as a menu action either.
        Assert.False(host.World.Prefs.HasKey(PrefKeys.RateCount));

        var row = host.World.Find(MyLevelsMenu.RowName)!;
        host.Input.Click(row.Get<UiRect>()!.ScreenRect.Center.X, row.Get<UiRect>()!.ScreenRect.Center.Y);
        host.Step(3);

        Assert.Equal(MyLevelScene.Name, host.World.Scenes.Current);
        Assert.Equal(MyLevelMaps.Level().Id, MyLevelChoice.Of(host.World)!.Id);
        Assert.Equal(2f, host.World.Prefs.GetFloat(PrefKeys.PlayerCount));
        Assert.True(host.World.Prefs.HasKey(PrefKeys.AdCount), "the start made no interstitial request");
        Assert.True(host.World.Prefs.HasKey(PrefKeys.RewardedAdCount), "the start made no rewarded request");
        Assert.False(host.World.Prefs.HasKey(PrefKeys.RateCount), "MY LEVELS counted a menu action");
    }

    [Fact]
    public void A_fifo_or_a_device_named_like_a_map_is_a_card_and_never_hangs_the_list()
    {
        Assert.SkipUnless(OperatingSystem.IsLinux(), "FIFOs and device links are made the Linux way");
        SpecialFile.Make("a FIFO", Path.Combine(_levels, "pipe.txt"));
        SpecialFile.Make("a device", Path.Combine(_levels, "zero.txt"));
        Write("small.txt", MyLevelMaps.Small);

        // Opening a FIFO to read waits until something opens it for writing, so the list has to
        // learn what kind of file it has before reading it.
        var host = OpenMyLevels();

        Assert.Equal(new[] { "pipe cannot be played: pipe.txt: is a FIFO, not a map file", "zero cannot be played: zero.txt: is a device, not a map file" },
            Texts(host, MyLevelsMenu.CardName));
        Assert.Single(Texts(host, MyLevelsMenu.RowName));
    }

    [Fact]
    public void More_levels_than_a_page_turn_over_pages()
    {
        // The speeds rise in tenths from 1.0, so no two files are the same level. The names
        // expected below hold for six rows to a page: level0 to level5 first, level6 and level7
        // after the turn.
        for (var i = 0; i < MyLevelsMenu.RowsPerPage + 2; i++) Write($"level{i}.txt", MyLevelMaps.Small.Replace("Speed=1", $"Speed={1 + i * 0.1:0.0}"));
        var host = OpenMyLevels();
        Assert.Equal(MyLevelsMenu.RowsPerPage, Texts(host, MyLevelsMenu.RowName).Length);

        host.World.FindComponent<MyLevelsMenu>()!.NextPage();
        host.Step(1);

        Assert.Equal(new[] { "level6", "level7" }, Texts(host, MyLevelsMenu.RowName).Select(t => t.Split(" | ")[0]));
        Assert.Equal("page 2 of 2", host.World.Find("MyLevelsPage")!.Get<TextWidget>()!.Text);
    }

    [Fact]
    public void An_empty_or_missing_folder_says_how_to_add_a_level()
    {
        // Delete without the recursive flag works because nothing has been written to the folder
        // yet.
        Directory.Delete(_levels);
        var host = OpenMyLevels();

        Assert.Empty(Texts(host, MyLevelsMenu.RowName));
        Assert.Contains(host.World.Objects, o => o.ActiveInHierarchy && o.Get<TextWidget>()?.Text == MyLevelsMenu.EmptyText);
    }

    private static IEnumerable<SceneObject> Descendants(SceneObject o) => o.Children.SelectMany(Descendants).Prepend(o);
}
