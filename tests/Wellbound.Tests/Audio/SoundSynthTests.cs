/*
 * Checks the sound synthesizer by measuring the samples it returns: their count, silence,
 * loudness, cycles and repeatability. Tone builds a steady one-note recipe for tests that vary
 * only wave, pitch or length; the others spell out their own. RisingCrossings turns samples into a
 * cycle count for the pitch test.
 */
using Wellbound.Platform.Audio;

namespace Wellbound.Tests.Audio;

public class SoundSynthTests
{
    private static SoundRecipe Tone(Waveform wave, float frequency = 440f, float duration = 0.25f) => new()
    {
        Wave = wave,
        Notes = new[] { new SoundNote(frequency, frequency, duration) },
        Attack = 0.01f,
        Decay = 0f,
        Sustain = 1f,
        Release = 0.02f,
        Volume = 0.5f,
    };

    /// <summary>
    /// 0.045 s at 44100 Hz is 1984.5 samples and must give 1985, so a count that is merely cut off
    /// fails.
    /// </summary>
    [Theory]
    [InlineData(0.25f, 44100, 11025)]
    [InlineData(0.25f, 8000, 2000)]
    [InlineData(0.045f, 44100, 1985)]
    public void The_sample_count_is_the_duration_times_the_rate(float duration, int rate, int count)
    {
        Assert.Equal(count, SoundSynth.Render(Tone(Waveform.Square, duration: duration), rate).Length);
    }

    [Theory]
    [InlineData(Waveform.Square)]
    [InlineData(Waveform.Sine)]
    [InlineData(Waveform.Triangle)]
    [InlineData(Waveform.Saw)]
    [InlineData(Waveform.Noise)]
    public void Every_wave_starts_and_ends_in_silence_and_peaks_at_its_volume(Waveform wave)
    {
        var samples = SoundSynth.Render(Tone(wave));

        Assert.Equal(0, samples[0]);
        Assert.Equal(0, samples[^1]);
        var peak = samples.Max(s => Math.Abs((int)s));
        // At volume 0.5 the peak must lie between about 13926 and 16384.5, which leaves room for
        // samples that miss a wave's exact crest.
        Assert.InRange(peak, 0.85 * 0.5 * short.MaxValue, 0.5 * short.MaxValue + 1);
    }

    [Fact]
    public void A_square_wave_follows_the_envelope_through_attack_sustain_and_release()
    {
        var recipe = new SoundRecipe
        {
            Wave = Waveform.Square,
            Notes = new[] { new SoundNote(100f, 100f, 0.4f) },
            Attack = 0.1f,
            Decay = 0.1f,
            Sustain = 0.5f,
            Release = 0.1f,
            Volume = 1f,
        };
        var samples = SoundSynth.Render(recipe, 10_000);
        // A square wave only changes sign, so the absolute sample is the envelope itself. Attack
        // ends at 0.1 s, decay at 0.2 s, and release runs from 0.3 s to 0.4 s; 0.15 s is halfway
        // from 1 down to 0.5, hence 0.75.
        double LevelAt(double seconds) => Math.Abs((int)samples[(int)(seconds * 10_000)]) / (double)short.MaxValue;

        Assert.Equal(0.5, LevelAt(0.05), 2);
        Assert.Equal(1.0, LevelAt(0.1), 2);
        Assert.Equal(0.75, LevelAt(0.15), 2);
        Assert.Equal(0.5, LevelAt(0.25), 2);
        Assert.Equal(0.25, LevelAt(0.35), 2);
    }

    [Fact]
    public void The_pitch_sets_the_cycle_count_and_a_glide_speeds_it_up()
    {
        var steady = SoundSynth.Render(Tone(Waveform.Sine, 440f, 1f));
        Assert.InRange(RisingCrossings(steady, 0, steady.Length), 438, 442);

        var glide = SoundSynth.Render(new SoundRecipe { Wave = Waveform.Sine, Notes = new[] { new SoundNote(200f, 800f, 1f) } });
        var tenth = glide.Length / 10;
        var first = RisingCrossings(glide, 0, tenth);
        var last = RisingCrossings(glide, glide.Length - tenth, glide.Length);
        // A linear glide would average about 230 Hz in the first tenth and 770 Hz in the last, a
        // ratio near 3.35, so the full 4 to 1 is not expected.
        Assert.InRange(last / (double)first, 3.0, 4.5);
    }

    [Fact]
    public void Noise_is_the_same_on_every_render_and_is_not_a_tone()
    {
        var a = SoundSynth.Render(Tone(Waveform.Noise, 2000f));
        var b = SoundSynth.Render(Tone(Waveform.Noise, 2000f));

        Assert.Equal(a, b);
        Assert.True(a.Distinct().Count() > 1000);
    }

    [Fact]
    public void A_tune_is_silent_in_its_rests_and_each_note_starts_from_silence()
    {
        // Each note takes 1000 samples at 10,000 Hz, and the zero-frequency note is the rest, at
        // 1000 to 1999.
        var recipe = new SoundRecipe
        {
            Notes = new[] { new SoundNote(440f, 440f, 0.1f), new SoundNote(0f, 0f, 0.1f), new SoundNote(660f, 660f, 0.1f) },
            Sustain = 1f,
        };
        var samples = SoundSynth.Render(recipe, 10_000);

        Assert.Equal(3000, samples.Length);
        Assert.All(samples[1000..2000], s => Assert.Equal(0, s));
        Assert.Equal(0, samples[2000]);
        Assert.Contains(samples[2000..3000], s => s != 0);
    }

    [Fact]
    public void A_note_too_short_for_its_ramps_still_begins_and_ends_silent()
    {
        // The ramps ask for 0.2 s in all, but the note lasts 0.001 s, or 44 samples.
        var recipe = new SoundRecipe { Notes = new[] { new SoundNote(440f, 440f, 0.001f) }, Attack = 0.1f, Release = 0.1f };
        var samples = SoundSynth.Render(recipe);

        Assert.Equal(44, samples.Length);
        Assert.Equal(0, samples[0]);
        Assert.Equal(0, samples[^1]);
        Assert.Contains(samples, s => s != 0);
    }

    private static int RisingCrossings(short[] samples, int from, int to)
    {
        var count = 0;
        // Starting one past from keeps both samples of a pair inside the range. A sample of
        // exactly zero counts as risen.
        for (var i = from + 1; i < to; i++)
            if (samples[i - 1] < 0 && samples[i] >= 0) count++;
        return count;
    }
}
