using System.Numerics;
using Wellbound.Platform.Core;
using Wellbound.Platform.Ui;

namespace Wellbound.Menus;

/// <summary>
/// A menu button: a flat face of one palette colour with its caption centred on it, and an optional
/// second, smaller line under the caption. The face dims while the button is not interactable.
/// </summary>
public static class MenuButton
{
    public const string CaptionName = "Text";
    public const string NoteName = "Note";
    public const int CaptionSize = 30;
    public const int NoteSize = 20;

    /// <summary>Dims the face to a third while the button cannot be pressed, so locked buttons read as such.</summary>
    public const uint LockedTint = 0x808080B0;

    public static ButtonWidget Create(GameWorld world, SceneObject? parent, string name, string caption, UiRect rect, uint face,
        Action onClick, int captionSize = CaptionSize, uint ink = MenuColours.White, string? note = null)
    {
        var button = world.CreateObject(name, parent);
        button.Add(rect);
        button.Add(new ImageWidget { Color = face });
        var widget = button.Add(new ButtonWidget { OnClick = onClick, DisabledTint = LockedTint });
        if (note is null)
        {
            Label(world, button, CaptionName, caption, UiRect.Stretch(), captionSize, ink);
            return widget;
        }
        Label(world, button, CaptionName, caption, Band(0.1f, 0.55f), captionSize, ink);
        Label(world, button, NoteName, note, Band(0.6f, 0.9f), NoteSize, ink);
        return widget;
    }

    /// <summary>The caption of a button made here.</summary>
    public static TextWidget Caption(ButtonWidget button) =>
        button.Object.FindChild(CaptionName)?.Get<TextWidget>()
        ?? throw new InvalidOperationException($"{button.Object.Name} has no caption");

    private static UiRect Band(float top, float bottom) => new()
    {
        AnchorMin = new Vector2(0f, top),
        AnchorMax = new Vector2(1f, bottom),
        Pivot = UiAnchor.Center,
    };

    private static void Label(GameWorld world, SceneObject button, string name, string text, UiRect rect, int size, uint ink)
    {
        var label = world.CreateObject(name, button);
        label.Add(rect);
        label.Add(new TextWidget
        {
            Text = text,
            FontSize = size,
            Color = ink,
            Alignment = HorizontalAlignment.Center,
            VerticalAlignment = VerticalAlignment.Middle,
        });
    }
}
