/*
 * Creates the scene objects of a results screen and returns the widgets its times are written
 * into. Build lays the scenery first and the panel over it, then fills the panel through TimeRow,
 * Label and Button, which each create an object, place it by its top-left corner and attach its
 * widgets. The number texts hold no times yet: the returned ResultTexts is what ResultsBoard.Show
 * takes to write them. Nothing is kept between calls, and what the buttons do comes from the
 * caller's actions.
 */
using System.Numerics;
using Wellbound.Menus;
using Wellbound.Platform.Core;
using Wellbound.Platform.Ui;

namespace Wellbound.Level.Flow;

/// <summary>
/// The look every results screen shares: the level's sky and ground with the player standing in the well
/// on the left, and on the right a panel with the title, the time just achieved over the best time,
/// and the buttons (reset asks first). Sprites are drawn at the world's 4 pixels a texel.
/// </summary>
public static class ResultsLayout
{
    public const string PanelName = "ResultsPanel";
    public const string MainMenuButtonName = "MainMenuButton";
    public const string NextButtonName = "Level2Button";
    public const string ResetButtonName = "ResetProgressButton";

    public const uint PanelBorder = 0x7894F2FF;
    public const uint PanelFill = 0x232A4DFF;
    public const uint TitleColour = 0xFFF5C7FF;
    public const uint LabelColour = 0x7894F2FF;
    public const uint BestColour = 0xFFD447FF;
    public const uint MenuColour = 0x3D55A3FF;
    public const uint NextColour = 0x34C3A3FF;
    public const uint ResetColour = 0xA52338FF;
    public const uint DarkText = 0x232A4DFF;

    private const int NumberSize = 40;
    /// <summary>
    /// Also the width of the panel's border. The inside is therefore 800 - 2 × 4 = 792 wide, which
    /// the "- 8f" widths and the button positions in Build count on; change them together.
    /// </summary>
    private const float Texel = 4f;
    /// <summary>
    /// The y where the ground starts, counted downwards, so the well and player subtract from it to
    /// stand higher.
    /// </summary>
    private const float GroundTop = 656f;
    private static readonly Vector2 PanelPosition = new(340f, 70f);
    private static readonly Vector2 PanelSize = new(800f, 540f);

    /// <summary>
    /// A null next means no level follows and leaves out that button; when next is given,
    /// page.NextCaption must be set too. The names go to the four number texts alone, in the order
    /// minutes, seconds, best minutes, best seconds.
    /// </summary>
    public static ResultTexts Build(GameWorld world, ResultsPage page, ResultNumberNames names, Action mainMenu, Action reset, Action? next)
    {
        // Has to precede the panel: the right cloud spans x 1000 to 1192 and y 20 to 100, so it
        // overlaps the panel's top right corner and would otherwise be drawn over it.
        Scenery(world);
        var panel = world.CreateObject(PanelName);
        panel.Add(UiRect.TopLeft(PanelPosition.X, PanelPosition.Y, PanelSize.X, PanelSize.Y));
        panel.Add(new ImageWidget { Color = PanelBorder });
        var inside = world.CreateObject("PanelFill", panel);
        inside.Add(UiRect.Stretch(Texel));
        inside.Add(new ImageWidget { Color = PanelFill });

        Label(world, inside, "Title", page.Title, 0f, 36f, PanelSize.X - 8f, 50, TitleColour, HorizontalAlignment.Center);
        Label(world, inside, "Subtitle", page.Subtitle, 0f, 104f, PanelSize.X - 8f, 20, LabelColour, HorizontalAlignment.Center);
        var (minutes, seconds) = TimeRow(world, inside, "Your time", 170f, names.Minutes, names.Seconds, UiColor.White);
        var (bestMinutes, bestSeconds) = TimeRow(world, inside, "Best time", 240f, names.BestMinutes, names.BestSeconds, BestColour);

        if (next is null)
        {
            // Alone, the button is centred in the 792 inside: 246 + 300 + 246.
            Button(world, inside, MainMenuButtonName, page.MenuCaption, new Vector2(246f, 330f), new Vector2(300f, 80f), 30, MenuColour, UiColor.White, mainMenu);
        }
        else
        {
            // Side by side, the two buttons leave equal margins: 76 + 300 + 40 between them + 300
            // + 76 = 792.
            Button(world, inside, MainMenuButtonName, page.MenuCaption, new Vector2(76f, 330f), new Vector2(300f, 80f), 30, MenuColour, UiColor.White, mainMenu);
            Button(world, inside, NextButtonName, page.NextCaption!, new Vector2(416f, 330f), new Vector2(300f, 80f), 30, NextColour, DarkText, next);
        }
        // The button gets the action that ResetQuestion.Create returns, not reset itself, so a
        // click does not erase directly.
        Button(world, inside, ResetButtonName, "Reset progress", new Vector2(276f, 450f), new Vector2(240f, 50f), 20, ResetColour, UiColor.White,
            ResetQuestion.Create(world, reset));
        return new ResultTexts(minutes, seconds, bestMinutes, bestSeconds);
    }

