using System.Diagnostics.CodeAnalysis;

namespace Wellbound.Platform.Rendering;

/// <summary>
/// Every sprite of the game by name, read from a content folder: the palette in <c>palette.txt</c> and the
/// sprites in <c>sprites/*.txt</c> (in file-name order). Names are unique across all files.
/// </summary>
public sealed class SpriteLibrary
{
    public const string PaletteFile = "palette.txt";
    public const string SpriteFolder = "sprites";

    private readonly Dictionary<string, Sprite> _byName = new(StringComparer.Ordinal);
    private readonly List<Sprite> _all = new();

    public SpriteLibrary(Palette palette, IEnumerable<Sprite> sprites)
    {
        Palette = palette;
        foreach (var sprite in sprites)
        {
            if (!_byName.TryAdd(sprite.Name, sprite)) throw new ArgumentException($"sprite \"{sprite.Name}\" is in the library twice");
            _all.Add(sprite);
        }
    }

    public Palette Palette { get; }

    /// <summary>In load order: files by name, sprites in the order they are written.</summary>
    public IReadOnlyList<Sprite> All => _all;

    public static SpriteLibrary Load(string contentFolder)
    {
        var palettePath = Path.Combine(contentFolder, PaletteFile);
        if (!File.Exists(palettePath)) throw new FileNotFoundException($"no palette at {palettePath}", palettePath);
        var palette = Palette.Load(palettePath);
        var sprites = new List<Sprite>();
        var folder = Path.Combine(contentFolder, SpriteFolder);
        if (Directory.Exists(folder))
        {
            var files = Directory.GetFiles(folder, "*.txt");
            Array.Sort(files, StringComparer.Ordinal);
            var origins = new Dictionary<string, string>(StringComparer.Ordinal);
            foreach (var path in files) sprites.AddRange(PixelArt.Parse(File.ReadAllText(path), palette, path, origins));
        }
        return new SpriteLibrary(palette, sprites);
    }

    public Sprite Get(string name) =>
        _byName.TryGetValue(name, out var sprite)
            ? sprite
            : throw new KeyNotFoundException($"no sprite named \"{name}\" in the sprite library ({_all.Count} sprites)");

    public bool TryGet(string name, [MaybeNullWhen(false)] out Sprite sprite) => _byName.TryGetValue(name, out sprite);

    /// <summary>A clip of the named sprites, in order; a missing frame fails as <see cref="Get"/> does.</summary>
    public SpriteClip Clip(string clipName, float framesPerSecond, bool loop, params string[] frameNames)
    {
        var frames = new Sprite[frameNames.Length];
        for (var i = 0; i < frames.Length; i++) frames[i] = Get(frameNames[i]);
        return new SpriteClip(clipName, frames, framesPerSecond, loop);
    }
}
