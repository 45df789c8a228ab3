using System.Numerics;
using Wellbound.Achievements;
using Wellbound.Platform.Core;
using Wellbound.Platform.Ui;
using Wellbound.Scenes;

namespace Wellbound.Menus;

/// <summary>The title and the menu's grid of buttons: the three levels and MAKE on top, then two rows of four.</summary>
public static class MenuGrid
{
    // The grid ends short of the well at the right edge of the screen; the title is centred over it.
    public const float Left = 150f;
    public const float Width = 940f;
    public const float Gap = 20f;
    public const float SmallWidth = (Width - 3f * Gap) / 4f;
    public const float SmallHeight = 64f;
    public const float LevelWidth = SmallWidth;
    public const float LevelHeight = 100f;
    public const float LevelRowTop = 206f;
    public const float SecondRowTop = 326f;
    public const float ThirdRowTop = 406f;
    public const float FourthRowTop = 486f;

    /// <summary>The tag of the menu object that is hidden while a panel is open.</summary>
    public const string AbTag = ButtonRemover.Tag;

    public const int AbSortOrder = 1;

    public static void Build(GameWorld world, MainMenuController menu, AchievenmentListIngame achievements)
    {
        Title(world, "TitleShadow", new Vector2(4f, 4f), MenuColours.Outline);
        Title(world, "Title", Vector2.Zero, MenuColours.Gold);
        var subtitle = world.CreateObject("Subtitle");
        subtitle.Add(UiRect.TopLeft(Left, 166f, Width, 20f));
        subtitle.Add(new TextWidget { Text = MenuTexts.Subtitle, FontSize = 20, Color = MenuColours.Cream, Alignment = HorizontalAlignment.Center });

        Level(world, MainMenuScene.PlayLevel1ButtonName, "LEVEL 1", "start here", Column(0), menu.PlayGame);
        menu.PlayLevel2Button = Level(world, "PlayLevel2Button", "LEVEL 2", "after level 1", Column(1), menu.PlayGameLevel2);
        menu.PlayLevel3Button = Level(world, "PlayLevel3Button", "LEVEL 3", "after level 2", Column(2), menu.PlayGameLevel3);
        // The editor is no level: opening it counts no menu action toward the rating prompt or the ads.
        Sized(MenuButton.Create(world, null, MainMenuScene.MakeButtonName, "MAKE", UiRect.TopLeft(Column(3), LevelRowTop, LevelWidth, LevelHeight),
            MenuColours.Gold, () => world.Scenes.Load(EditorScene.Name), 40, MenuColours.Outline, "your own level"));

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
        var playground = Small(world, MainMenuScene.PlaygroundButtonName, "PLAYGROUND", 3, ThirdRowTop, MenuColours.Mint,
            () => world.Scenes.Load(PlaygroundScene.Name), MenuColours.Outline);
        menu.SampleGame = playground.Object;
    }

    /// <summary>The left edge of a column of the rows of four.</summary>
    public static float Column(int column) => Left + column * (SmallWidth + Gap);

    private static void Title(GameWorld world, string name, Vector2 offset, uint colour)
    {
        var title = world.CreateObject(name);
        title.Add(UiRect.TopLeft(Left + offset.X, 70f + offset.Y, Width, 80f));
        title.Add(new TextWidget { Text = "WELLBOUND", FontSize = 80, Color = colour, Alignment = HorizontalAlignment.Center });
    }

    private static ButtonWidget Level(GameWorld world, string name, string caption, string note, float x, Action onClick) =>
        Sized(MenuButton.Create(world, null, name, caption, UiRect.TopLeft(x, LevelRowTop, LevelWidth, LevelHeight), MenuColours.Grass, onClick, 40, note: note));

    private static ButtonWidget Small(GameWorld world, string name, string caption, int column, float top, uint face, Action onClick,
        uint ink = MenuColours.White) =>
        Sized(MenuButton.Create(world, null, name, caption, UiRect.TopLeft(Column(column), top, SmallWidth, SmallHeight), face, onClick, ink: ink));

    private static ButtonWidget Sized(ButtonWidget button)
    {
        button.Object.Add(new ButtonSize());
        return button;
    }
}
