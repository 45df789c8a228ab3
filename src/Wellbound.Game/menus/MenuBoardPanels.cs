using System.Numerics;
using Wellbound.Achievements;
using Wellbound.Leaderboard;
using Wellbound.Platform.Core;
using Wellbound.Platform.Ui;

namespace Wellbound.Menus;

/// <summary>
/// The panels that show what the player has earned: the best times, the online leaderboard (its screen
/// draws itself on the right half) and the achievement list.
/// </summary>
public static class MenuBoardPanels
{
    public const string LeaderBoardControllerName = "LeaderBoardController";
    public const string AchievementListName = MenuAchievementList.ListName;
    public const string HighScoreManagerName = "HighScoreManager";

    private static readonly (string Label, string Text)[] BestTimes =
    {
        ("LEVEL 1", "HighScoreL1Text"),
        ("LEVEL 2", "HighScoreL2Text"),
        ("LEVEL 3", "HighScoreL3Text"),
        ("ALL LEVELS", "HighScoreGameText"),
    };

    public static void Build(GameWorld world, MainMenuController menu, AchievenmentListIngame achievements)
    {
        var scores = MenuPanel.Create(world, "HighScoresPanel", "HIGH SCORES");
        scores.Body(MenuTexts.HighScores, 60f);
        var texts = new TextWidget[BestTimes.Length];
        for (var i = 0; i < BestTimes.Length; i++)
        {
            var y = 200f + i * 70f;
            scores.Text(BestTimes[i].Label + "Label", BestTimes[i].Label, MenuPanel.Margin + 40f, y, 260f, 30f, 30, MenuColours.Gold);
            texts[i] = scores.Text(BestTimes[i].Text, "", MenuPanel.Margin + 300f, y, 520f, 30f, 30);
        }
        scores.CloseButton("HighScoresCloseButton", menu.MainMenuOpen);
        menu.HighScoresPanel = scores.Hidden().Root;

        // Outside the hidden panel, so the score is worked out as the menu loads, before the leaderboard asks for it.
        world.CreateObject(HighScoreManagerName).Add(new HighScoreManagerScript
        {
            HighScoreL1Text = texts[0],
            HighScoreL2Text = texts[1],
            HighScoreL3Text = texts[2],
            HighScoreGameText = texts[3],
        });

        var board = MenuPanel.Create(world, "LeaderBoardPanel", "LEADERBOARD");
        board.Text("Body", MenuTexts.LeaderBoard, MenuPanel.Margin, MenuPanel.BodyTop, 420f, 440f);
        board.CloseButton("LeaderBoardCloseButton", menu.MainMenuOpenByLeaderBoard);
        menu.LeaderBoardPanel = board.Hidden().Root;
        var screen = world.CreateObject(LeaderBoardControllerName);
        MenuLeaderboardScreen.Put(world, screen, menu.LeaderBoardPanel);
        screen.SetActive(false);
        menu.LeaderBoardController = screen;

        MenuAchievementList.Build(world, menu, achievements);
    }
}
