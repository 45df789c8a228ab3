using System.Numerics;
using Raylib_cs;
using Wellbound.Platform.Core;

namespace Wellbound.Desktop;

/// <summary>
/// Draws the world's sprites from the atlas in the order and at the places of the <see cref="WorldDrawList"/>,
/// mirrored by a negative scale and tinted.
/// </summary>
public sealed class WorldRenderer
{
    private readonly Atlas _atlas;
    private readonly WorldDrawList _list = new();

    public WorldRenderer(Atlas atlas) => _atlas = atlas;

    public void Draw(GameWorld world)
    {
        _list.Build(world);
        var texture = _atlas.Texture;
        for (var i = 0; i < _list.Count; i++)
        {
            var renderer = _list.Sprite(i);
            if (!_atlas.TryGet(renderer.Sprite!, out var source)) continue;
            if (renderer.FlipX) source.Width = -source.Width;
            if (renderer.FlipY) source.Height = -source.Height;
            Raylib.DrawTexturePro(texture, source, _list.Place(i), Vector2.Zero, 0f, Colours.FromRgba(renderer.Tint));
        }
        _list.Clear();
    }
}
