using System.Numerics;
using Wellbound.Controls;
using Wellbound.Menus;
using Wellbound.Platform.Core;
using Wellbound.Platform.Ui;
using Wellbound.Player;

namespace Wellbound.Level.Pause;

/// <summary>
/// A level's pause and leave controls: two small buttons at the top, between the clock and the counters
/// (the banner holds the top left), the pause panel, the question before leaving, the controller that
/// drives them, the P key and the R key that starts the level over. The panels sort above the level's
/// hints, so a question asked from the pause panel covers it.
/// </summary>
public static class PauseUi
{
    public const string ControllerName = "GameplayController";
    public const string PauseButtonName = "PauseButton";
    public const string LeaveButtonName = "LeaveButton";
    public const string PausePanelName = "PausePanel";
    public const string QuitPanelName = "QuitPanel";
    public const string ResumeButtonName = "ResumeButton";
    public const string QuitButtonName = "QuitButton";
    public const string YesButtonName = "YesButton";
    public const string NoButtonName = "NoButton";

    public const int PauseSortOrder = 200;
    public const int QuitSortOrder = 201;
    public const float ButtonSize = 64f;
    public const float ButtonGap = 12f;

    /// <summary>Right of the buttons: clear of the counters' plates at the top right.</summary>
    public const float RightEdge = -(PowerHud.Margin + 152f + 24f);

    public static readonly Vector2 PanelSize = new(640f, 380f);

    /// <summary>
    /// The pause panel is a strip under the counters with a light shade: the level, where the player and
    /// the dangers are, stays in view while it waits.
    /// </summary>
    public static readonly Vector2 PauseSize = new(760f, 260f);
    public const float PauseTop = 140f;
    public static readonly Vector2 PauseOffset = new(0f, PauseTop + 260f / 2f - 360f);
    public const uint PauseShade = 0x1B1A2E40;

    public static GameplayController Create(GameWorld world)
    {
        var controller = world.CreateObject(ControllerName).Add(new GameplayController());
        var pause = PausePanel(world, controller);
        var quit = QuitPanel(world, controller);
        controller.PausePanel = pause;
        controller.QuitPanel = quit;
        controller.Object.Add(new PauseShortcut { Controller = controller, QuitPanel = quit });
        controller.Object.Add(new RestartKey());
        TopButton(world, PauseButtonName, "pause_icon", 0, controller.PauseGame);
        TopButton(world, LeaveButtonName, "leave_icon", 1, controller.OpenQuitPanel);
        return controller;
    }

    private static SceneObject PausePanel(GameWorld world, GameplayController controller)
    {
        var panel = MenuPanel.Create(world, PausePanelName, "PAUSED", PauseSize, PauseOffset, PauseShade);
        panel.Root.Get<UiRect>()!.SortOrder = PauseSortOrder;
        panel.Text("Body", PauseText(world), MenuPanel.Margin, 84f, panel.BodyWidth, 60f);
        panel.BottomButton(QuitButtonName, "LEAVE", 0f, MenuColours.DarkRed, controller.OpenQuitPanel);
        panel.BottomButton(ResumeButtonName, "RESUME", 1f, MenuColours.Grass, controller.ResumeGame).TakesFocusFirst = true;
        return panel.Hidden().Root;
    }

    /// <summary>The keys as bound and Escape as the options have it; a level is built after every change of them.</summary>
    public static string PauseText(GameWorld world)
    {
        var escape = PlayerOptions.In(world).Current.Escape;
        var pause = KeyNames.Of(world.Options.Keys, BoundKeys.Pause, pad: false);
        return "The level waits for you, and so does its clock. " + pause + " resumes. " +
            (escape == PlayerOptions.EscapePausesAndGoesBack ? "So does Escape." : MenuTexts.EscapeLine(escape));
    }

    private static SceneObject QuitPanel(GameWorld world, GameplayController controller)
    {
        var panel = MenuPanel.Create(world, QuitPanelName, "LEAVE THE LEVEL?", PanelSize);
        panel.Root.Get<UiRect>()!.SortOrder = QuitSortOrder;
        panel.Body("You go back to the main menu. This run ends here and its time does not count.", 160f);
        panel.BottomButton(YesButtonName, "YES", 0f, MenuColours.DarkRed, controller.Yes);
        panel.BottomButton(NoButtonName, "NO", 1f, MenuColours.Grass, controller.No).TakesFocusFirst = true;
        return panel.Hidden().Root;
    }

    private static void TopButton(GameWorld world, string name, string icon, int fromRight, Action onClick)
    {
        var x = RightEdge - fromRight * (ButtonSize + ButtonGap);
        var button = world.CreateObject(name);
        button.Add(UiRect.At(UiAnchor.TopRight, new Vector2(x, PowerHud.Margin), new Vector2(ButtonSize)));
        button.Add(new ImageWidget { SpriteName = "hud_button" });
        button.Add(new ButtonWidget { OnClick = onClick });
        var picture = world.CreateObject(name + "Icon", button);
        picture.Add(UiRect.At(UiAnchor.Center, Vector2.Zero, new Vector2(40f)));
        picture.Add(new ImageWidget { SpriteName = icon, BlocksPointer = false });
    }
}
