/*
 * Collect rebuilds the whole item list on each call, in drawing order: the widgets in node order,
 * then the focus frame, then the open dropdown's options, so later items cover earlier ones. Image
 * and Text make the items and take clip and source object from the node they are given. For
 * widgets and the focus frame that is the object's own placed node; for the options it is one
 * built here with a screen-wide clip.
 */
using System.Numerics;

namespace Wellbound.Platform.Ui;

/// <summary>Turns the placed UI objects into drawing items; an open dropdown's list comes last, over everything.</summary>
internal static class UiDrawList
{
    private const string Arrow = "v";
    private static readonly Rect FullSprite = new(0, 0, 1, 1);

    /// <summary>
    /// In virtual-screen pixels, not multiplied by the node's scale, so the frame is equally thick
    /// on widgets of different scale.
    /// </summary>
    public const float FocusWidth = 4f;
    public const uint FocusColor = 0xFFD447FF;

    /// <summary>A dark rim on both sides of the yellow frame, so it shows on a yellow button as on a dark panel.</summary>
    public const uint FocusRimColor = 0x1B1A2EFF;
    public const float FocusRimWidth = 2f;

    public static void Collect(List<UiNode> nodes, ButtonWidget? held, UiWidget? focused, Dropdown? open, List<UiDrawItem> into)
    {
        into.Clear();
        for (var i = 0; i < nodes.Count; i++) AddNode(nodes[i], held, into);
        if (focused is not null) AddFocus(nodes, focused, into);
        // A dropdown can be open while it is inactive; its list is then left out.
        if (open is { IsOpen: true, IsActive: true }) AddOptions(open, into);
    }

    /// <summary>
    /// One object may carry several widgets, so the order here layers them: image at the back, then
    /// scrollbar handle, dropdown caption and arrow, and text on top.
    /// </summary>
    private static void AddNode(in UiNode node, ButtonWidget? held, List<UiDrawItem> into)
    {
        var obj = node.Rect.Object;
        if (obj.Get<ImageWidget>() is { IsActive: true, Drawn: true } image)
        {
            var shown = image.Filled(node.Screen, out var uv);
            // Only an image on the button's own object takes the button's tint. A white tint
            // leaves each channel as it was.
            into.Add(Image(node, shown, uv, image.SpriteName, UiColor.Multiply(image.Color, Tint(obj.Get<ButtonWidget>(), held))));
        }
        if (obj.Get<Scrollbar>() is { IsActive: true } bar)
            into.Add(Image(node, bar.HandleIn(node.Screen), FullSprite, bar.HandleSprite, bar.HandleColor));
        if (obj.Get<Dropdown>() is { IsActive: true } dropdown)
        {
            var pad = dropdown.TextPadding * node.Scale.X;
            // Padding comes off both sides: 8 at scale 2 turns a width of 100 into 100 - 32 = 68.
            // The Max keeps a dropdown narrower than its padding from getting a negative width.
            var inner = new Rect(node.Screen.X + pad, node.Screen.Y, MathF.Max(0f, node.Screen.Width - 2f * pad), node.Screen.Height);
            var size = dropdown.FontSize * node.Scale.Y;
            into.Add(Text(node, inner, dropdown.CaptionText.AsMemory(), size, dropdown.TextColor, HorizontalAlignment.Left));
            into.Add(Text(node, inner, Arrow.AsMemory(), size, dropdown.TextColor, HorizontalAlignment.Right));
        }
        if (obj.Get<TextWidget>() is { IsActive: true } text && text.Characters.Length > 0)
        {
            // The item refers to the widget's characters without copying them, so a number set
            // before drawing can change what it shows. The alignment and wrapping here replace the
            // defaults that Text fills in.
            into.Add(Text(node, node.Screen, text.Characters, text.FontSize * node.Scale.Y, text.Color, text.Alignment) with
            {
                VerticalAlignment = text.VerticalAlignment,
                WordWrap = text.WordWrap,
            });
        }
    }

