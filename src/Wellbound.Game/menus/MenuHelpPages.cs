using Wellbound.Controls;
using Wellbound.Platform.Core;
using Wellbound.Platform.Ui;

namespace Wellbound.Menus;

/// <summary>The three help pages: the controls, the enemies, and the well with lives and coins. Each turns to its neighbours, by its buttons or the mouse wheel.</summary>
public static class MenuHelpPages
{
    private const float TableGap = 24f;

    public static void Build(GameWorld world, MainMenuController menu)
    {
        var first = Page(world, "HelpPanel", "HOW TO PLAY", "", 1);
        // The menu is built again after every change of the settings, so the page reads the keys as bound.
        var tableHeight = MenuTable.Put(first, "Controls", MenuTexts.ControlsTable(world.Options.Keys), MenuPanel.BodyTop);
        first.Text("Body", MenuTexts.Controls(PlayerOptions.In(world).Current.Escape), MenuPanel.Margin, MenuPanel.BodyTop + tableHeight + TableGap, first.BodyWidth, 380f - tableHeight - TableGap);
        first.BottomButton("HelpNextButton", "NEXT >", 1f, MenuColours.Blue, menu.OpenHelp2);
        first.CloseButton("HelpCloseButton", menu.MainMenuOpen);
        menu.HelpPanel = first.Hidden().Root;

        var second = Page(world, "HelpPanel2", "ENEMIES AND POWER", MenuTexts.Enemies, 2);
        second.BottomButton("Help2BackButton", "< BACK", 0f, MenuColours.Blue, menu.OpenHelp1From2);
        second.BottomButton("Help2NextButton", "NEXT >", 1f, MenuColours.Blue, menu.OpenHelp3);
        second.CloseButton("Help2CloseButton", menu.MainMenuOpen);
        menu.HelpPanel2 = second.Hidden().Root;

        var third = Page(world, "HelpPanel3", "THE WELL, LIVES AND COINS", MenuTexts.WellAndLives, 3);
        third.BottomButton("Help3BackButton", "< BACK", 0f, MenuColours.Blue, menu.OpenHelp2From3);
        third.CloseButton("Help3CloseButton", menu.MainMenuOpen);
        menu.HelpPanel3 = third.Hidden().Root;

        world.CreateObject("HelpPageWheel").Add(new HelpPageWheel { Menu = menu });
    }

    private static MenuPanel Page(GameWorld world, string name, string title, string text, int number)
    {
        var page = MenuPanel.Create(world, name, title);
        if (text.Length > 0) page.Body(text, 380f);
        // Centred across the whole box, 530 down, the number falls between the bottom buttons,
        // which end at 288 and start at 672.
        page.Text("PageNumber", number + " / 3", 0f, page.Size.Y - 70f, page.Size.X, 20f, alignment: HorizontalAlignment.Center);
        return page;
    }
}
