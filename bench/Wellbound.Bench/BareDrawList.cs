using System.Numerics;
using Raylib_cs;
using Wellbound.Desktop;
using Wellbound.Platform.Core;
using Wellbound.Platform.Input;
using Wellbound.Platform.Rendering;
using Wellbound.Platform.Ui;

namespace Wellbound.Bench;

/// <summary>
/// What the game drew in a frame, taken down as plain quads from the atlas and circles: the world's
/// on-screen sprites by order, the interface's images and the glyphs of its texts, and the on-screen
/// controls. <see cref="Draw"/> draws it with bare Raylib calls and nothing of the engine.
/// </summary>
public sealed class BareDrawList
{
    private readonly record struct Quad(Rectangle Source, Rectangle Target, Color Colour);

    private readonly Atlas _atlas;
    private readonly SpriteLibrary _sprites;
    private readonly PixelFont _font;
    private readonly List<Quad> _quads = new();
    private readonly List<(Vector2 Centre, float Radius)> _circles = new();
    private readonly List<UiDrawItem> _items = new();
    private readonly List<TextLine> _lines = new();

    public BareDrawList(Atlas atlas, SpriteLibrary sprites, PixelFont font)
    {
        _atlas = atlas;
        _sprites = sprites;
        _font = font;
    }

    public int Quads => _quads.Count;

    public void Capture(GameWorld world)
    {
        _quads.Clear();
        _circles.Clear();
        CaptureWorld(world);
        CaptureInterface(world);
        var controls = world.Input.OnScreenControls.Active;
        for (var i = 0; i < controls.Count; i++)
        {
            var area = controls[i] switch
            {
                Joystick j => j.ScreenArea,
                OnScreenButton b => b.ScreenArea,
                _ => default,
            };
            _circles.Add((new Vector2(area.X + area.Width / 2f, area.Y + area.Height / 2f), MathF.Min(area.Width, area.Height) / 2f));
        }
    }

    public void Draw()
    {
        Raylib.ClearBackground(Colours.Sky);
        var texture = _atlas.Texture;
        for (var i = 0; i < _quads.Count; i++)
        {
            var q = _quads[i];
            Raylib.DrawTexturePro(texture, q.Source, q.Target, Vector2.Zero, 0f, q.Colour);
        }
        for (var i = 0; i < _circles.Count; i++)
        {
            var (centre, radius) = _circles[i];
            Raylib.DrawCircleV(centre, radius, Colours.ControlBase);
            Raylib.DrawCircleLinesV(centre, radius, Colours.ControlRim);
        }
    }

    private void CaptureWorld(GameWorld world)
    {
        if (world.MainCamera is not { } camera) return;
        var centre = camera.Object.Position;
        var ppu = camera.PixelsPerUnit;
        var sprites = new List<(int Order, int Index, Quad Quad)>();
        foreach (var obj in world.Objects)
        {
            if (!obj.ActiveInHierarchy || obj.IsDestroyed) continue;
            foreach (var c in obj.Components)
            {
                if (c is not SpriteRenderer { Visible: true, Sprite: { } sprite, IsActive: true } r || !_atlas.TryGet(sprite, out var source)) continue;
                var b = r.Bounds;
                var left = MathF.Round(Camera.ScreenWidth / 2f + (b.Left - centre.X) * ppu);
                var top = MathF.Round(Camera.ScreenHeight / 2f - (b.Top - centre.Y) * ppu);
                var right = MathF.Round(Camera.ScreenWidth / 2f + (b.Right - centre.X) * ppu);
                var bottom = MathF.Round(Camera.ScreenHeight / 2f - (b.Bottom - centre.Y) * ppu);
                if (right <= 0 || left >= Camera.ScreenWidth || bottom <= 0 || top >= Camera.ScreenHeight) continue;
                sprites.Add((r.Order, sprites.Count, new Quad(source, new Rectangle(left, top, right - left, bottom - top), Color.White)));
            }
        }
        sprites.Sort(static (a, b) => a.Order != b.Order ? a.Order.CompareTo(b.Order) : a.Index.CompareTo(b.Index));
        foreach (var s in sprites) _quads.Add(s.Quad);
    }

    private void CaptureInterface(GameWorld world)
    {
        world.Ui.CollectDrawList(_items);
        foreach (var item in _items)
        {
            if (item.Kind == UiDrawKind.Text)
            {
                CaptureText(item);
                continue;
            }
            var source = _atlas.White;
            if (item.SpriteName is { } name && _sprites.TryGet(name, out var sprite)) _atlas.TryGet(sprite, out source);
            _quads.Add(new Quad(source, new Rectangle(item.Rect.X, item.Rect.Y, item.Rect.Width, item.Rect.Height), Color.White));
        }
    }

    private void CaptureText(in UiDrawItem item)
    {
        var text = item.Text.Span;
        TextLayout.Lay(_font, text, item.Rect, item.FontSize, item.Alignment, item.VerticalAlignment, item.WordWrap, _lines);
        var texel = TextMetrics.TexelSize(_font, item.FontSize);
        foreach (var line in _lines)
        {
            var left = MathF.Round(line.X);
            var top = MathF.Round(line.Y);
            var height = MathF.Round(line.Y + _font.Height * texel) - top;
            var pen = 0;
            for (var i = line.Start; i < line.End; i++)
            {
                var glyph = _font.Glyph(text[i]);
                if (text[i] != ' ' && _atlas.TryGet(glyph, out var source))
                {
                    var (from, to) = TextLayout.GlyphColumns(left, pen, glyph.Width, texel);
                    _quads.Add(new Quad(source, new Rectangle(from, top, to - from, height), Color.White));
                }
                pen += glyph.Width + PixelFont.Spacing;
            }
        }
    }
}
