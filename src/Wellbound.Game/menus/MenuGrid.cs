using System.Globalization;
using System.Numerics;
using Wellbound.Achievements;
using Wellbound.Maps;
using Wellbound.Platform.Core;
using Wellbound.Platform.Ui;
using Wellbound.Scenes;

namespace Wellbound.Menus;

/// <summary>
/// The title and the menu's grid of buttons: a button for each timed level on top and, at the right end
/// of that row, MY LEVELS over MAKE; then two rows of four.
/// </summary>
public static class MenuGrid
{
    // The grid ends short of the well at the right edge of the screen; the title is centred over it.
    public const float Left = 150f;
    public const float Width = 940f;
    public const float Gap = 20f;
    public const float SmallWidth = (Width - 3f * Gap) / 4f;
    public const float SmallHeight = 64f;
    public const float LevelWidth = (Width - 2f * Gap) / 3f;
    public const string LevelButtonPrefix = "PlayLevel";
    public const string LevelButtonSuffix = "Button";
    public const float LevelHeight = 100f;

    /// <summary>Between the two halves of the level row's last tile (MY LEVELS over MAKE).</summary>
    public const float HalfGap = 8f;
    public const float LevelRowTop = 206f;
    public const float SecondRowTop = 326f;
    public const float ThirdRowTop = 406f;
    public const float FourthRowTop = 486f;

    /// <summary>The tag of the menu object that is hidden while a panel is open.</summary>
    public const string AbTag = ButtonRemover.Tag;

    public const int AbSortOrder = 1;

    public static void Build(GameWorld world, MainMenuController menu, AchievenmentListIngame achievements, GameLevels levels, Action myLevels)
    {
        Title(world, "TitleShadow", new Vector2(4f, 4f), MenuColours.Outline);
        Title(world, "Title", Vector2.Zero, MenuColours.Gold);
        var subtitle = world.CreateObject("Subtitle");
        subtitle.Add(UiRect.TopLeft(Left, 166f, Width, 20f));
        subtitle.Add(new TextWidget { Text = MenuTexts.Subtitle, FontSize = 20, Color = MenuColours.Cream, Alignment = HorizontalAlignment.Center });

        LevelButtons(world, menu, levels);
        var half = (LevelHeight - HalfGap) / 2f;
        Sized(MenuButton.Create(world, null, MyLevels.MyLevelsLayout.ButtonName, "MY LEVELS", UiRect.TopLeft(Column(3), LevelRowTop, SmallWidth, half),
            MenuColours.Gold, myLevels, 30, MenuColours.Outline));
        // The editor is no level: opening it counts no menu action toward the rating prompt or the ads.
        Sized(MenuButton.Create(world, null, MainMenuScene.MakeButtonName, "MAKE", UiRect.TopLeft(Column(3), LevelRowTop + half + HalfGap, SmallWidth, half),
            MenuColours.Mint, () => world.Scenes.Load(EditorScene.Name), 30, MenuColours.Outline));

        Small(world, "HelpButton", "HELP", 0, SecondRowTop, MenuColours.Blue, menu.OpenHelp);
        Small(world, "HighScoresButton", "HIGH SCORES", 1, SecondRowTop, MenuColours.Purple, menu.OpenHighScorePanel);
        Small(world, "LeaderBoardButton", "LEADERBOARD", 2, SecondRowTop, MenuColours.Purple, menu.LeaderBoard);
        var achievementButton = Small(world, "AchievementButton", AchievenmentListIngame.OpenCaption, 3, SecondRowTop, MenuColours.Mint,
            achievements.OpenAchievement, MenuColours.Outline);
        achievementButton.Object.Tag = AbTag;
        // Above the achievement list's shade, where it closes the list; the sound panel draws above it.
        achievementButton.Object.Get<UiRect>()!.SortOrder = AbSortOrder;
        achievements.AText = MenuButton.Caption(achievementButton);

        Small(world, "SettingsButton", "SETTINGS", 0, ThirdRowTop, MenuColours.Blue, menu.OpenSetting);
        Small(world, "AudioButton", "SOUND", 1, ThirdRowTop, MenuColours.Blue, menu.OpenAudio);
        Small(world, "CreditsButton", "CREDITS", 2, ThirdRowTop, MenuColours.Blue, menu.OpenCredit);
        if (levels.FirstOrDefault(l => l.Kind == LevelKind.Playground) is { } field)
        {
            var playground = Small(world, MainMenuScene.PlaygroundButtonName, field.Name.ToUpperInvariant(), 3, ThirdRowTop, MenuColours.Mint,
                () => world.Scenes.Load(field.Scene), MenuColours.Outline);
            menu.SampleGame = playground.Object;
        }
    }

    /// <summary>The name of the menu button that starts the level at this place (from 0) among the timed levels.</summary>
    public static string LevelButtonName(int place) => LevelButtonPrefix + (place + 1).ToString(CultureInfo.InvariantCulture) + LevelButtonSuffix;

    /// <summary>
    /// One button a timed level, side by side across the grid's width short of its last column: the first three start through the
    /// menu's own operations; a level the one before it must unlock shows which.
    /// </summary>
    private static void LevelButtons(GameWorld world, MainMenuController menu, GameLevels levels)
    {
        var timed = levels.Timed;
        var width = (Width - SmallWidth - timed.Count * Gap) / timed.Count;
        for (var i = 0; i < timed.Count; i++)
        {
            var level = timed[i];
            var before = levels.Before(level);
            var note = before is null ? "start here" : "after " + before.Name.ToLowerInvariant();
            Action start = level.Scene switch
            {
                SceneNames.Level1 => menu.PlayGame,
                SceneNames.Level2 => menu.PlayGameLevel2,
                SceneNames.GamePlay => menu.PlayGameLevel3,
                _ => () => menu.PlayLevel(level),
            };
            var rect = UiRect.TopLeft(Left + i * (width + Gap), LevelRowTop, width, LevelHeight);
            var button = Sized(MenuButton.Create(world, null, LevelButtonName(i), level.Name.ToUpperInvariant(), rect, MenuColours.Grass, start, 40, note: note));
            if (level.Scene == SceneNames.Level2) menu.PlayLevel2Button = button;
            else if (level.Scene == SceneNames.GamePlay) menu.PlayLevel3Button = button;
            else if (levels.UnlockKey(level) is { } key) menu.LockUntil(button, key);
        }
    }

    /// <summary>The left edge of a column of the rows of four.</summary>
    public static float Column(int column) => Left + column * (SmallWidth + Gap);

    private static void Title(GameWorld world, string name, Vector2 offset, uint colour)
    {
        var title = world.CreateObject(name);
        title.Add(UiRect.TopLeft(Left + offset.X, 70f + offset.Y, Width, 80f));
        title.Add(new TextWidget { Text = "WELLBOUND", FontSize = 80, Color = colour, Alignment = HorizontalAlignment.Center });
    }

    private static ButtonWidget Small(GameWorld world, string name, string caption, int column, float top, uint face, Action onClick,
        uint ink = MenuColours.White) =>
        Sized(MenuButton.Create(world, null, name, caption, UiRect.TopLeft(Column(column), top, SmallWidth, SmallHeight), face, onClick, ink: ink));

    private static ButtonWidget Sized(ButtonWidget button)
    {
        button.Object.Add(new ButtonSize());
        return button;
    }
}
