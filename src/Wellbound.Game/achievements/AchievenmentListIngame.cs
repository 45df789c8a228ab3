using System.Numerics;
using Wellbound.Platform;
using Wellbound.Platform.Core;
using Wellbound.Platform.Input;
using Wellbound.Platform.Ui;

namespace Wellbound.Achievements;

/// <summary>
/// The menu's scrolling list of achievements under a filter, with the count and share unlocked. Its button
/// opens and closes the list, turns its own caption into "CLOSE" while open and tells the menu, through
/// <see cref="ClassWideFlags.IsOpen"/>, to show its achievement panel; <see cref="OpenMenuKey"/> opens
/// and closes the list alone. Locked spoilers never appear, whatever the filter.
/// </summary>
public sealed class AchievenmentListIngame : Component
{
    public const string OpenCaption = "ACHIEVEMENT";
    public const string CloseCaption = "CLOSE";
    public const string AllFilter = "All";
    public const string AchievedFilter = "Achieved";
    public const string UnachievedFilter = "Unachieved";

    public SceneObject? scrollContent;
    public ObjectTemplate? entryTemplate;
    public SceneObject? Menu;
    public Dropdown? Filter;
    public TextWidget? CountText;
    public TextWidget? CompleteText;
    public Scrollbar? Scrollbar;
    public bool MenuOpen;
    /// <summary>Tab unless the scene picks another: a letter would also toggle the list while a name is typed.</summary>
    public Key OpenMenuKey = Key.Tab;
    public TextWidget? AText;

    /// <summary>The view the cards scroll in; Up and Down (and the d-pad) move it a card at a time while the list is open.</summary>
    public ScrollView? ListView;

    /// <summary>How far one press of Up or Down scrolls: about one card.</summary>
    public float KeyScrollStep = 100f;

    protected override void OnFrame()
    {
        if (Menu is { ActiveSelf: true } && ListView is not null && World.Ui.OpenDropdown is null) ScrollByKeys(ListView);
        if (!Input.KeyWentDown(OpenMenuKey)) return;
        MenuOpen = !MenuOpen;
        Need(Menu, nameof(Menu)).SetActive(MenuOpen);
        if (MenuOpen) AddAchievements(AllFilter);
    }

    private void ScrollByKeys(ScrollView view)
    {
        if (Input.KeyWentDown(Key.Up) || Input.KeyWentDown(Key.PadUp)) view.ScrollBy(-KeyScrollStep);
        if (Input.KeyWentDown(Key.Down) || Input.KeyWentDown(Key.PadDown)) view.ScrollBy(KeyScrollStep);
    }

    public void AddAchievements(string Filter)
    {
        var content = Need(scrollContent, nameof(scrollContent));
        foreach (var entry in content.Children) Destroy(entry);

        var registry = World.Instance<AchievementManager>()
            ?? throw new InvalidOperationException("no achievement registry to list");
        Need(CountText, nameof(CountText)).Text = TextFormat.Int(registry.GetAchievedCount()) + " / " + TextFormat.Int(registry.States.Count);
        Need(CompleteText, nameof(CompleteText)).Text = "Complete (" + TextFormat.Float(registry.GetAchievedPercentage()) + "%)";

        var template = Need(entryTemplate, nameof(entryTemplate));
        for (var i = 0; i < registry.AchievementList.Count; i++)
        {
            var information = registry.AchievementList[i];
            var state = registry.States[i];
            if (information.Spoiler && !state.Achieved) continue;
            if (!Takes(Filter, state.Achieved)) continue;
            var entry = World.Spawn(template, Vector3.Zero);
            var widget = entry.Get<UIAchievement>()
                ?? throw new InvalidOperationException($"the list entry {entry.Name} has no {nameof(UIAchievement)}");
            widget.Set(information, state);
            entry.SetParent(content, keepWorldPosition: false);
        }
        Need(Scrollbar, nameof(Scrollbar)).Value = 1f;
    }

    public void ChangeFilter()
    {
        var filter = Need(Filter, nameof(Filter));
        AddAchievements(filter.CaptionText);
    }

    public void OpenAchievement()
    {
        MenuOpen = !MenuOpen;
        Need(Menu, nameof(Menu)).SetActive(MenuOpen);
        if (MenuOpen)
        {
            AddAchievements(AllFilter);
            Need(AText, nameof(AText)).Text = CloseCaption;
            ClassWideFlags.Of(World).IsOpen = true;
            return;
        }
        Need(AText, nameof(AText)).Text = OpenCaption;
        ClassWideFlags.Of(World).IsOpen = false;
    }

    private static bool Takes(string filter, bool achieved) => filter switch
    {
        AllFilter => true,
        AchievedFilter => achieved,
        UnachievedFilter => !achieved,
        _ => false,
    };

    private static T Need<T>(T? reference, string field) where T : class =>
        reference ?? throw new InvalidOperationException($"{nameof(AchievenmentListIngame)}.{field} is not set in the scene");
}
