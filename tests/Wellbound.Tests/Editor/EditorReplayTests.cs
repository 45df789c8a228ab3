using Wellbound.Editor;
using Wellbound.Level;
using Wellbound.Maps;
using Wellbound.Scenes;
using Wellbound.Tests.Fixtures;

namespace Wellbound.Tests.Editor;

/// <summary>The editor worked through replays, the input a player gives: clicks, drags, held keys, typing.</summary>
public class EditorReplayTests
{
    [Fact]
    public void A_level_made_with_the_mouse_fills_erases_places_undoes_redoes_and_saves_under_the_name_typed()
    {
        using var folder = new TempFolder();
        using var e = EditorHost.Start(folder);

        e.Play($"""
            0 ui PaletteGround
            2 keydown LeftShift
            3 down {e.At(0, 0)}
            4 move {e.At(12, 1)}
            6 up {e.At(12, 1)}
            7 keyup LeftShift
            # a gap: Shift and a right drag empty a rectangle
            8 keydown LeftShift
            9 rdown {e.At(5, 0)}
            10 move {e.At(6, 1)}
            11 rup {e.At(6, 1)}
            12 keyup LeftShift
            14 ui PalettePlayer
            16 click {e.At(1, 2)}
            18 ui PaletteWolf
            20 click {e.At(9, 2)}
            22 ui PaletteWell
            24 click {e.At(11, 2)}
            """, 30);

        Assert.Equal("Ground", e.TemplateAt(0, 0));
        Assert.Equal("Ground", e.TemplateAt(12, 1));
        Assert.Null(e.TemplateAt(5, 0));
        Assert.Null(e.TemplateAt(6, 1));
        Assert.Equal("Ground", e.TemplateAt(7, 1));
        Assert.Equal(("Player", "Wolf", "Well"), (e.TemplateAt(1, 2), e.TemplateAt(9, 2), e.TemplateAt(11, 2)));
        Assert.Equal(5, e.Session.History.UndoCount);

        e.Play("""
            0 key Ctrl+Z
            2 key Ctrl+Z
            """, 4);
        Assert.Null(e.TemplateAt(11, 2));
        Assert.Null(e.TemplateAt(9, 2));
        e.Play("""
            0 key Ctrl+Y
            #+ 2 key Ctrl+Shift+Z
            """, 4);
        Assert.Equal("Well", e.TemplateAt(11, 2));
        Assert.Equal("Wolf", e.TemplateAt(9, 2));
        Assert.False(e.Session.Saved);

        e.Play("""
            0 key Ctrl+S
            2 type "My First Level!"
            4 key Enter
            """, 6);

        var path = Path.Combine(e.LevelsFolder, "my-first-level.txt");
        Assert.True(File.Exists(path));
        Assert.True(e.Session.Saved);
        Assert.Contains("saved", e.World.FindComponent<EditorStatusLine>()!.Text);
        var saved = LevelMap.Parse(File.ReadAllText(path), path);
        Assert.Equal(("Player", "Wolf", "Well"), (saved.EntryAt(1, 2)!.Template, saved.EntryAt(9, 2)!.Template, saved.EntryAt(11, 2)!.Template));
        Assert.Null(saved.EntryAt(5, 0));
        Assert.Empty(e.Errors);
    }