    private static void Scenery(GameWorld world)
    {
        var sky = world.CreateObject("Sky");
        sky.Add(UiRect.Stretch());
        sky.Add(new ImageWidget { SpriteName = "level_sky", BlocksPointer = false });
        Picture(world, "Cloud", "level_cloud", new Vector2(120f, 60f), new Vector2(192f, 80f));
        Picture(world, "Cloud", "level_cloud", new Vector2(1000f, 20f), new Vector2(192f, 80f));
        // Twenty tiles, the last at x 1216, cover a width of 1280 without gaps.
        for (var x = 0f; x < 1280f; x += 64f)
            Picture(world, "GroundTile", "level_ground_top", new Vector2(x, GroundTop), new Vector2(64f));

        // Drawn in this order, the player stands inside the well's wall, up on its inner ledge.
        Picture(world, "WellBack", "well_back", new Vector2(64f, GroundTop - 192f), new Vector2(192f));
        // The feet end at 656 - 116 + 96 = 636, while the well's front covers y 600 to 656, hiding
        // the lowest 36 pixels. Both player and well are centred on x 160.
        Picture(world, "PlayerInWell", "player_idle_0", new Vector2(128f, GroundTop - 116f), new Vector2(64f, 96f));
        Picture(world, "WellFront", "well_front", new Vector2(64f, GroundTop - 56f), new Vector2(192f, 56f));
    }

    private static void Picture(GameWorld world, string name, string sprite, Vector2 at, Vector2 size)
    {
        var obj = world.CreateObject(name);
        obj.Add(UiRect.TopLeft(at.X, at.Y, size.X, size.Y));
        obj.Add(new ImageWidget { SpriteName = sprite, BlocksPointer = false });
    }

    /// <summary>"Your time   0 min   12.34568 s": the label, then the minutes and seconds texts, each number right-aligned before its unit.</summary>
    private static (TextWidget Minutes, TextWidget Seconds) TimeRow(GameWorld world, SceneObject panel, string caption, float y, string minutesName, string secondsName, uint colour)
    {
        Label(world, panel, caption, caption, 60f, y + 6f, 240f, 30, TitleColour, HorizontalAlignment.Left);
        // The number's box ends at x 380 and its unit starts at 390, so digits grow leftwards and
        // the unit never moves; the seconds do the same with 680 and 690.
        var minutes = Label(world, panel, minutesName, "", 300f, y, 80f, NumberSize, colour, HorizontalAlignment.Right);
        Label(world, panel, caption + " min", "min", 390f, y + 18f, 40f, 20, LabelColour, HorizontalAlignment.Left);
        var seconds = Label(world, panel, secondsName, "", 440f, y, 240f, NumberSize, colour, HorizontalAlignment.Right);
        Label(world, panel, caption + " s", "s", 690f, y + 18f, 20f, 20, LabelColour, HorizontalAlignment.Left);
        return (minutes, seconds);
    }

    /// <summary>
    /// The box is as high as the font size, so y is the top of a single line of text.
    /// </summary>
    private static TextWidget Label(GameWorld world, SceneObject parent, string name, string text, float x, float y, float width, int size, uint colour, HorizontalAlignment alignment)
    {
        var obj = world.CreateObject(name, parent);
        obj.Add(UiRect.TopLeft(x, y, width, size));
        return obj.Add(new TextWidget { Text = text, FontSize = size, Color = colour, Alignment = alignment });
    }

    private static void Button(GameWorld world, SceneObject parent, string name, string caption, Vector2 at, Vector2 size, int fontSize, uint colour, uint textColour, Action onClick)
    {
        var button = world.CreateObject(name, parent);
        button.Add(UiRect.TopLeft(at.X, at.Y, size.X, size.Y));
        button.Add(new ImageWidget { Color = colour });
        button.Add(new ButtonWidget { OnClick = onClick });
        var label = world.CreateObject("Text", button);
        label.Add(UiRect.Stretch());
        label.Add(new TextWidget { Text = caption, FontSize = fontSize, Color = textColour, Alignment = HorizontalAlignment.Center, VerticalAlignment = VerticalAlignment.Middle });
    }
}
