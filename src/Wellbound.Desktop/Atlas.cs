using Raylib_cs;
using Wellbound.Platform.Diagnostics;
using Wellbound.Platform.Rendering;

namespace Wellbound.Desktop;

/// <summary>
/// Every sprite of the library, the glyphs of the font and a white block for shapes in one texture, so a
/// frame draws from a single texture (switching textures costs several times the frame). Sprites made
/// after the start are added to the free space the first time they are drawn. Needs an open window.
/// </summary>
public sealed unsafe class Atlas : IDisposable
{
    private const int MaxSide = 4096;
    private const int SpareSide = 256;
    private const int WhiteSide = 4;

    private readonly Dictionary<Sprite, Rectangle> _places = new(ReferenceEqualityComparer.Instance);
    private readonly Dictionary<PixelGlyph, Rectangle> _glyphs = new(ReferenceEqualityComparer.Instance);
    private readonly HashSet<Sprite> _refused = new(ReferenceEqualityComparer.Instance);
    private readonly AtlasPacker _packer;
    private readonly DebugLog _log;

    public Atlas(SpriteLibrary sprites, PixelFont font, DebugLog log)
    {
        _log = log;
        var all = sprites.All;
        var glyphs = font.Glyphs;
        var firstGlyph = all.Count;
        var whitePiece = firstGlyph + glyphs.Count;
        var sizes = new (int Width, int Height)[whitePiece + 2];
        for (var i = 0; i < all.Count; i++) sizes[i] = (all[i].Width, all[i].Height);
        for (var i = 0; i < glyphs.Count; i++) sizes[firstGlyph + i] = (glyphs[i].Width, glyphs[i].Height);
        sizes[whitePiece] = (WhiteSide, WhiteSide);
        sizes[whitePiece + 1] = (SpareSide, SpareSide);
        var side = AtlasPacker.SquareSideFor(sizes, MaxSide);
        if (side == 0) throw new InvalidOperationException($"the {all.Count} sprites do not fit in one {MaxSide}×{MaxSide} texture");

        _packer = new AtlasPacker(side, side);
        var sheet = Raylib.GenImageColor(side, side, Color.Blank);
        var pixels = (uint*)sheet.Data;
        foreach (var i in AtlasPacker.TallestFirst(sizes))
        {
            if (i > whitePiece) continue;
            _packer.TryPlace(sizes[i].Width, sizes[i].Height, out var x, out var y);
            var place = new Rectangle(x, y, sizes[i].Width, sizes[i].Height);
            if (i == whitePiece)
            {
                Fill(pixels, side, place, uint.MaxValue);
                White = new Rectangle(x + 1, y + 1, WhiteSide - 2, WhiteSide - 2);
            }
            else if (i >= firstGlyph)
            {
                var glyph = glyphs[i - firstGlyph];
                CopyGlyph(glyph, pixels, side, x, y);
                _glyphs[glyph] = place;
            }
            else
            {
                CopySprite(all[i], pixels, side, x, y);
                _places[all[i]] = place;
            }
        }
        Texture = Raylib.LoadTextureFromImage(sheet);
        Raylib.UnloadImage(sheet);
        Raylib.SetTextureFilter(Texture, TextureFilter.Point);
        Raylib.SetShapesTexture(Texture, White);
    }

    public Texture2D Texture { get; }

    /// <summary>Where the glyph sits in the texture: white ink on clear, to be tinted; false for a glyph of another font.</summary>
    public bool TryGet(PixelGlyph glyph, out Rectangle source) => _glyphs.TryGetValue(glyph, out source);

    /// <summary>A plain white part of the texture, inset from its edges.</summary>
    public Rectangle White { get; }

    /// <summary>Where the sprite sits in the texture; false when it could not be placed.</summary>
    public bool TryGet(Sprite sprite, out Rectangle source)
    {
        if (_places.TryGetValue(sprite, out source)) return true;
        return TryAdd(sprite, out source);
    }

    private bool TryAdd(Sprite sprite, out Rectangle source)
    {
        source = default;
        if (_refused.Contains(sprite)) return false;
        if (!_packer.TryPlace(sprite.Width, sprite.Height, out var x, out var y))
        {
            _refused.Add(sprite);
            _log.Warning($"sprite \"{sprite.Name}\" does not fit in the sprite texture and is not drawn");
            return false;
        }
        var pixels = new uint[sprite.Width * sprite.Height];
        fixed (uint* p = pixels)
        {
            CopySprite(sprite, p, sprite.Width, 0, 0);
            source = new Rectangle(x, y, sprite.Width, sprite.Height);
            Raylib.UpdateTextureRec(Texture, source, p);
        }
        _places[sprite] = source;
        return true;
    }

    // Sprites hold 0xRRGGBBAA; the texture wants the bytes R, G, B, A in memory order (a little-endian uint).
    private static void CopySprite(Sprite sprite, uint* into, int stride, int x, int y)
    {
        for (var row = 0; row < sprite.Height; row++)
            for (var col = 0; col < sprite.Width; col++)
                into[(y + row) * stride + x + col] = System.Buffers.Binary.BinaryPrimitives.ReverseEndianness(sprite.PixelAt(col, row));
    }

    private static void CopyGlyph(PixelGlyph glyph, uint* into, int stride, int x, int y)
    {
        for (var row = 0; row < glyph.Height; row++)
            for (var col = 0; col < glyph.Width; col++)
                into[(y + row) * stride + x + col] = glyph.IsInk(col, row) ? uint.MaxValue : 0u;
    }

    private static void Fill(uint* into, int stride, Rectangle area, uint value)
    {
        for (var row = (int)area.Y; row < (int)(area.Y + area.Height); row++)
            for (var col = (int)area.X; col < (int)(area.X + area.Width); col++)
                into[row * stride + col] = value;
    }

    public void Dispose() => Raylib.UnloadTexture(Texture);
}
