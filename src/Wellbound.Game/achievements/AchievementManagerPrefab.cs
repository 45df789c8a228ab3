using System.Numerics;
using Wellbound.Platform.Core;
using Wellbound.Platform.Ui;
using Wellbound.Scenes;

namespace Wellbound.Achievements;

/// <summary>
/// The achievement registry with its notification stack: the registry's object carries the stack's
/// interface root, so both survive scene loads together, and the root sorts above every scene's interface.
/// Notifications go to the top-right corner, clear of the banner (top left) and the touch controls (bottom).
/// Place it first in the scene, so the stack is ready before any other component can unlock something.
/// </summary>
public static class AchievementManagerPrefab
{
    public const string ObjectName = "AchievementManager";
    public const string StackObjectName = "AchievementStack";
    public const int SortOrder = 1000;
    public const float Margin = 16f;
    public const float Spacing = 8f;

    private static IReadOnlyList<AchievementInfromation>? _shipped;

    /// <summary>The game's authored list, read once from the content folder.</summary>
    public static IReadOnlyList<AchievementInfromation> ShippedList =>
        _shipped ??= AchievementListFile.Load(Path.Combine(GameContent.Folder, AchievementListFile.FileName));

    public static AchievementManager Create(GameWorld world) => Create(world, ShippedList);

    public static AchievementManager Create(GameWorld world, IReadOnlyList<AchievementInfromation> list)
    {
        var obj = world.CreateObject(ObjectName);
        var root = world.CreateObject(StackObjectName, obj);
        var rect = UiRect.Stretch();
        rect.SortOrder = SortOrder;
        root.Add(rect);
        var panels = new SceneObject[4];
        panels[(int)AchievementStackLocation.TopLeft] = Corner(world, root, AchievementStackLocation.TopLeft, UiAnchor.TopLeft, new Vector2(Margin, Margin));
        panels[(int)AchievementStackLocation.TopRight] = Corner(world, root, AchievementStackLocation.TopRight, UiAnchor.TopRight, new Vector2(-Margin, Margin));
        panels[(int)AchievementStackLocation.BottomLeft] = Corner(world, root, AchievementStackLocation.BottomLeft, UiAnchor.BottomLeft, new Vector2(Margin, -Margin));
        panels[(int)AchievementStackLocation.BottomRight] = Corner(world, root, AchievementStackLocation.BottomRight, UiAnchor.BottomRight, new Vector2(-Margin, -Margin));
        var stack = root.Add(new AchievenmentStack
        {
            StackPanels = panels,
            AchievementTemplate = AchievementWidgetTemplate.Notification(),
        });
        return obj.Add(new AchievementManager
        {
            ShowExactProgress = true,
            DisplayAchievements = true,
            StackLocation = AchievementStackLocation.TopRight,
            AutoSave = true,
            AutoLoad = true,
            AchievementList = new List<AchievementInfromation>(list),
            Stack = stack,
        });
    }

    // A corner grows away from its edge as notifications arrive: the layout sizes it to its cards.
    private static SceneObject Corner(GameWorld world, SceneObject root, AchievementStackLocation location, Vector2 corner, Vector2 offset)
    {
        var panel = world.CreateObject(location.ToString(), root);
        panel.Add(UiRect.At(corner, offset, new Vector2(AchievementWidgetTemplate.Width, 0f)));
        panel.Add(new VerticalLayout { Spacing = Spacing, ContentSizeFit = true });
        return panel;
    }
}
