/*
 * Drives player-made maps through a game host, frame by frame, and checks what is left in the
 * preference store, the runs folder and the scene. NewGame's hosts share one temporary folder, so
 * a second host in the same test starts from what the first one saved. ClearIt is the common route
 * to a finished level: it loads the map, moves the player into the well and waits for the results
 * scene.
 */
using Wellbound.Level.Flow;
using Wellbound.Level.Hints;
using Wellbound.Maps;
using Wellbound.Menus;
using Wellbound.MyLevels;
using Wellbound.Platform.Core;
using Wellbound.Platform.Hosting;
using Wellbound.Platform.Ui;
using Wellbound.Runs;
using Wellbound.Scenes;
using Wellbound.Tests.Fixtures;
using Wellbound.Tests.Menus;

namespace Wellbound.Tests.MyLevels;

/// <summary>A player's level played as the game plays it: to its well, to its end, with its own times, run and ghost.</summary>
public sealed class MyLevelPlayTests : IDisposable
{
    private readonly TempFolder _folder = new();
    private readonly List<GameHost> _hosts = new();

    // Each game's store is written out before its folder goes, else its writer may still be filling it.
    public void Dispose()
    {
        foreach (var host in _hosts) host.Shutdown();
        _folder.Dispose();
    }

    private GameHost NewGame()
    {
        // The host is listed as soon as it exists, so Dispose shuts it down even when a later
        // assertion fails.
        var host = new GameHost(new WorldOptions { Seed = 3, PrefsPath = _folder.File("prefs.json"), Font = GameContent.Font }, WellboundGame.RegisterScenes);
        _hosts.Add(host);
        return host;
    }

    /// <summary>Plays the level from its start, puts the player in its well and holds Sit until the results show.</summary>
    private static void ClearIt(GameHost host, CustomLevel level, int wellColumn = 21)
    {
        MyLevelMaps.Play(host, level);
        host.Step(30);
        Assert.Equal(MyLevelScene.Name, host.World.Scenes.Current);
        // W stands in column 21 of MyLevelMaps.Small, counted from 0, and adding 0.5 gives the
        // middle of the cell. The two ground rows reach up to 2, so 2.05 puts the player just
        // above them. A map with its well elsewhere needs its own wellColumn.
        host.World.FindWithTag("Player")!.Position = new System.Numerics.Vector3(wellColumn + 0.5f, 2.05f, 0f);
        host.Input.Hold("Sit");
        Assert.True(host.StepUntil(() => host.World.Scenes.Current == MyLevelResultsScene.Name, 120), "the well never took the player");
        host.Input.Release("Sit");
        host.Step(2);
    }

    [Fact]
    public void Its_well_shows_the_time_and_keeps_the_best_time_and_run_under_the_maps_id_and_nowhere_else()
    {
        var host = NewGame();
        var level = MyLevelMaps.Level();

        ClearIt(host, level);

        var prefs = host.World.Prefs;
        var prefix = "map/" + level.Id + "/";
        // State and lastProgressUpdate keys are left out of the check; of the rest, PlayerCount is
        // the one key allowed outside the level's prefix.
        var written = prefs.Keys.Where(k => !k.StartsWith("State", StringComparison.Ordinal) && !k.StartsWith("lastProgressUpdate", StringComparison.Ordinal)).ToArray();
        Assert.All(written, k => Assert.True(k.StartsWith(prefix, StringComparison.Ordinal) || k == "PlayerCount", $"{k} is not the level's own"));
        var seconds = prefs.GetFloat(prefix + "Second");
        // ClearIt steps 30 frames before it moves the player, which is half a second at 60 frames
        // a second; the well has to take the player soon after.
        Assert.InRange(seconds, 0.5f, 1f);
        Assert.Equal(seconds, prefs.GetFloat(prefix + "HighScore2"));
        Assert.Equal(1, prefs.GetInt(prefix + "Completed"));
        var shown = host.World.Objects.Select(o => o.Get<TextWidget>()?.Text).ToArray();
        Assert.Contains("small cleared!", shown);
        Assert.Contains(Platform.TextFormat.Float(seconds), shown);

        var run = File.ReadAllText(_folder.File($"runs/{level.Id}.run"));
        Assert.Contains("#! scene MyLevel\n#! map " + level.Id + "\n", run);
        Assert.Contains("\n#~ ", run);
    }

    [Fact]
    public void Its_best_run_races_as_a_ghost_and_replays_to_the_same_time_on_its_map()
    {
        var level = MyLevelMaps.Level();
        ClearIt(NewGame(), level);
        var text = File.ReadAllText(_folder.File($"runs/{level.Id}.run"));
        var stored = RunHeader.Read(ReplayScript.Parse(text).Header, out _)!;

        var again = NewGame();
        MyLevelMaps.Play(again, level);
        Assert.NotNull(again.World.Find(BestRunGhost.ObjectName));

        var other = MyLevelMaps.Level(MyLevelMaps.Small.Replace("Wolf Speed=1", "Wolf Speed=2"));
        // Problem gives null when the run's map is among the levels passed in, and otherwise the
        // reason it cannot be replayed. A different wolf speed is enough to give the other map its
        // own id, so the last case supplies a map, but the wrong one.
        Assert.Null(RunReplay.Problem(stored, ShippedLevels.All.With(level.Description)));
        Assert.Contains("give that map with --level FILE", RunReplay.Problem(stored, ShippedLevels.All));
        Assert.Contains($"the level given is the map {other.Id}", RunReplay.Problem(stored, ShippedLevels.All.With(other.Description)));
    }

