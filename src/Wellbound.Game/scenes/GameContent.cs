using Wellbound.Maps;
using Wellbound.Platform.Audio;
using Wellbound.Platform.Rendering;

namespace Wellbound.Scenes;

/// <summary>The game's content folder beside the assemblies: sprites, sounds and the font read once, level maps on demand.</summary>
public static class GameContent
{
    public const string LevelFolder = "levels";

    // Made once for every world of the process, whichever asks first; worlds only read them.
    private static readonly Lazy<SpriteLibrary> LoadedSprites = new(() => SpriteLibrary.Load(Folder));
    private static readonly Lazy<SoundLibrary> LoadedSounds = new(() => SoundLibrary.Load(Folder));
    private static readonly Lazy<PixelFont> LoadedFont = new(() => PixelFontFile.Load(Path.Combine(Folder, PixelFontFile.FileName)));

    public static string Folder => Path.Combine(AppContext.BaseDirectory, "content");

    public static SpriteLibrary Sprites => LoadedSprites.Value;
    public static SoundLibrary Sounds => LoadedSounds.Value;

    public static PixelFont Font => LoadedFont.Value;

    public static LevelMap Level(string fileName) => LevelMap.Load(Path.Combine(Folder, LevelFolder, fileName));
}
