using Raylib_cs;
using Wellbound.Platform.Audio;

namespace Wellbound.Desktop;

/// <summary>One source's playback of a clip: its own alias of the clip's samples, and whether it should be sounding.</summary>
public sealed class AudioVoice(SoundClip clip, Sound sound)
{
    public SoundClip Clip { get; } = clip;
    public Sound Sound { get; } = sound;
    public bool Wanted { get; set; }
}