    [Fact]
    public void An_edited_map_is_a_new_level_that_starts_with_no_time()
    {
        var level = MyLevelMaps.Level();
        var first = NewGame();
        ClearIt(first, level);
        // Shutting down writes the preferences out, so the next host can find the first level's
        // key in the file. Dispose calls Shutdown on this host again, so a repeated call must do
        // no harm.
        first.Shutdown();
        var edited = MyLevelMaps.Level(MyLevelMaps.Small.Replace("Wolf Speed=1", "Wolf Speed=2"));

        var host = NewGame();
        Assert.NotEqual(level.Id, edited.Id);
        Assert.True(host.World.Prefs.HasKey(level.Keys.BestMinute));
        Assert.False(host.World.Prefs.HasKey(edited.Keys.BestMinute));
        MyLevelMaps.Play(host, edited);
        Assert.Null(host.World.Find(BestRunGhost.ObjectName));
    }

    /// <summary>
    /// Column 2 of the ground, right under the player, decides how the run ends: x is a loss zone,
    /// ~ is water, and a dot in both rows is a hole with nothing below. The loss zone must end the
    /// run within 5 frames; the others are given longer.
    /// </summary>
    [Theory]
    [InlineData("a loss zone", "##x####\n#######", 5)]
    [InlineData("the water", "##~####\n#######", 400)]
    [InlineData("a fall off a map that draws no loss zone", "##.####\n##.####", 200)]
    public void A_run_that_ends_goes_back_to_my_levels_once(string what, string ground, int frames)
    {
        var map = "legend\n'#' Ground\n'P' Player\n'W' Well\n'x' LossZone\n'~' Water\nmap\n..P...W\n" + ground + "\nend\n";
        var host = NewGame();

        MyLevelMaps.Play(host, MyLevelMaps.Level(map));
        Assert.True(host.StepUntil(() => host.World.Scenes.Current == SceneNames.MainMenu, frames), $"{what} never ended the run");
        host.Step(2);

        Assert.True(host.World.FindIncludingHidden(MyLevelsLayout.PanelName)!.ActiveInHierarchy, "MY LEVELS is not open");
        // Opening the main menu again must not bring the panel back: the first return uses up the
        // request to show MY LEVELS.
        host.World.FindComponent<MainMenuController>()!.MainMenuOpen();
        host.Step(2);
        Assert.False(host.World.FindIncludingHidden(MyLevelsLayout.PanelName)!.ActiveInHierarchy, "MY LEVELS opened a second time");
    }

    /// <summary>
    /// The expected x is the middle of the player's cell, but not less than 10. Column 1 gives 1.5
    /// and is raised to 10; column 14 gives 14.5 and stays. The first map is 9 cells wide, so its
    /// right edge does not pull the view back.
    /// </summary>
    [Theory]
    [InlineData(".P......", 10f)]
    [InlineData("..............P.....", 14.5f)]
    public void Without_a_camera_the_view_starts_over_the_player_and_keeps_the_maps_left_edge_in_sight(string row, float x)
    {
        var map = $"legend\n'#' Ground\n'P' Player\n'W' Well\nmap\n{row}W\n{new string('#', row.Length + 1)}\nend\n";
        var host = NewGame();

        MyLevelMaps.Play(host, MyLevelMaps.Level(map));

        var camera = host.World.Find(LevelCamera.Name)!;
        Assert.Equal((x, 4.5f), (camera.Position.X, camera.Position.Y));
    }

    [Fact]
    public void Its_own_hint_freezes_the_game_with_its_title_and_text_until_it_is_closed()
    {
        var host = NewGame();
        MyLevelMaps.Play(host, MyLevelMaps.Level());
        host.Step(2);

        host.World.FindWithTag("Player")!.Position = new System.Numerics.Vector3(3.5f, 2.05f, 0f);
        host.Step(3);

        var panel = host.World.FindIncludingHidden(CustomHintPieces.PanelName)!;
        Assert.True(panel.ActiveInHierarchy);
        Assert.Equal(0f, host.Clock.TimeScale);
        var texts = panel.Children.SelectMany(Descendants).Select(o => o.Get<TextWidget>()?.Text).ToArray();
        Assert.Contains("MIND THE GAP", texts);
        // The map's raw string holds a backslash and an n, so matching a real line break here
        // shows that the pair was turned into one on the way to the panel.
        Assert.Contains("Jump over the gap.\nThen walk on to the well.", texts);

        host.Input.Click(host.World.Ui.TryGetCenter(HintPanels.CloseButtonName, out var at) ? at.X : 0f, at.Y);
        host.Step(3);
        Assert.False(panel.ActiveInHierarchy);
        Assert.Equal(1f, host.Clock.TimeScale);
    }

    [Fact]
    public void Reset_progress_keeps_the_map_files_and_clears_their_times_and_runs()
    {
        var level = MyLevelMaps.Level();
        var host = NewGame();
        ClearIt(host, level);
        var levels = Directory.CreateDirectory(_folder.File(LevelsFolder.Name)).FullName;
        File.WriteAllText(Path.Combine(levels, "small.txt"), MyLevelMaps.Small);
        File.WriteAllText(_folder.File("runs/notes.txt"), "mine");

        // ClearIt ends in the results scene, where the WInScript is found. It also left the runs
        // folder that notes.txt was written into; the reset must remove the level's run and spare
        // that other file.
        host.World.FindComponent<WInScript>()!.ResetProgress();

        Assert.False(File.Exists(_folder.File($"runs/{level.Id}.run")));
        Assert.True(File.Exists(_folder.File("runs/notes.txt")));
        Assert.Equal(MyLevelMaps.Small, File.ReadAllText(Path.Combine(levels, "small.txt")));
        Assert.False(host.World.Prefs.HasKey(level.Keys.BestMinute));
    }

    private static IEnumerable<SceneObject> Descendants(SceneObject o) => o.Children.SelectMany(Descendants).Prepend(o);
}
