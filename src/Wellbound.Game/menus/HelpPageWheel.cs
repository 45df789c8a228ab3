using Wellbound.Platform.Core;

namespace Wellbound.Menus;

/// <summary>
/// The mouse wheel turns the help pages as their buttons do: toward the player for the next page, away for
/// the one before, but without the step of ad pacing a button's turn takes: scrolling is not an action. A
/// turn needs a whole notch, gathered over frames for wheels that report less at a time.
/// </summary>
public sealed class HelpPageWheel : Component
{
    public MainMenuController? Menu;

    private float _gathered;

    protected override void OnFrame()
    {
        var menu = Menu ?? throw new InvalidOperationException($"{this} has no {nameof(Menu)}");
        var page = Shown(menu.HelpPanel) ? 1 : Shown(menu.HelpPanel2) ? 2 : Shown(menu.HelpPanel3) ? 3 : 0;
        if (page == 0)
        {
            _gathered = 0f;
            return;
        }
        _gathered += Input.WheelMoved;
        if (MathF.Abs(_gathered) < 1f) return;
        var next = _gathered < 0f;
        _gathered = 0f;
        menu.WheelHelpPage(page, next);
    }

    private static bool Shown(SceneObject? panel) => panel is { ActiveInHierarchy: true };
}
