using Wellbound.Platform.Core;
using Wellbound.Platform.Gui;
using Wellbound.Platform.Ui;

namespace Wellbound.Desktop;

/// <summary>
/// Draws the controls the immediate-mode GUI laid out last frame: background, border, then the text
/// inside the padding, all cut to the enclosing area; a focused text field shows a blinking caret, and the control the keys' focus is on a frame.
/// </summary>
public sealed class GuiRenderer
{
    private const float BorderWidth = 2f;
    /// <summary>
    /// Counts changes of phase, not full cycles: the caret is shown for half a second, then hidden
    /// for half a second.
    /// </summary>
    private const float CaretBlinksPerSecond = 2f;

    private readonly Painter _painter;
    private readonly TextDrawer _text;

    public GuiRenderer(Painter painter, TextDrawer text)
    {
        _painter = painter;
        _text = text;
    }

    public void Draw(GameWorld world)
    {
        var controls = world.Gui.Controls;
        var caretShown = (int)(world.Clock.RealNow * CaretBlinksPerSecond) % 2 == 0;
        for (var i = 0; i < controls.Count; i++)
        {
            var control = controls[i];
            var clip = control.Clip.Intersect(Painter.WholeScreen);
            _painter.Fill(control.Rect, Colours.FromRgba(control.Background), clip);
            _painter.Border(control.Rect, BorderWidth, Colours.FromRgba(control.Border), clip);
            var pad = control.Padding;
            var inner = new Rect(control.Rect.X + pad, control.Rect.Y + pad, MathF.Max(0f, control.Rect.Width - 2f * pad), MathF.Max(0f, control.Rect.Height - 2f * pad));
            var textClip = control.Kind == GuiControlKind.Area ? clip : control.Rect.Intersect(clip);
            var colour = Colours.FromRgba(control.TextColor);
            _text.Block(control.Text, inner, control.FontSize, control.Alignment, control.VerticalAlignment, control.WordWrap, colour, textClip);
            if (control.Kind == GuiControlKind.TextField && control.Active && caretShown) DrawCaret(control, inner, textClip, colour);
            if (control.Focused) DrawFocus(control.Rect);
        }
    }

    // The interface's focus frame: yellow between two dark rims, just outside the control.
    private void DrawFocus(Rect rect)
    {
        const float width = 4f;
        const float rim = 2f;
        var whole = Painter.WholeScreen;
        _painter.Border(Grow(rect, width + rim), width + 2f * rim, Colours.FromRgba(0x1B1A2EFF), whole);
        _painter.Border(Grow(rect, width), width, Colours.FromRgba(0xFFD447FF), whole);
    }

    private static Rect Grow(Rect r, float by) => new(r.X - by, r.Y - by, r.Width + 2f * by, r.Height + 2f * by);

    private void DrawCaret(in GuiControl control, Rect inner, Rect clip, Raylib_cs.Color colour)
    {
        var size = control.FontSize;
        // The layout arguments must match those given to Block in Draw, or the caret drifts away
        // from the text.
        var line = _text.LastLine(control.Text, inner, size, control.Alignment, control.VerticalAlignment, control.WordWrap);
        var font = _text.Font;
        var spacing = TextMetrics.Spacing(font, size);
        // The caret sits one letter gap after the last character; on an empty line there is no
        // gap, and it stands at the line's start.
        var x = line.X + TextMetrics.Width(font, control.Text, line.Start, line.End, size) + (line.End > line.Start ? spacing : 0f);
        _painter.Fill(new Rect(x, line.Y, MathF.Max(1f, spacing), size), colour, clip);
    }
}
