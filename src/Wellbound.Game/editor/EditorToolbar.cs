/*
 * Lays out the editor's row of command buttons, left to right, and ties each to a call on the
 * EditorCommands it is given. It keeps no state of its own: Create runs once, and the handlers go
 * through the commands object at each click.
 */
using Wellbound.Menus;
using Wellbound.Platform.Core;
using Wellbound.Platform.Ui;

namespace Wellbound.Editor;

/// <summary>The tool bar over the status line: save, test-play, undo, redo, properties, the map's width and height, and back to the menu.</summary>
public static class EditorToolbar
{
    public const float ButtonWidth = 116f;
    public const float Gap = 6f;

    public static void Create(GameWorld world, EditorCommands c)
    {
        var bar = world.CreateObject("EditorToolbar");
        bar.Add(UiRect.TopLeft(0f, EditorLayout.ToolbarTop, EditorLayout.ScreenWidth, EditorLayout.ToolbarHeight));
        bar.Add(new ImageWidget { Color = MenuColours.Outline });
        // Button advances this by reference, so the order of the calls below is the order on the
        // bar.
        var i = 0;
        Button(world, bar, ref i, "SaveButton", "SAVE", MenuColours.Grass, c.Save);
        Button(world, bar, ref i, "TestPlayButton", "PLAY F5", MenuColours.Grass, () => c.TestPlay(null));
        Button(world, bar, ref i, "UndoButton", "UNDO", MenuColours.Blue, c.Undo);
        Button(world, bar, ref i, "RedoButton", "REDO", MenuColours.Blue, c.Redo);
        // The cursor is read inside the lambda, at the click, not when the bar is built.
        Button(world, bar, ref i, "PropertiesButton", "PROPS F2", MenuColours.Blue, () => c.OpenProperties(c.Cursor));
        // The size buttons change one dimension by a cell and pass the other as it stands, both
        // read from the current map at the click.
        Button(world, bar, ref i, "NarrowerButton", "WIDTH -", MenuColours.Purple, () => c.Resize(c.Session.Map.Width - 1, c.Session.Map.Height));
        Button(world, bar, ref i, "WiderButton", "WIDTH +", MenuColours.Purple, () => c.Resize(c.Session.Map.Width + 1, c.Session.Map.Height));
        Button(world, bar, ref i, "LowerButton", "HEIGHT -", MenuColours.Purple, () => c.Resize(c.Session.Map.Width, c.Session.Map.Height - 1));
        Button(world, bar, ref i, "HigherButton", "HEIGHT +", MenuColours.Purple, () => c.Resize(c.Session.Map.Width, c.Session.Map.Height + 1));
        Button(world, bar, ref i, "EditorMenuButton", "MENU", MenuColours.DarkRed, c.Leave);
    }

    private static void Button(GameWorld world, SceneObject bar, ref int index, string name, string caption, uint face, Action onClick)
    {
        // Each slot is 122 wide: index 0 starts at 6, index 1 at 128, and the tenth button ends at
        // 1220. The 4 above and the 8 off the height leave equal margins.
        var rect = UiRect.TopLeft(Gap + index * (ButtonWidth + Gap), 4f, ButtonWidth, EditorLayout.ToolbarHeight - 8f);
        MenuButton.Create(world, bar, name, caption, rect, face, onClick, captionSize: 20);
        index++;
    }
}
