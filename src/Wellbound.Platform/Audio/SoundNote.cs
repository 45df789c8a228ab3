namespace Wellbound.Platform.Audio;

/// <summary>One stretch of a sound: a pitch (gliding from start to end) held for a time; a frequency of 0 is a rest.</summary>
public readonly record struct SoundNote(float StartFrequency, float EndFrequency, float Duration)
{
    public bool IsRest => StartFrequency <= 0f;
}
