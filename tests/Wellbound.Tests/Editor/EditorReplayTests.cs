/*
 * Drives the editor from start to finish the way a player does. Each test starts an EditorHost in
 * its own temporary folder, and Play attaches a replay whose frames count from the current one and
 * steps the host. The tests then look at the map, the history, the scene or the saved file. At
 * turns a cell into a screen point while the replay text is being built, so the point fits only
 * the view as it is at that moment. The step count given to Play has to reach past the last frame
 * of its replay.
 */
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

        // The first drag fills columns 0 to 12 of rows 0 and 1, and the second empties the four
        // cells from 5,0 to 6,1, leaving 7,1 as the nearest filled neighbour to check.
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
        // A whole drag is one step: the fill, the emptying and the three placed pieces make five.
        Assert.Equal(5, e.Session.History.UndoCount);

        e.Play("""
            0 key Ctrl+Z
            2 key Ctrl+Z
            """, 4);
        // Undo takes the newest step first, so the well goes and then the wolf, while the player
        // placed before them stays.
        Assert.Null(e.TemplateAt(11, 2));
        Assert.Null(e.TemplateAt(9, 2));
        e.Play("""
            0 key Ctrl+Y
            #+ 2 key Ctrl+Shift+Z
            """, 4);
        // Both pieces are back only if Ctrl+Y and Ctrl+Shift+Z each redo one step.
        Assert.Equal("Well", e.TemplateAt(11, 2));
        Assert.Equal("Wolf", e.TemplateAt(9, 2));
        Assert.False(e.Session.Saved);

        e.Play("""
            0 key Ctrl+S
            2 type "My First Level!"
            4 key Enter
            """, 6);

        // The file name is made from the typed one: lower case, hyphens for spaces and no
        // exclamation mark.
        var path = Path.Combine(e.LevelsFolder, "my-first-level.txt");
        Assert.True(File.Exists(path));
        Assert.True(e.Session.Saved);
        Assert.Contains("saved", e.World.FindComponent<EditorStatusLine>()!.Text);
        // Read with LevelMap, not the editor's own EditorMap, to show that the saved text also
        // holds up outside the editor's parser.
        var saved = LevelMap.Parse(File.ReadAllText(path), path);
        Assert.Equal(("Player", "Wolf", "Well"), (saved.EntryAt(1, 2)!.Template, saved.EntryAt(9, 2)!.Template, saved.EntryAt(11, 2)!.Template));
        Assert.Null(saved.EntryAt(5, 0));
        Assert.Empty(e.Errors);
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

        // A second Escape closes the question and stays in the editor, so pressing the key twice
        // cannot lose the map.
        e.Play("0 key Escape", 2);
        Assert.Null(e.World.FindComponent<EditorQuestion>());
        Assert.Equal(EditorScene.Name, e.World.Scenes.Current);

        // The question has to be raised afresh before Answer2 can be pressed. That answer leaves
        // for the main menu and ends the session.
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

        // The brush is changed to Ground after the wolf is placed, so it can only be Wolf again if
        // the middle click picked it up from the cell.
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
        // The drag runs 200 pixels to the left, and at 64 pixels to a cell the centre moves 3.125
        // cells to the right. This holds only at the starting zoom, so the pan comes before the
        // wheel is touched.
        Assert.Equal(start.X + 200f / 64f, view.Centre.X, 2);
        // The brush is unchanged, so a middle drag pans without also picking.
        Assert.Equal("Wolf", e.Session.Brush.Template);

        e.Play("0 wheel 1", 2);
        Assert.Equal(EditorView.DefaultZoom - 1, view.Zoom);

        e.Play("""
            0 wheel -1
            2 wheel -1
            4 wheel -1
            6 key Home
            """, 8);
        // One notch up took the zoom to one below the default, and three notches down raise it by
        // three, which gives two above. Home resets the centre and leaves the zoom alone.
        Assert.Equal(EditorView.DefaultZoom + 2, view.Zoom);
        Assert.Equal(EditorView.StartOf(e.Session.Map), view.Centre);
    }

    [Fact]
    public void Alt_click_edits_a_wolfs_speed_within_its_range_as_a_legend_line_of_its_own_and_undo_takes_it_back()
    {
        using var folder = new TempFolder();
        using var e = EditorHost.Start(folder);
        // Both wolves start out sharing one legend entry, and only the second has its speed
        // raised, by two presses of More1, the button of the first property.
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
        // The edited wolf has a different symbol, so the first keeps the shared entry and still
        // has no Speed value.
        Assert.NotEqual(e.Cell(4, 2), e.Cell(6, 2));
        Assert.Null(e.Session.Map.EntryAt(4, 2)!.ValueOf("Speed"));

        // Up to the top of its range and no further.
        e.Play($"""
            0 keydown LeftAlt
            1 click {e.At(6, 2)}
            2 keyup LeftAlt
            """ + string.Concat(Enumerable.Range(0, 40).Select(i => $"\n{4 + 2 * i} ui More1")) + "\n90 ui ApplyPropertiesButton", 93);
        // The forty presses fall on frames 4 to 82, and the value stops at 10 however many are
        // left over.
        Assert.Equal("10", e.Session.Map.EntryAt(6, 2)!.ValueOf("Speed"));

        e.Play("0 key Ctrl+Z", 2);
        // Everything changed on the panel before Apply is one step, so a single undo goes from 10
        // straight back to 3.4.
        Assert.Equal("3.4", e.Session.Map.EntryAt(6, 2)!.ValueOf("Speed"));
    }

    [Fact]
    public void A_new_piece_when_every_printable_character_is_taken_is_refused_with_a_message()
    {
        using var folder = new TempFolder();
        // From '!' to '~' there are 94 characters; leaving out the dot, which marks an empty cell,
        // gives 93 legend lines and no symbol for the wolf to take.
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

        // The typed name Hill leads to hill.txt, the file already there, so Enter brings up the
        // question and writes nothing yet.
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
        // No temporary file may be left beside the level once the save is done.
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

        // A new map is 60 by 12, so one press of Wider and two of Higher make it 61 by 14.
        Assert.Equal((61, 14), (e.Session.Map.Width, e.Session.Map.Height));
        // Growing at the right and the top leaves each cell's column and row as they were, so the
        // pieces are still found where they stood.
        Assert.Equal("Ground", e.TemplateAt(3, 0));
        Assert.Equal("Camera", e.TemplateAt(9, 6));

        // Three undos take back just the three size changes, and the ground from the first click
        // remains.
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
        // The clicks fill 16 columns by 9 rows, starting at row 1. They come two frames apart, the
        // last on frame 398, so 402 steps see them all through.
        e.Play(replay, 402);
        var made = e.Text;
        // The history must keep at least 200 steps; a lower limit would drop the oldest and leave
        // the undo below short of the new map.
        Assert.Equal(200, e.Session.History.UndoCount);

        e.Play(string.Join('\n', Enumerable.Range(0, 200).Select(i => $"{2 * i} key Ctrl+Z")), 402);
        Assert.Equal(EditorMapText.Write(EditorSession.NewMap()), e.Text);
        // Undoing back to the starting point counts as having nothing to save.
        Assert.True(e.Session.Saved);

        e.Play(string.Join('\n', Enumerable.Range(0, 200).Select(i => $"{2 * i} key Ctrl+Y")), 402);
        Assert.Equal(made, e.Text);
    }
}
