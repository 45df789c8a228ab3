namespace Wellbound.Platform.Audio;

/// <summary>A named sound: its recipe is rendered to samples by the audio device; the engine only needs its length.</summary>
public sealed class SoundClip
{
    public SoundClip(string name, float durationSeconds)
    {
        Name = name;
        Duration = durationSeconds;
    }

    public string Name { get; }
    public float Duration { get; }
}
