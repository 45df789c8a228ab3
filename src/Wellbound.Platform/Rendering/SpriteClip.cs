namespace Wellbound.Platform.Rendering;

/// <summary>A named run of sprites shown at a steady rate; a clip that does not loop holds its last frame.</summary>
public sealed class SpriteClip
{
    // Frame time adds up in floats; without this slack a frame boundary can land one frame late.
    private const float BoundarySlack = 1e-4f;

    private readonly Sprite[] _frames;

    public SpriteClip(string name, IReadOnlyList<Sprite> frames, float framesPerSecond, bool loop = true)
    {
        if (frames.Count == 0) throw new ArgumentException($"clip \"{name}\" needs at least one frame");
        if (!(framesPerSecond > 0f)) throw new ArgumentException($"clip \"{name}\" needs frames per second above zero");
        Name = name;
        _frames = frames.ToArray();
        FramesPerSecond = framesPerSecond;
        Loop = loop;
    }

    /// <summary>A one-frame clip that shows a still sprite.</summary>
    public static SpriteClip Still(Sprite sprite) => new(sprite.Name, new[] { sprite }, 1f, loop: false);

    public string Name { get; }
    public IReadOnlyList<Sprite> Frames => _frames;
    public float FramesPerSecond { get; }
    public bool Loop { get; }

    /// <summary>Seconds for one pass through the frames.</summary>
    public float Duration => _frames.Length / FramesPerSecond;

    public int FrameIndexAt(float time)
    {
        if (time <= 0f) return 0;
        var index = (int)(time * FramesPerSecond + BoundarySlack);
        return Loop ? index % _frames.Length : Math.Min(index, _frames.Length - 1);
    }

    public Sprite FrameAt(float time) => _frames[FrameIndexAt(time)];
}
