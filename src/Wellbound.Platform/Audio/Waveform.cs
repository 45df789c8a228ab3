namespace Wellbound.Platform.Audio;

public enum Waveform
{
    Square,
    Sine,
    Triangle,
    Saw,

    /// <summary>Random levels held for an eighth of a cycle each, so the pitch sets how bright the hiss is.</summary>
    Noise,
}
