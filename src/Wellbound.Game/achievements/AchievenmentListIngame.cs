using Wellbound.Menus;
using Wellbound.Platform.Core;
using Wellbound.Platform.Ui;

namespace Wellbound.Achievements;

/// <summary>
/// The menu's achievement list: its button opens and closes the list panel, turns its own caption into
/// "CLOSE" while open and tells the menu, through <see cref="MainMenuController.IsOpen"/>, to show its
/// achievement panel.
/// </summary>
public sealed class AchievenmentListIngame : Component
{
    public const string OpenCaption = "ACHIEVEMENT";
    public const string CloseCaption = "CLOSE";

    public SceneObject? Menu;
    public TextWidget? AText;
    public bool MenuOpen;

    public void OpenAchievement()
    {
        MenuOpen = !MenuOpen;
        var menu = Menu ?? throw new InvalidOperationException($"{nameof(AchievenmentListIngame)}.{nameof(Menu)} is not set in the scene");
        menu.SetActive(MenuOpen);
        var caption = AText ?? throw new InvalidOperationException($"{nameof(AchievenmentListIngame)}.{nameof(AText)} is not set in the scene");
        caption.Text = MenuOpen ? CloseCaption : OpenCaption;
        MainMenuController.IsOpen = MenuOpen;
    }
}
