using System.Numerics;
using Wellbound.Controls;
using Wellbound.Platform.Core;
using Wellbound.Platform.Input;
using Wellbound.Platform.Ui;

namespace Wellbound.Scenes;

/// <summary>
/// The level's touch controls: the joystick bottom left, "Jump", "Sit" and "Shoot" bottom right. The
/// arrows and Space steer the player, so the keys' focus works only the panels that freeze the level.
/// </summary>
public static class LevelControls
{
    public const float Margin = 40f;
    public const float JoystickSize = 200f;
    public const float ButtonSize = 120f;
    public const float ButtonGap = 20f;

    public static Joystick Create(GameWorld world)
    {
        world.Ui.FocusOnlyWhileFrozen = true;
        var stick = world.CreateObject("Joystick");
        stick.Add(UiRect.At(UiAnchor.BottomLeft, new Vector2(Margin, -Margin), new Vector2(JoystickSize)));
        var joystick = stick.Add(new Joystick());
        const float step = ButtonSize + ButtonGap;
        Button(world, GameButtons.Jump, new Vector2(-Margin, -Margin));
        Button(world, GameButtons.Sit, new Vector2(-Margin - step, -Margin));
        Button(world, GameButtons.Shoot, new Vector2(-Margin, -Margin - step));
        return joystick;
    }

    private static void Button(GameWorld world, string button, Vector2 fromCorner)
    {
        var obj = world.CreateObject(button + "Button");
        obj.Add(UiRect.At(UiAnchor.BottomRight, fromCorner, new Vector2(ButtonSize)));
        obj.Add(new OnScreenButton { ButtonName = button });
    }
}
