using Wellbound.Achievements;
using Wellbound.Ads;
using Wellbound.Level.Ending;
using Wellbound.Level.Pause;
using Wellbound.Managers;
using Wellbound.Maps;
using Wellbound.Menus;
using Wellbound.MyLevels;
using Wellbound.Platform.Core;

namespace Wellbound.Scenes;

/// <summary>
/// The first scene of the game: the surviving singletons, the backdrop, the title and the grid of
/// buttons, the coin and lives row, and the panels the buttons open, all wired to the menu's controller;
/// then the rating prompt, the card of how the last run ended and the keeper of the achievement button.
/// </summary>
public static class MainMenuScene
{
    public const string ControllerName = "MainMenuController";
    public const string PlaygroundButtonName = "PlaygroundButton";
    public const string MakeButtonName = "MakeButton";

    public static void Build(GameWorld world, GameLevels levels)
    {
        SurvivingManagers.Create(world);

        var menu = world.CreateObject(ControllerName).Add(new MainMenuController { Levels = levels });
        var achievements = world.CreateObject("AchievementListIngame").Add(new AchievenmentListIngame());
        menu.MenuPlayer = MenuBackdrop.Build(world, GameContent.Sprites);
        MyLevelsMenu? myLevels = null;
        MenuGrid.Build(world, menu, achievements, levels, () => myLevels?.Open());
        MenuStatusBar.Build(world, menu);
        MenuHelpPages.Build(world, menu);
        MenuInfoPanels.Build(world, menu);
        MenuBoardPanels.Build(world, menu, achievements, levels);
        myLevels = MyLevelsLayout.Build(world, menu.MenuPlayer, menu.MainMenuOpen);
        menu.MyLevelsPanel = myLevels.Panel;
        MenuRatePanel.Build(world);
        MenuProgressNotice.Build(world);
        RunEndCard.Build(world, menu);
        world.CreateObject("ButtonRemover").Add(new ButtonRemover());
    }
}