    [Fact]
    public void A_test_play_reaches_the_well_and_comes_back_to_the_same_view_and_history_with_the_map_cleared_and_its_run_kept()
    {
        using var folder = new TempFolder();
        using var e = EditorHost.Start(folder);
        e.Play($"""
            0 ui PaletteGround
            1 keydown LeftShift
            2 down {e.At(0, 0)}
            3 move {e.At(15, 0)}
            4 up {e.At(15, 0)}
            5 keyup LeftShift
            6 ui PalettePlayer
            8 click {e.At(2, 1)}
            10 ui PaletteWell
            12 click {e.At(8, 1)}
            14 wheel -1
            16 key Ctrl+S
            18 type walk
            19 key Enter
            """, 22);
        e.World.Prefs.SetFloat(PrefKeys.PlayerCount, 2f);
        var view = (e.World.FindComponent<EditorView>()!.Centre, e.World.FindComponent<EditorView>()!.Zoom);
        var undo = e.Session.History.UndoCount;

        e.Play("0 key F5", 3);
        Assert.Equal(EditorTestPlayScene.Name, e.World.Scenes.Current);
        e.Play("""
            0 warp 8.5 1.1
            10 hold Sit
            30 release Sit
            """, 40);

        Assert.Equal(EditorScene.Name, e.World.Scenes.Current);
        var back = e.World.FindComponent<EditorView>()!;
        Assert.Equal(view, (back.Centre, back.Zoom));
        Assert.Equal(undo, e.Session.History.UndoCount);
        Assert.StartsWith("Cleared", e.Session.Status);
        var text = File.ReadAllText(Path.Combine(e.LevelsFolder, "walk.txt"));
        Assert.True(ClearedLevels.IsCleared(e.World.Prefs, text));
        Assert.True(File.Exists(Path.Combine(folder.Path, "runs", Wellbound.Maps.MapId.Of(text) + ".clear.run")));
        Assert.Equal(2f, e.World.Prefs.GetFloat(PrefKeys.PlayerCount));
        Assert.False(e.World.Prefs.HasKey(PrefKeys.Level1Completed));
        Assert.Empty(e.Errors);
    }

    [Fact]
    public void A_death_in_a_test_play_spends_no_stored_life_makes_no_ad_call_and_returns_to_the_editor()
    {
        using var folder = new TempFolder();
        File.WriteAllText(folder.File("spikes.txt"), """
            legend
            '#' Ground
            '^' SpikedBlock
            'P' Player
            'C' Camera
            'W' Well
            map
            ..........C.......
            ..P.^.^.^.^.^.^..W
            ##################
            end
            """);
        using var e = EditorHost.Start(folder, folder.File("spikes.txt"));
        e.World.Prefs.SetFloat(PrefKeys.PlayerCount, 1f);
        var prefsBefore = e.World.Prefs.Keys.ToDictionary(k => k, k => e.World.Prefs.GetFloat(k) + e.World.Prefs.GetInt(k));

        e.Play("""
            0 key F5
            4 stick 1
            # the first block takes the lent life; landing on the next one is the death
            60 press Jump
            120 press Jump
            180 press Jump
            """, 400);

        Assert.Equal(EditorScene.Name, e.World.Scenes.Current);
        Assert.Equal("The player died.", e.Session.Status);
        Assert.Equal(prefsBefore, e.World.Prefs.Keys.ToDictionary(k => k, k => e.World.Prefs.GetFloat(k) + e.World.Prefs.GetInt(k)));
        Assert.Empty(e.Errors);
    }

    [Fact]
    public void A_fall_through_a_gap_with_no_loss_zone_ends_the_test_play()
    {
        using var folder = new TempFolder();
        File.WriteAllText(folder.File("gap.txt"), """
            legend
            '#' Ground
            'P' Player
            'C' Camera
            'W' Well
            map
            ....C.....
            ..P......W
            ###...####
            end
            """);
        using var e = EditorHost.Start(folder, folder.File("gap.txt"));

        e.Play("0 key F5\n4 stick 1", 200);

        Assert.Equal(EditorScene.Name, e.World.Scenes.Current);
        Assert.Equal("The player fell out of the level.", e.Session.Status);
    }

    [Fact]
    public void Shift_F5_plays_from_the_cursors_cell_and_Escape_comes_back()
    {
        using var folder = new TempFolder();
        File.WriteAllText(folder.File("long.txt"), """
            legend
            '#' Ground
            'P' Player
            'C' Camera
            'W' Well
            map
            ..........C.......
            ..P..............W
            ##################
            end
            """);
        using var e = EditorHost.Start(folder, folder.File("long.txt"));

        e.Play($"""
            0 move {e.At(8, 1)}
            2 key Shift+F5
            """, 6);
        Assert.Equal(EditorTestPlayScene.Name, e.World.Scenes.Current);
        var player = e.World.FindWithTag("Player")!;
        Assert.Equal(8.5f, player.Position.X, 2);

        var view = e.Session.ViewCentre;
        // The player's arrow is still held on the way back: it does not pan the editor until let go.
        e.Play("0 keydown Right\n2 key Escape\n10 keyup Right", 12);
        Assert.Equal(EditorScene.Name, e.World.Scenes.Current);
        Assert.Equal("Test-play ended.", e.Session.Status);
        Assert.False(e.World.QuitRequested);
        Assert.Equal(view, e.World.FindComponent<EditorView>()!.Centre);
        e.Play("0 keydown Right\n10 keyup Right", 12);
        Assert.True(e.World.FindComponent<EditorView>()!.Centre.X > view.X);
    }

