using System.Globalization;
using Wellbound.Achievements;
using Wellbound.Leaderboard;
using Wellbound.Maps;
using Wellbound.Platform.Core;
using Wellbound.Platform.Ui;
using Wellbound.Scenes;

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

    public const string TotalLabel = "ALL LEVELS";
    public const string TotalTextName = "HighScoreGameText";

    // The lines of best times fit between these heights of the panel, 70 apart while four fit.
    private const float FirstLineTop = 200f;
    private const float LastLineTop = 410f;
    private const float LineStep = 70f;

    /// <summary>The name of the text that shows the best time of the level at this place (from 0) on the board.</summary>
    public static string BestTimeTextName(int place) => "HighScoreL" + (place + 1).ToString(CultureInfo.InvariantCulture) + "Text";

    public static void Build(GameWorld world, MainMenuController menu, AchievenmentListIngame achievements, GameLevels levels)
    {
        var scores = MenuPanel.Create(world, "HighScoresPanel", "HIGH SCORES");
        scores.Body(MenuTexts.HighScores, 60f);
        var onBoard = levels.OnBoard;
        var step = MathF.Min(LineStep, (LastLineTop - FirstLineTop) / onBoard.Count);
        var texts = new TextWidget[onBoard.Count];
        for (var i = 0; i < onBoard.Count; i++) texts[i] = Line(scores, onBoard[i].Name.ToUpperInvariant(), BestTimeTextName(i), FirstLineTop + i * step);
        var total = Line(scores, TotalLabel, TotalTextName, FirstLineTop + onBoard.Count * step);
        scores.CloseButton("HighScoresCloseButton", menu.MainMenuOpen);
        menu.HighScoresPanel = scores.Hidden().Root;

        // Outside the hidden panel, so the score is worked out as the menu loads, before the leaderboard asks for it.
        var board = world.CreateObject(HighScoreManagerName).Add(new HighScoreManagerScript { Levels = levels, HighScoreGameText = total });
        for (var i = 0; i < onBoard.Count; i++)
        {
            switch (onBoard[i].Scene)
            {
                case SceneNames.Level1: board.HighScoreL1Text = texts[i]; break;
                case SceneNames.Level2: board.HighScoreL2Text = texts[i]; break;
                case SceneNames.GamePlay: board.HighScoreL3Text = texts[i]; break;
                default: board.AddLine(onBoard[i], texts[i]); break;
            }
        }

        var online = MenuPanel.Create(world, "LeaderBoardPanel", "LEADERBOARD");
        online.Text("Body", MenuTexts.LeaderBoard, MenuPanel.Margin, MenuPanel.BodyTop, 420f, 440f);
        online.CloseButton("LeaderBoardCloseButton", menu.MainMenuOpenByLeaderBoard);
        menu.LeaderBoardPanel = online.Hidden().Root;
        var screen = world.CreateObject(LeaderBoardControllerName);
        MenuLeaderboardScreen.Put(world, screen, menu.LeaderBoardPanel);
        screen.SetActive(false);
        menu.LeaderBoardController = screen;

        MenuAchievementList.Build(world, menu, achievements);
    }

    private static TextWidget Line(MenuPanel scores, string label, string textName, float y)
    {
        scores.Text(label + "Label", label, MenuPanel.Margin + 40f, y, 260f, 30f, 30, MenuColours.Gold);
        return scores.Text(textName, "", MenuPanel.Margin + 300f, y, 520f, 30f, 30);
    }
}
