using Wellbound.Platform.Core;

namespace Wellbound.Desktop;

/// <summary>
/// Draws the world's sprites from the atlas in the order and at the places of the <see cref="WorldDrawList"/>,
/// mirrored by a negative scale and tinted.
/// </summary>
public sealed class WorldRenderer
{
    private readonly Atlas _atlas;
    private readonly DrawCalls _calls;
    private readonly WorldDrawList _list = new();

    public WorldRenderer(Atlas atlas, DrawCalls calls)
    {
        _atlas = atlas;
        _calls = calls;
    }

    public void Draw(GameWorld world)
    {
        _list.Build(world);
        for (var i = 0; i < _list.Count; i++)
        {
            var renderer = _list.Sprite(i);
            if (!_atlas.TryGet(renderer.Sprite!, out var source)) continue;
            if (renderer.FlipX) source.Width = -source.Width;
            if (renderer.FlipY) source.Height = -source.Height;
            _calls.Quad(source, _list.Place(i), Colours.FromRgba(renderer.Tint));
        }
        _list.Clear();
    }
}
