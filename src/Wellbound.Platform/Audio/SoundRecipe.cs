namespace Wellbound.Platform.Audio;

/// <summary>
/// How to make a short sound: a waveform played through one or more notes, each shaped by an
/// attack-decay-sustain-release envelope. Text form, one setting a line ('#' starts a comment line):
/// <code>
/// wave square            # square, sine, triangle, saw or noise
/// freq 440 -> 880        # a glide, even in pitch; or one frequency
/// duration 0.2           # seconds, release included
/// attack 0.01            # seconds up to full level
/// decay 0.05             # seconds down to the sustain level
/// sustain 0.6            # level held, 0..1
/// release 0.08           # seconds down to silence at the end
/// volume 0.5             # 0..1
/// vibrato 6 0.5          # rate in hertz, depth in semitones
/// duty 0.25              # share of a square cycle spent high
/// note C5 0.1            # a tune instead of freq and duration: pitch (name or hertz) and seconds
/// rest 0.05              # silence within a tune
/// loop yes               # the sound repeats until stopped
/// </code>
/// Each note gets the whole envelope.
/// </summary>
public sealed class SoundRecipe
{
    public Waveform Wave { get; init; } = Waveform.Square;
    public IReadOnlyList<SoundNote> Notes { get; init; } = new[] { new SoundNote(440f, 440f, 0.2f) };
    public float Attack { get; init; } = 0.005f;
    public float Decay { get; init; } = 0.05f;
    public float Sustain { get; init; } = 0.7f;
    public float Release { get; init; } = 0.05f;
    public float Volume { get; init; } = 0.5f;
    public float VibratoRate { get; init; }
    public float VibratoDepth { get; init; }
    public float Duty { get; init; } = 0.5f;
    public bool Loop { get; init; }

    /// <summary>Seconds from the first sample to the last: the notes' lengths added up.</summary>
    public float Duration
    {
        get
        {
            var total = 0f;
            foreach (var note in Notes) total += note.Duration;
            return total;
        }
    }

    public static SoundRecipe Parse(string text, string file) => SoundRecipeParser.Parse(text, file);

    public static SoundRecipe Load(string path) => Parse(File.ReadAllText(path), path);
}