    private static void AddOptions(Dropdown open, List<UiDrawItem> into)
    {
        var count = open.Options.Count;
        if (count == 0) return;
        // The screen-wide clip lets the list reach beyond a panel that clips the dropdown itself.
        var node = new UiNode(open.Rect, open.OptionRect(0), UiFrame.WholeScreen.Local, Vector2.One);
        for (var i = 0; i < count; i++)
        {
            // Every row its own background, so nothing behind the list shows between the options.
            var row = open.OptionRect(i);
            into.Add(Image(node, row, FullSprite, null, open.ListColor));
            // Goes between the row's background and its text, so it covers the first and stays
            // behind the second.
            if (i == open.Value) into.Add(Image(node, row, FullSprite, null, open.HighlightColor));
            var inner = new Rect(row.X + open.TextPadding, row.Y, MathF.Max(0f, row.Width - 2f * open.TextPadding), row.Height);
            into.Add(Text(node, inner, open.Options[i].AsMemory(), open.FontSize, open.TextColor, HorizontalAlignment.Left));
        }
    }

    /// <summary>A frame just outside the focused widget, drawn over everything but an open list.</summary>
    private static void AddFocus(List<UiNode> nodes, UiWidget focused, List<UiDrawItem> into)
    {
        for (var i = 0; i < nodes.Count; i++)
        {
            var node = nodes[i];
            // A focused widget whose object has no node gets no frame.
            if (!ReferenceEquals(node.Rect.Object, focused.Object)) continue;
            var r = node.Screen;
            const float rim = FocusRimWidth;
            // The rim reaches from 6 pixels outside the widget to 2 inside (8 thick). The yellow
            // then covers 4 to 0 outside, leaving 2 dark pixels on either side of it, so the rim
            // must be added first.
            Frame(node, Grow(r, FocusWidth + rim), FocusWidth + 2f * rim, FocusRimColor, into);
            Frame(node, Grow(r, FocusWidth), FocusWidth, FocusColor, into);
            return;
        }
    }

    private static Rect Grow(Rect r, float by) => new(r.X - by, r.Y - by, r.Width + 2f * by, r.Height + 2f * by);

    /// <summary>A frame <paramref name="width"/> thick just inside <paramref name="outer"/>.</summary>
    private static void Frame(in UiNode node, Rect outer, float width, uint colour, List<UiDrawItem> into)
    {
        into.Add(Image(node, new Rect(outer.X, outer.Y, outer.Width, width), FullSprite, null, colour));
        into.Add(Image(node, new Rect(outer.X, outer.Bottom - width, outer.Width, width), FullSprite, null, colour));
        // The sides fit between the top and bottom strips, so no corner is painted twice: an outer
        // height of 50 with width 8 gives sides 34 tall.
        into.Add(Image(node, new Rect(outer.X, outer.Y + width, width, outer.Height - 2f * width), FullSprite, null, colour));
        into.Add(Image(node, new Rect(outer.Right - width, outer.Y + width, width, outer.Height - 2f * width), FullSprite, null, colour));
    }

    private static uint Tint(ButtonWidget? button, ButtonWidget? held)
    {
        if (button is null || !button.IsActive) return UiColor.White;
        // Checked before the held button, so a disabled button keeps its disabled tint while
        // pressed.
        if (!button.Interactable) return button.DisabledTint;
        return ReferenceEquals(button, held) ? button.PressedTint : UiColor.White;
    }

    private static UiDrawItem Image(in UiNode node, Rect rect, Rect uv, string? sprite, uint color) => new()
    {
        Kind = UiDrawKind.Image,
        Rect = rect,
        Clip = node.Clip,
        Color = color,
        SpriteName = sprite,
        Uv = uv,
        Source = node.Rect.Object,
    };

    private static UiDrawItem Text(in UiNode node, Rect rect, ReadOnlyMemory<char> text, float size, uint color, HorizontalAlignment alignment) => new()
    {
        Kind = UiDrawKind.Text,
        Rect = rect,
        Clip = node.Clip,
        Color = color,
        Uv = FullSprite,
        Text = text,
        FontSize = size,
        Alignment = alignment,
        VerticalAlignment = VerticalAlignment.Middle,
        Source = node.Rect.Object,
    };
}
