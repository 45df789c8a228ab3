using System.Numerics;
using Wellbound.Controls;
using Wellbound.Platform.Core;

namespace Wellbound.Menus;

/// <summary>
/// The page the settings' CONTROLS button opens, over the settings: a row an action with its keys and
/// two buttons that bind a new key or gamepad button, DEFAULTS, and the close button back to the settings.
/// </summary>
public static class ControlsPage
{
    public const string PanelName = "ControlsPanel";
    public const string DefaultsButtonName = "ControlsDefaultsButton";
    public const string CloseButtonName = "ControlsCloseButton";
    public const string NoticeName = "ControlsNotice";
    public const int SortOrder = 250;

    private const float Top = 92f;
    private const float RowHeight = 44f;

    /// <summary>The menu panels' size, which keeps clear of the banner at the top left.</summary>
    private static readonly Vector2 Size = MenuPanel.StandardSize;

    public static string KeysName(string action) => "Keys_" + action;
    public static string KeyButtonName(string action) => "BindKey_" + action;
    public static string PadButtonName(string action) => "BindPad_" + action;

    /// <summary>Builds the page, hidden; returns what opens it.</summary>
    public static Action Create(GameWorld world)
    {
        var panel = MenuPanel.Create(world, PanelName, "CONTROLS", Size).Above(SortOrder);
        var rebinder = panel.Root.Add(new ControlsRebinder());
        for (var a = 0; a < BoundKeys.Actions.Names.Count; a++)
        {
            var action = BoundKeys.Actions.Names[a];
            var y = Top + a * RowHeight;
            panel.Text(action + "Label", action.ToUpperInvariant(), MenuPanel.Margin, y + 10f, 150f, 24f, 20, MenuColours.Gold);
            rebinder.KeyTexts[a] = panel.Text(KeysName(action), "", 210f, y + 10f, 460f, 24f, 20);
            var index = a;
            Small(panel, KeyButtonName(action), "KEY", 690f, y, () => rebinder.Wait(index, pad: false));
            Small(panel, PadButtonName(action), "PAD", 800f, y, () => rebinder.Wait(index, pad: true));
        }
        rebinder.Notice = panel.Text(NoticeName, "", MenuPanel.Margin, Top + BoundKeys.Actions.Names.Count * RowHeight + 4f, panel.BodyWidth, 24f, 20, MenuColours.Gold);
        panel.BottomButton(DefaultsButtonName, "DEFAULTS", 0.5f, MenuColours.Red, rebinder.Defaults);
        var root = panel.Root;
        panel.CloseButton(CloseButtonName, () => root.SetActive(false));
        panel.Hidden();
        return () => root.SetActive(true);
    }

    private static void Small(MenuPanel panel, string name, string caption, float x, float y, Action onClick) =>
        MenuButton.Caption(panel.Button(name, caption, x, y, 100f, 40f, MenuColours.Blue, onClick)).FontSize = 20;
}
