using System.Diagnostics.CodeAnalysis;

namespace Wellbound.Platform.Audio;

/// <summary>
/// Every sound of the game by name, one recipe file each in <c>sounds/*.txt</c> of the content folder;
/// a clip is named after its file without the extension.
/// </summary>
public sealed class SoundLibrary
{
    public const string SoundFolder = "sounds";

    private readonly Dictionary<string, SoundClip> _byName = new(StringComparer.Ordinal);
    private readonly List<SoundClip> _all = new();

    public SoundLibrary(IEnumerable<SoundClip> clips)
    {
        foreach (var clip in clips)
        {
            if (!_byName.TryAdd(clip.Name, clip)) throw new ArgumentException($"sound \"{clip.Name}\" is in the library twice");
            _all.Add(clip);
        }
    }

    /// <summary>In file-name order.</summary>
    public IReadOnlyList<SoundClip> All => _all;

    public static SoundLibrary Load(string contentFolder)
    {
        var clips = new List<SoundClip>();
        var folder = Path.Combine(contentFolder, SoundFolder);
        if (Directory.Exists(folder))
        {
            var files = Directory.GetFiles(folder, "*.txt");
            Array.Sort(files, StringComparer.Ordinal);
            foreach (var path in files) clips.Add(new SoundClip(Path.GetFileNameWithoutExtension(path), SoundRecipe.Load(path)));
        }
        return new SoundLibrary(clips);
    }

    public SoundClip Get(string name) =>
        _byName.TryGetValue(name, out var clip)
            ? clip
            : throw new KeyNotFoundException($"no sound named \"{name}\" in the sound library ({_all.Count} sounds)");

    public bool TryGet(string name, [MaybeNullWhen(false)] out SoundClip clip) => _byName.TryGetValue(name, out clip);
}
