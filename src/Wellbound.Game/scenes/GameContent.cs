using Wellbound.Maps;
using Wellbound.Platform.Audio;
using Wellbound.Platform.Rendering;

namespace Wellbound.Scenes;

/// <summary>The game's content folder beside the assemblies: sprites, sounds and the font read once, level maps on demand.</summary>
public static class GameContent
{
    public const string LevelFolder = "levels";

    private static SpriteLibrary? _sprites;
    private static SoundLibrary? _sounds;
    private static PixelFont? _font;

    public static string Folder => Path.Combine(AppContext.BaseDirectory, "content");

    public static SpriteLibrary Sprites => _sprites ??= SpriteLibrary.Load(Folder);
    public static SoundLibrary Sounds => _sounds ??= SoundLibrary.Load(Folder);

    public static PixelFont Font => _font ??= PixelFontFile.Load(Path.Combine(Folder, PixelFontFile.FileName));

    public static LevelMap Level(string fileName) => LevelMap.Load(Path.Combine(Folder, LevelFolder, fileName));
}
