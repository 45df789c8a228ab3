using System.Numerics;
using Wellbound.Achievements;
using Wellbound.Platform.Ads;
using Wellbound.Platform.Core;
using Wellbound.Platform.Input;
using Wellbound.Platform.Rendering;
using Wellbound.Platform.Ui;

namespace Wellbound.Menus;

/// <summary>
/// The achievement list: the menu's achievement panel is the shade behind it, and the list itself is a
/// framed box to the left of the achievement button, which draws above the shade and reads "CLOSE" while
/// the list is open. The box holds the filter, the count and share unlocked, and the scrolling cards.
/// Tab opens and closes the box alone. Up and Down scroll the cards.
/// </summary>
public static class MenuAchievementList
{
    public const string PanelName = "AchievementPanel";
    public const string ListName = "AchievementList";
    public const string EntriesName = "AchievementEntries";
    public const string EntryName = "AchievementEntry";
    public const string FilterName = "AchievementFilter";
    public const string ScrollbarName = "AchievementScrollbar";
    public const Key OpenMenuKey = Key.Tab;

    // The box ends half a grid gap short of the achievement button, covering the subtitle to its end.
    private static readonly Vector2 Size = new(620f, 630f);

    /// <summary>The list's top, under the banner that holds the top-left corner.</summary>
    private const float Top = AdService.BannerHeight + 8f;
    private const float Right = 860f;
    private const float RowTop = MenuPanel.BodyTop;
    private const float ViewTop = 160f;
    private const float BarWidth = 24f;
    private const float CardSpacing = 8f;

    public static void Build(GameWorld world, MainMenuController menu, AchievenmentListIngame list)
    {
        var shade = world.CreateObject(PanelName);
        shade.Add(UiRect.Stretch());
        shade.Add(new ImageWidget { Color = MenuColours.Shade });
        shade.SetActive(false);
        menu.AchievementPanel = shade;

        var centre = new Vector2(Right - Size.X / 2f - Camera.ScreenWidth / 2f, Top + Size.Y / 2f - Camera.ScreenHeight / 2f);
        var box = MenuPanel.Unshaded(world, ListName, "ACHIEVEMENTS", Size, centre);
        // Opened by Tab the list has no shade under it: the menu around it stays out of the keys' reach all the same.
        box.Root.Get<UiRect>()!.HoldsFocus = true;
        box.CloseButton("AchievementCloseButton", list.OpenAchievement);
        box.Text("FilterLabel", "SHOW", MenuPanel.Margin, RowTop + 10f, 60f, 20f, 20, MenuColours.Gold);
        list.Filter = Filter(world, box.Box, list);
        var textsLeft = MenuPanel.Margin + 280f;
        list.CountText = box.Text("CountText", "", textsLeft, RowTop - 4f, box.BodyWidth - 280f, 30f, 30, MenuColours.Gold, HorizontalAlignment.Right);
        list.CompleteText = box.Text("CompleteText", "", textsLeft - 40f, RowTop + 30f, box.BodyWidth - 240f, 20f, 20, MenuColours.Cream, HorizontalAlignment.Right);

        var viewHeight = Size.Y - ViewTop - MenuPanel.Margin + 12f;
        var barLeft = Size.X - MenuPanel.Margin - BarWidth;
        var bar = world.CreateObject(ScrollbarName, box.Box);
        bar.Add(UiRect.TopLeft(barLeft, ViewTop, BarWidth, viewHeight));
        bar.Add(new ImageWidget { Color = MenuColours.Outline });
        list.Scrollbar = bar.Add(new Scrollbar { Direction = ScrollbarDirection.BottomToTop, HandleColor = MenuColours.Mint, Value = 1f });

        var view = world.CreateObject("AchievementView", box.Box);
        view.Add(UiRect.TopLeft(MenuPanel.Margin, ViewTop, barLeft - 16f - MenuPanel.Margin, viewHeight));
        var entries = world.CreateObject(EntriesName, view);
        var content = entries.Add(new UiRect { AnchorMax = new Vector2(1f, 0f) });
        entries.Add(new VerticalLayout { Spacing = CardSpacing, ExpandChildWidth = false, ContentSizeFit = true });
        list.ListView = view.Add(new ScrollView { Content = content, Scrollbar = list.Scrollbar });
        list.KeyScrollStep = AchievementWidgetTemplate.Height + CardSpacing;

        list.scrollContent = entries;
        list.entryTemplate = Entry();
        list.Menu = box.Hidden().Root;
        list.OpenMenuKey = OpenMenuKey;
    }

    /// <summary>A card centred across the list; the layout stacks the cards from the top.</summary>
    private static ObjectTemplate Entry() => new(EntryName, root =>
    {
        AchievementWidgetTemplate.Card(root);
        var rect = root.Get<UiRect>()!;
        rect.AnchorMin = new Vector2(0.5f, 0f);
        rect.AnchorMax = new Vector2(0.5f, 0f);
        rect.Position = Vector2.Zero;
    });

    private static Dropdown Filter(GameWorld world, SceneObject box, AchievenmentListIngame list)
    {
        var filter = world.CreateObject(FilterName, box);
        filter.Add(UiRect.TopLeft(MenuPanel.Margin + 68f, RowTop, 200f, 40f));
        filter.Add(new ImageWidget { Color = MenuColours.Blue });
        return filter.Add(new Dropdown
        {
            Options = new List<string> { AchievenmentListIngame.AllFilter, AchievenmentListIngame.AchievedFilter, AchievenmentListIngame.UnachievedFilter },
            FontSize = 20,
            TextColor = MenuColours.White,
            // Darker than the panel and the cards under it, so the open list stands out from them.
            ListColor = MenuColours.Outline,
            HighlightColor = MenuColours.Blue,
            TextPadding = 12f,
            OnValueChanged = _ => list.ChangeFilter(),
        });
    }
}