    [Fact]
    public void Escape_with_unsaved_changes_asks_and_never_quits()
    {
        using var folder = new TempFolder();
        using var e = EditorHost.Start(folder);
        e.Play($"""
            0 click {e.At(3, 3)}
            2 key Escape
            """, 4);

        var question = e.World.FindComponent<EditorQuestion>();
        Assert.NotNull(question);
        Assert.Equal(EditorScene.Name, e.World.Scenes.Current);
        Assert.False(e.World.QuitRequested);

        e.Play("0 key Escape", 2);
        Assert.Null(e.World.FindComponent<EditorQuestion>());
        Assert.Equal(EditorScene.Name, e.World.Scenes.Current);

        e.Play("""
            0 key Escape
            2 ui Answer2
            """, 4);
        Assert.Equal(SceneNames.MainMenu, e.World.Scenes.Current);
        Assert.Null(EditorSession.Of(e.World));
    }

    [Fact]
    public void The_middle_button_picks_and_pans_the_wheel_zooms_and_Home_goes_back_to_the_start()
    {
        using var folder = new TempFolder();
        using var e = EditorHost.Start(folder);
        var view = e.World.FindComponent<EditorView>()!;
        var start = view.Centre;

        e.Play($"""
            0 ui PaletteWolf
            2 click {e.At(4, 2)}
            4 ui PaletteGround
            6 mclick {e.At(4, 2)}
            """, 9);
        Assert.Equal("Wolf", e.Session.Brush.Template);

        e.Play("""
            0 mdown 600 300
            1 move 500 300
            2 move 400 300
            3 mup 400 300
            """, 5);
        Assert.Equal(start.X + 200f / 64f, view.Centre.X, 2);
        Assert.Equal("Wolf", e.Session.Brush.Template);

        e.Play("0 wheel 1", 2);
        Assert.Equal(EditorView.DefaultZoom - 1, view.Zoom);

        e.Play("""
            0 wheel -1
            2 wheel -1
            4 wheel -1
            6 key Home
            """, 8);
        Assert.Equal(EditorView.DefaultZoom + 2, view.Zoom);
        Assert.Equal(EditorView.StartOf(e.Session.Map), view.Centre);
    }

    [Fact]
    public void Alt_click_edits_a_wolfs_speed_within_its_range_as_a_legend_line_of_its_own_and_undo_takes_it_back()
    {
        using var folder = new TempFolder();
        using var e = EditorHost.Start(folder);
        e.Play($"""
            0 ui PaletteWolf
            2 click {e.At(4, 2)}
            4 click {e.At(6, 2)}
            6 keydown LeftAlt
            7 click {e.At(6, 2)}
            8 keyup LeftAlt
            10 ui More1
            12 ui More1
            14 ui ApplyPropertiesButton
            """, 17);

        var edited = e.Session.Map.EntryAt(6, 2)!;
        Assert.Equal("Wolf", edited.Template);
        Assert.Equal("3.4", edited.ValueOf("Speed"));
        Assert.NotEqual(e.Cell(4, 2), e.Cell(6, 2));
        Assert.Null(e.Session.Map.EntryAt(4, 2)!.ValueOf("Speed"));

        // Up to the top of its range and no further.
        e.Play($"""
            0 keydown LeftAlt
            1 click {e.At(6, 2)}
            2 keyup LeftAlt
            """ + string.Concat(Enumerable.Range(0, 40).Select(i => $"\n{4 + 2 * i} ui More1")) + "\n90 ui ApplyPropertiesButton", 93);
        Assert.Equal("10", e.Session.Map.EntryAt(6, 2)!.ValueOf("Speed"));

        e.Play("0 key Ctrl+Z", 2);
        Assert.Equal("3.4", e.Session.Map.EntryAt(6, 2)!.ValueOf("Speed"));
    }

