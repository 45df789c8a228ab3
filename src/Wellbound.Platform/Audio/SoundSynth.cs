namespace Wellbound.Platform.Audio;

/// <summary>
/// Renders a recipe to mono 16-bit samples. Every note starts and ends on silence: its attack and
/// release are never shorter than <see cref="MinRampSeconds"/>, so no note clicks, and when they would
/// not fit in a short note they shrink in proportion.
/// </summary>
public static class SoundSynth
{
    public const int DefaultSampleRate = 44100;
    public const float MinRampSeconds = 0.002f;

    private const int NoiseStepsPerCycle = 8;

    public static short[] Render(SoundRecipe recipe, int sampleRate = DefaultSampleRate)
    {
        if (sampleRate <= 0) throw new ArgumentOutOfRangeException(nameof(sampleRate), "the sample rate must be above zero");
        var samples = new short[(int)Math.Round(recipe.Duration * (double)sampleRate)];
        var noise = NoiseGenerator.Create();
        var noiseLevel = noise.Next();
        var phase = 0.0;
        var elapsed = 0.0;
        foreach (var note in recipe.Notes)
        {
            var first = (int)Math.Round(elapsed * sampleRate);
            elapsed += note.Duration;
            var end = Math.Min(samples.Length, (int)Math.Round(elapsed * sampleRate));
            if (note.IsRest) continue;
            var count = end - first;
            var envelope = new Envelope(recipe, count, sampleRate);
            for (var j = 0; j < count; j++)
            {
                var i = first + j;
                var frequency = Frequency(recipe, note, (double)j / count, (double)i / sampleRate);
                var level = recipe.Wave == Waveform.Noise ? noiseLevel : Wave(recipe, phase);
                var next = phase + frequency / sampleRate;
                if ((int)(next * NoiseStepsPerCycle) != (int)(phase * NoiseStepsPerCycle)) noiseLevel = noise.Next();
                phase = next - Math.Floor(next);
                var value = level * envelope.At(j) * recipe.Volume * short.MaxValue;
                samples[i] = (short)Math.Clamp(Math.Round(value), -short.MaxValue, short.MaxValue);
            }
        }
        return samples;
    }

    // Glides are even in pitch (exponential in hertz); vibrato swings the pitch by its depth in semitones.
    private static double Frequency(SoundRecipe recipe, SoundNote note, double progress, double seconds)
    {
        var f = note.StartFrequency * Math.Pow(note.EndFrequency / note.StartFrequency, progress);
        if (recipe.VibratoRate > 0f && recipe.VibratoDepth > 0f)
            f *= Math.Pow(2.0, recipe.VibratoDepth * Math.Sin(2.0 * Math.PI * recipe.VibratoRate * seconds) / 12.0);
        return f;
    }

    private static double Wave(SoundRecipe recipe, double p) => recipe.Wave switch
    {
        Waveform.Square => p < recipe.Duty ? 1.0 : -1.0,
        Waveform.Sine => Math.Sin(2.0 * Math.PI * p),
        Waveform.Triangle => p < 0.25 ? 4.0 * p : p < 0.75 ? 2.0 - 4.0 * p : 4.0 * p - 4.0,
        Waveform.Saw => p < 0.5 ? 2.0 * p : 2.0 * p - 2.0,
        _ => 0.0,
    };
}
