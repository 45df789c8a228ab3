/*
 * Plays maps from inside the editor and checks what comes back afterwards. Each test draws a map
 * or writes one to the temporary folder, starts the play with F5 or Shift+F5, and steps until the
 * play ends by itself or by Escape. The editor scene must then be current again, with the reason
 * for the ending in Session.Status. The session outlives the change of scene and carries the view
 * and the history across, while the player's stored progress must stay untouched by a play.
 */
using Wellbound.Editor;
using Wellbound.Level;
using Wellbound.Maps;
using Wellbound.Scenes;
using Wellbound.Tests.Fixtures;

namespace Wellbound.Tests.Editor;

/// <summary>Test-plays worked through replays: to the well, into a death, down a gap, from the cursor's cell.</summary>
public class EditorTestPlayTests
{
    [Fact]
    public void A_test_play_reaches_the_well_and_comes_back_to_the_same_view_and_history_with_the_map_cleared_and_its_run_kept()
    {
        using var folder = new TempFolder();
        using var e = EditorHost.Start(folder);
        // Lays a floor of 16 cells with the player at column 2 and the well at column 8, then
        // zooms and saves as walk. The save matters, because the clear is later looked up by the
        // text of that file.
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
        // Taken after the wheel has moved, so the zoom is not the default and an editor that
        // merely reopened with its starting view would fail.
        var view = (e.World.FindComponent<EditorView>()!.Centre, e.World.FindComponent<EditorView>()!.Zoom);
        var undo = e.Session.History.UndoCount;

        e.Play("0 key F5", 3);
        Assert.Equal(EditorTestPlayScene.Name, e.World.Scenes.Current);
        // The warp puts the player at 8.5, the middle of the well's column, and holding Sit there
        // finishes the level.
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
        // Both the clear and the recorded run are found through the map's text, so editing the map
        // afterwards would lead to a different identity.
        Assert.True(ClearedLevels.IsCleared(e.World.Prefs, text));
        Assert.True(File.Exists(Path.Combine(folder.Path, "runs", Wellbound.Maps.MapId.Of(text) + ".clear.run")));
        // The stored count is still the 2 set before the play, and the key for finishing the first
        // level has not appeared.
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
        // Reads every key both as a float and as an integer and adds the two, so one number per
        // key shows a change of either kind.
        var prefsBefore = e.World.Prefs.Keys.ToDictionary(k => k, k => e.World.Prefs.GetFloat(k) + e.World.Prefs.GetInt(k));

        // The stick is held to the right throughout, and the jumps carry the player from one
        // spiked block towards the next.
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
        // The dictionaries must match in keys as well as values, so a key added during the play
        // fails the test too.
        Assert.Equal(prefsBefore, e.World.Prefs.Keys.ToDictionary(k => k, k => e.World.Prefs.GetFloat(k) + e.World.Prefs.GetInt(k)));
        Assert.Empty(e.Errors);
    }

    [Fact]
    public void A_fall_through_a_gap_with_no_loss_zone_ends_the_test_play()
    {
        using var folder = new TempFolder();
        // The floor is open at columns 3 to 5, just right of the player at column 2, and nothing
        // in the map catches a fall.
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

        // No jump is given, so holding the stick to the right walks the player off the edge.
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
        // The player's own place in the map is column 2, so 8.5 shows that the cell under the
        // pointer was used.
        Assert.Equal(8.5f, player.Position.X, 2);

        // The session keeps the view's centre while the play is on, which gives a value to compare
        // with after the return.
        var view = e.Session.ViewCentre;
        // The player's arrow is still held on the way back: it does not pan the editor until let go.
        e.Play("0 keydown Right\n2 key Escape\n10 keyup Right", 12);
        Assert.Equal(EditorScene.Name, e.World.Scenes.Current);
        Assert.Equal("Test-play ended.", e.Session.Status);
        Assert.False(e.World.QuitRequested);
        Assert.Equal(view, e.World.FindComponent<EditorView>()!.Centre);
        // Once the key has been let go, a fresh press pans again, so the hold-over ends with the
        // release.
        e.Play("0 keydown Right\n10 keyup Right", 12);
        Assert.True(e.World.FindComponent<EditorView>()!.Centre.X > view.X);
    }
}
