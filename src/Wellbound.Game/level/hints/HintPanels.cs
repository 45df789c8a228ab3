using System.Numerics;
using Wellbound.Menus;
using Wellbound.Platform.Core;
using Wellbound.Platform.Ui;

namespace Wellbound.Level.Hints;

/// <summary>
/// The eight hint panels of a level and their close button's controller. Each panel is a framed box over
/// a shade, with a title, a picture on a patch of sky at the left, the text at the right and one close
/// button that every panel shares the name of. They start hidden; a hint trigger shows its own.
/// </summary>
public static class HintPanels
{
    public const string ControllerName = "PannelController";
    public const string CloseButtonName = "HintCloseButton";
    public const int SortOrder = 150;
    public const float PictureSide = 224f;
    public const float PictureTop = 104f;
    public const float Rim = 4f;

    public static readonly Vector2 Size = new(880f, 440f);

    private const uint Sky = 0x6CC0F5FF;

    public static PannelController Create(GameWorld world)
    {
        var c = world.CreateObject(ControllerName).Add(new PannelController());
        c.JoyStickPanel = Panel(world, c, "JoyStickPanel", HintTexts.JoyStickTitle, HintTexts.JoyStick,
            P("joystick_base", 160, 160, 0, 0), P("joystick_knob", 112, 112, 36, 0));
        c.PhletaPanel = Panel(world, c, "PhletaPanel", HintTexts.PhletaTitle, HintTexts.Phleta,
            P("player_jump", 112, 168, 0, -8));
        c.OvindoPanel = Panel(world, c, "OvindoPanel", HintTexts.OvindoTitle, HintTexts.Ovindo,
            P("player_sit", 112, 168, 0, 16), P("stone_0", 48, 42, 48, -40));
        c.LifePanel = Panel(world, c, "LifePanel", HintTexts.LifeTitle, HintTexts.Life,
            P("hud_heart", 80, 80, 0, -40), P("level_water_top", 72, 72, -72, 72), P("level_water_top", 72, 72, 0, 72),
            P("level_water_top", 72, 72, 72, 72));
        c.WolfPanel = Panel(world, c, "WolfPanel", HintTexts.WolfTitle, HintTexts.Wolf,
            P("wolf_walk_0", 168, 102, 20, 40), P("laser_0", 64, 20, -56, -40), P("hud_power", 48, 48, -56, -80));
        c.CactusPanel = Panel(world, c, "CactusPanel", HintTexts.CactusTitle, HintTexts.Cactus,
            P("cactus_idle_0", 126, 175, 0, 8));
        c.HandCartPanel = Panel(world, c, "HandCartPanel", HintTexts.HandCartTitle, HintTexts.HandCart,
            P("prop_wagon", 168, 112, 0, 40), P("player_idle_0", 64, 96, 0, -60));
        c.LetterPanel = Panel(world, c, "LetterPanel", HintTexts.LetterTitle, HintTexts.Letter,
            P("well_back", 192, 192, 0, 0), P("well_front", 192, 56, 0, 68));
        return c;
    }

    private static HintPicture P(string sprite, float width, float height, float x, float y) =>
        new(sprite, new Vector2(width, height), new Vector2(x, y));

    private static SceneObject Panel(GameWorld world, PannelController controller, string name, string title, string text,
        params HintPicture[] picture) => Panel(world, controller, name, title, _ => text, picture);

    private static SceneObject Panel(GameWorld world, PannelController controller, string name, string title, Func<ControlNames, string> text,
        params HintPicture[] picture)
    {
        var panel = MenuPanel.Create(world, name, title, Size);
        panel.Root.Get<UiRect>()!.SortOrder = SortOrder;
        Picture(world, panel.Box, picture);
        var left = MenuPanel.Margin + PictureSide + 32f;
        HintBody.Attach(panel.Text("Body", "", left, PictureTop, Size.X - left - MenuPanel.Margin, PictureSide), text);
        panel.BottomButton(CloseButtonName, HintTexts.CloseCaption, 0.5f, MenuColours.Grass, controller.PressedCutButton);
        return panel.Hidden().Root;
    }

    /// <summary>The sprites on a patch of sky inside a dark rim. Nothing clips them, so each layer stays within the patch.</summary>
    private static void Picture(GameWorld world, SceneObject box, HintPicture[] layers)
    {
        var frame = world.CreateObject("Picture", box);
        frame.Add(UiRect.TopLeft(MenuPanel.Margin, PictureTop, PictureSide, PictureSide));
        frame.Add(new ImageWidget { Color = MenuColours.Outline, BlocksPointer = false });
        var sky = world.CreateObject("Sky", frame);
        sky.Add(UiRect.Stretch(Rim));
        sky.Add(new ImageWidget { Color = Sky, BlocksPointer = false });
        foreach (var layer in layers)
        {
            var image = world.CreateObject(layer.Sprite, sky);
            image.Add(UiRect.At(UiAnchor.Center, layer.Offset, layer.Size));
            image.Add(new ImageWidget { SpriteName = layer.Sprite, BlocksPointer = false });
        }
    }
}
