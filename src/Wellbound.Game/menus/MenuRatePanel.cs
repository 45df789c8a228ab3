using System.Numerics;
using Wellbound.Platform.Core;

namespace Wellbound.Menus;

/// <summary>
/// The prompt that asks for a rating after many menu actions: a small panel drawn above everything else
/// of the menu, whichever panel is open, with its three answers along the bottom.
/// </summary>
public static class MenuRatePanel
{
    public const string PanelName = "RatePanel";
    public const string ControllerName = "RatePanelController";
    public const int SortOrder = 3;

    public static void Build(GameWorld world)
    {
        var controller = world.CreateObject(ControllerName).Add(new RatePanelController());
        var panel = MenuPanel.Create(world, PanelName, "ENJOYING WELLBOUND?", new Vector2(860f, 400f)).Above(SortOrder);
        panel.Body(MenuTexts.Rating, 120f);
        panel.BottomButton("RateDoneButton", "I RATED IT", 0f, MenuColours.Grass, controller.RateDone);
        panel.BottomButton("RateLaterButton", "LATER", 0.5f, MenuColours.Blue, controller.RateLater);
        panel.BottomButton("RateBackButton", "BACK", 1f, MenuColours.DarkRed, controller.RateBack);
        controller.RatePanel = panel.Hidden().Root;
    }
}