    [Fact]
    public void A_new_piece_when_every_printable_character_is_taken_is_refused_with_a_message()
    {
        using var folder = new TempFolder();
        var legend = string.Concat(Enumerable.Range('!', '~' - '!' + 1).Where(c => c != '.').Select(c => $"'{(char)c}' Cloud\n"));
        File.WriteAllText(folder.File("full.txt"), "legend\n" + legend + "map\n.........\nend\n");
        using var e = EditorHost.Start(folder, folder.File("full.txt"));

        e.Play($"""
            0 ui PaletteWolf
            2 click {e.At(3, 0)}
            """, 4);

        Assert.Equal(MapEdits.NoFreeSymbol, e.Session.Status);
        Assert.Equal(LevelMap.Empty, e.Cell(3, 0));
    }

    [Fact]
    public void Saving_over_a_level_already_there_asks_first_and_keeps_it_until_told()
    {
        using var folder = new TempFolder();
        using var e = EditorHost.Start(folder);
        Directory.CreateDirectory(e.LevelsFolder);
        var existing = Path.Combine(e.LevelsFolder, "hill.txt");
        File.WriteAllText(existing, "keep me");

        e.Play($"""
            0 click {e.At(3, 3)}
            2 key Ctrl+S
            4 type Hill
            6 key Enter
            """, 8);
        Assert.Equal("keep me", File.ReadAllText(existing));
        Assert.NotNull(e.World.FindComponent<EditorQuestion>());

        e.Play("0 ui Answer1", 2);
        Assert.StartsWith(EditorMapText.NewMapHeader, File.ReadAllText(existing));
        Assert.True(e.Session.Saved);
        Assert.False(File.Exists(existing + ".tmp"));
    }

    [Fact]
    public void Width_and_height_grow_at_the_right_and_the_top_and_undo_brings_the_old_size_back()
    {
        using var folder = new TempFolder();
        using var e = EditorHost.Start(folder);
        e.Play($"""
            0 click {e.At(3, 0)}
            2 ui WiderButton
            4 ui HigherButton
            6 ui HigherButton
            """, 8);

        Assert.Equal((61, 14), (e.Session.Map.Width, e.Session.Map.Height));
        Assert.Equal("Ground", e.TemplateAt(3, 0));
        Assert.Equal("Camera", e.TemplateAt(9, 6));

        e.Play("0 key Ctrl+Z\n2 key Ctrl+Z\n4 key Ctrl+Z", 6);
        Assert.Equal((60, 12), (e.Session.Map.Width, e.Session.Map.Height));
        Assert.Equal("Ground", e.TemplateAt(3, 0));
    }

    [Fact]
    public void Two_hundred_steps_are_undone_and_redone()
    {
        using var folder = new TempFolder();
        using var e = EditorHost.Start(folder);
        // 144 cells filled, then 56 of them emptied again: every click changes the map.
        var replay = string.Join('\n', Enumerable.Range(0, 200).Select(i =>
            i < 144 ? $"{2 * i} click {e.At(i % 16, 1 + i / 16)}" : $"{2 * i} rclick {e.At((i - 144) % 16, 1 + (i - 144) / 16)}"));
        e.Play(replay, 402);
        var made = e.Text;
        Assert.Equal(200, e.Session.History.UndoCount);

        e.Play(string.Join('\n', Enumerable.Range(0, 200).Select(i => $"{2 * i} key Ctrl+Z")), 402);
        Assert.Equal(EditorMapText.Write(EditorSession.NewMap()), e.Text);
        Assert.True(e.Session.Saved);

        e.Play(string.Join('\n', Enumerable.Range(0, 200).Select(i => $"{2 * i} key Ctrl+Y")), 402);
        Assert.Equal(made, e.Text);
    }
}
