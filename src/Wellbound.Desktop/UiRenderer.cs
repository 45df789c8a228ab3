using Raylib_cs;
using Wellbound.Platform.Core;
using Wellbound.Platform.Rendering;
using Wellbound.Platform.Ui;

namespace Wellbound.Desktop;

/// <summary>
/// Draws the interface's drawing list in order: images (a sprite part, or a plain rectangle of the
/// colour) and text blocks, each cut to its clip. Button and dropdown faces also get a border, faded with them.
/// </summary>
public sealed class UiRenderer
{
    private const float ButtonBorder = 2f;
    // Room for the busiest screen the game shows, so that a screen shown for the first time mid-play
    // does not grow the list.
    private const int ItemRoom = 256;

    private readonly List<UiDrawItem> _items = new(ItemRoom);
    private readonly HashSet<string> _missing = new(StringComparer.Ordinal);
    private readonly Painter _painter;
    private readonly TextDrawer _text;
    private readonly SpriteLibrary _sprites;

    public UiRenderer(Painter painter, TextDrawer text, SpriteLibrary sprites)
    {
        _painter = painter;
        _text = text;
        _sprites = sprites;
    }

    public void Draw(GameWorld world)
    {
        world.Ui.CollectDrawList(_items);
        for (var i = 0; i < _items.Count; i++)
        {
            var item = _items[i];
            var colour = Colours.FromRgba(item.Color);
            var clip = item.Clip.Intersect(Painter.WholeScreen);
            if (item.Kind == UiDrawKind.Text)
            {
                _text.Block(item.Text.Span, item.Rect, item.FontSize, item.Alignment, item.VerticalAlignment, item.WordWrap, colour, clip);
                continue;
            }
            DrawImage(item, colour, clip, world);
            if (IsFace(item))
                _painter.Border(item.Rect, ButtonBorder, Colours.Faded(Colours.Border, colour.A / 255f), clip);
        }
        _items.Clear();
    }

    private void DrawImage(in UiDrawItem item, Color colour, Rect clip, GameWorld world)
    {
        if (item.SpriteName is not { } name)
        {
            _painter.Fill(item.Rect, colour, clip);
            return;
        }
        if (!_sprites.TryGet(name, out var sprite) || !_painter.Atlas.TryGet(sprite, out var place))
        {
            if (_missing.Add(name)) world.Log.Warning($"the interface shows sprite \"{name}\", which is not in the sprite library");
            return;
        }
        var uv = item.Uv;
        var part = new Rectangle(place.X + uv.X * place.Width, place.Y + uv.Y * place.Height, uv.Width * place.Width, uv.Height * place.Height);
        _painter.Part(part, item.Rect, colour, clip);
    }

    // The face of a button or dropdown is its own image over its whole rectangle, not an open list or a handle.
    private static bool IsFace(in UiDrawItem item)
    {
        var source = item.Source;
        if (source.Get<ButtonWidget>() is not { IsActive: true } && source.Get<Dropdown>() is not { IsActive: true }) return false;
        return source.Get<ImageWidget>() is not null && source.Get<UiRect>() is { } rect && rect.ScreenRect == item.Rect;
    }
}
