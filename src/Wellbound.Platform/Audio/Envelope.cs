/*
 * Computes a note's level at any sample index from recipe times turned into sample counts. The
 * constructor fits the ramps to the note's length; At then follows the held shape until the
 * release, which fades from whatever level that shape had reached.
 */
namespace Wellbound.Platform.Audio;

/// <summary>The attack-decay-sustain-release level of one note, by sample, from 0 at the first sample to 0 at the last.</summary>
internal readonly struct Envelope
{
    private readonly int _count;
    private readonly double _attack;
    private readonly double _decay;
    private readonly double _sustain;
    private readonly double _release;

    public Envelope(SoundRecipe recipe, int count, int sampleRate)
    {
        _count = count;
        var attack = Math.Max(SoundSynth.MinRampSeconds, recipe.Attack) * sampleRate;
        var release = Math.Max(SoundSynth.MinRampSeconds, recipe.Release) * sampleRate;
        // Attack and release shrink together when the note is too short for both: 100 samples each
        // in a note of 101 become 50 each. Decay is not shrunk; the release cuts it off.
        var fit = Math.Min(1.0, (count - 1) / (attack + release));
        _attack = Math.Max(1.0, attack * fit);
        _release = Math.Max(1.0, release * fit);
        _decay = recipe.Decay * sampleRate;
        _sustain = recipe.Sustain;
    }

    public double At(int sample)
    {
        if (_count < 3) return 0.0;
        var releaseStart = _count - 1 - _release;
        if (sample < releaseStart) return Held(sample);
        return Held(releaseStart) * Math.Max(0.0, _count - 1 - sample) / _release;
    }

    private double Held(double t)
    {
        if (t < _attack) return t / _attack;
        // A decay of 0 never gets here, so nothing is divided by zero.
        if (t < _attack + _decay) return 1.0 - (1.0 - _sustain) * (t - _attack) / _decay;
        return _sustain;
    }
}
