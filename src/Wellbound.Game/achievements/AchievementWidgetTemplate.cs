using System.Numerics;
using Wellbound.Platform.Animation;
using Wellbound.Platform.Core;
using Wellbound.Platform.Rendering;
using Wellbound.Platform.Ui;

namespace Wellbound.Achievements;

/// <summary>
/// The achievement card: icon on the left (16 × 16 texels at 4 px), title, description, progress text and
/// bar on a framed panel. The notification template adds the animation that shrinks it away on "ScaleDown".
/// </summary>
public static class AchievementWidgetTemplate
{
    public const string NotificationName = "AchievementNotification";
    public const string ShownState = "Shown";
    public const float Width = 400f;
    public const float Height = 108f;

    // Shorter than the 0.1 s the card stays after "ScaleDown", so its last drawn frame is already empty.
    private const float ShrinkSeconds = 0.06f;
    private const float Border = 4f;
    private const float IconSize = 64f;
    private const float TextLeft = 96f;
    private const float TextWidth = 288f;

    private const uint Outline = 0x1B1A2EFF;
    private const uint Rim = 0x3D55A3FF;
    private const uint Fill = 0x232A4DFF;
    private const uint TitleColour = 0xFFD447FF;
    private const uint DescriptionColour = 0xC3CBD8FF;
    private const uint BarBack = 0x2E3342FF;
    private const uint BarFill = 0x34C3A3FF;

    // The shrink's clip only sets its length: the card draws no sprite of its own.
    private static readonly Sprite NoPicture = new("achievement_card_motion", 1, 1, new uint[1]);

    public static ObjectTemplate Notification()
    {
        var animator = new AnimatorDefinition(NotificationName)
            .AddTrigger(UIAchievement.ScaleDownTrigger)
            .AddState(ShownState, SpriteClip.Still(NoPicture))
            .AddState(UIAchievement.ScaleDownTrigger, new SpriteClip(UIAchievement.ScaleDownTrigger, new[] { NoPicture }, 1f / ShrinkSeconds, loop: false));
        animator.AddTransition(ShownState, UIAchievement.ScaleDownTrigger).WhenTrigger(UIAchievement.ScaleDownTrigger);
        // Pooled: a card that has shrunk away comes back for the next notification.
        return new ObjectTemplate(NotificationName, root =>
        {
            Card(root);
            root.Add(new AnimationController { Definition = animator });
            root.Add(new ScaleDownMotion());
        })
        { Pooled = true };
    }

    /// <summary>Builds the card into <paramref name="root"/> and gives back its widget component, not yet filled.</summary>
    public static UIAchievement Card(SceneObject root)
    {
        var world = root.World;
        root.Add(UiRect.At(UiAnchor.TopLeft, Vector2.Zero, new Vector2(Width, Height), UiAnchor.Center));
        root.Add(new ImageWidget { Color = Outline, BlocksPointer = false });
        Box(world, root, "Rim", UiRect.Stretch(Border), Rim);
        Box(world, root, "Panel", UiRect.Stretch(2f * Border), Fill);

        var iconTop = (Height - IconSize) / 2f;
        var icon = world.CreateObject("Icon", root);
        icon.Add(UiRect.TopLeft(16f, iconTop, IconSize, IconSize));
        var iconImage = icon.Add(new ImageWidget { BlocksPointer = false });
        var overlay = world.CreateObject("Overlay", icon);
        overlay.Add(UiRect.Stretch());
        var overlayImage = overlay.Add(new ImageWidget { BlocksPointer = false });
        overlay.SetActive(false);

        var bar = Box(world, root, "Bar", UiRect.TopLeft(TextLeft, 80f, TextWidth, 12f), BarBack);
        var fill = world.CreateObject("Fill", bar.Object);
        fill.Add(UiRect.Stretch());
        var fillImage = fill.Add(new ImageWidget { Color = BarFill, BlocksPointer = false, Fill = FillMethod.Horizontal, FillOrigin = FillOrigin.Start });

        return root.Add(new UIAchievement
        {
            Title = Text(world, root, "Title", 14f, 20f, 20, TitleColour, HorizontalAlignment.Left),
            Description = Text(world, root, "Description", 38f, 22f, 10, DescriptionColour, HorizontalAlignment.Left, wrap: true),
            Percent = Text(world, root, "Percent", 66f, 10f, 10, UiColor.White, HorizontalAlignment.Right),
            Icon = iconImage,
            OverlayIcon = overlayImage,
            ProgressBar = fillImage,
        });
    }

    private static ImageWidget Box(GameWorld world, SceneObject parent, string name, UiRect rect, uint colour)
    {
        var obj = world.CreateObject(name, parent);
        obj.Add(rect);
        return obj.Add(new ImageWidget { Color = colour, BlocksPointer = false });
    }

    private static TextWidget Text(GameWorld world, SceneObject parent, string name, float top, float height, int size, uint colour, HorizontalAlignment alignment, bool wrap = false)
    {
        var obj = world.CreateObject(name, parent);
        obj.Add(UiRect.TopLeft(TextLeft, top, TextWidth, height));
        return obj.Add(new TextWidget { FontSize = size, Color = colour, Alignment = alignment, VerticalAlignment = VerticalAlignment.Top, WordWrap = wrap });
    }
}
