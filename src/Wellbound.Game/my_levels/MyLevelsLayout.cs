/*
 * Builds the widgets of the level list and leaves its state to MyLevelsMenu. Build runs first and
 * makes the hidden panel together with the menu component that drives it. Each time that menu
 * shows a page, it calls Row or Card once per entry, passing the y it worked out, and keeps the
 * returned object to destroy before the next page is drawn.
 */
using Wellbound.Menus;
using Wellbound.Platform.Core;
using Wellbound.Platform.Ui;

namespace Wellbound.MyLevels;

/// <summary>
/// How MY LEVELS looks: the panel over the menu with its page buttons and the folder's path, a button a
/// level, and a dark red card for a map that cannot be played.
/// </summary>
public static class MyLevelsLayout
{
    public const string PanelName = "MyLevelsPanel";
    public const string ButtonName = "MyLevelsButton";
    public const string Title = "MY LEVELS";
    /// <summary>
    /// With RowGap this sets the menu's row pitch: 56 + 8 = 64, so the third row (i = 2) sits 128
    /// below BodyTop.
    /// </summary>
    public const float RowHeight = 56f;
    public const float RowGap = 8f;

    public static MyLevelsMenu Build(GameWorld world, SceneObject? menuPlayer, Action close)
    {
        var panel = MenuPanel.Create(world, PanelName, Title);
        // Made before the buttons, since their callbacks are this component's methods; PageText
        // and FolderText are filled in below, and opening the menu throws without them.
        var menu = world.CreateObject("MyLevels").Add(new MyLevelsMenu { Panel = panel.Root, Box = panel, MenuPlayer = menuPlayer });
        var bottom = panel.Size.Y - MenuPanel.Margin - 48f;
        panel.Button("MyLevelsPreviousButton", "<", MenuPanel.Margin, bottom, 64f, 48f, MenuColours.Blue, menu.PreviousPage);
        menu.PageText = panel.Text("MyLevelsPage", "", MenuPanel.Margin + 80f, bottom + 14f, 200f, 24f);
        panel.Button("MyLevelsNextButton", ">", MenuPanel.Margin + 280f, bottom, 64f, 48f, MenuColours.Blue, menu.NextPage);
        // Starts 360 in and is 360 narrower than the body, so it ends at the rows' right edge.
        menu.FolderText = panel.Text("MyLevelsFolder", "", MenuPanel.Margin + 360f, bottom, panel.BodyWidth - 360f, 48f);
        panel.CloseButton("MyLevelsCloseButton", close);
        panel.Hidden();
        return menu;
    }

    /// <summary>
    /// Needs a row whose Level is set, because Details reads its map; rows without one go to Card.
    /// </summary>
    public static SceneObject Row(GameWorld world, MenuPanel panel, MyLevelRow row, float y, Action play)
    {
        var button = MenuButton.Create(world, panel.Box, MyLevelsMenu.RowName, row.Name,
            UiRect.TopLeft(MenuPanel.Margin, y, panel.BodyWidth, RowHeight), MenuColours.Grass, play, 24, note: MyLevelsMenu.Details(row));
        return button.Object;
    }

    public static SceneObject Card(GameWorld world, MenuPanel panel, MyLevelRow row, float y)
    {
        var card = world.CreateObject(MyLevelsMenu.CardName, panel.Box);
        card.Add(UiRect.TopLeft(MenuPanel.Margin, y, panel.BodyWidth, RowHeight));
        card.Add(new ImageWidget { Color = MenuColours.DarkRed });
        var text = world.CreateObject("Text", card);
        text.Add(UiRect.Stretch(8f));
        text.Add(new TextWidget
        {
            Text = row.Name + " cannot be played: " + row.Problem,
            FontSize = 20,
            Color = MenuColours.Cream,
            VerticalAlignment = VerticalAlignment.Middle,
            WordWrap = true,
        });
        return card;
    }
}
