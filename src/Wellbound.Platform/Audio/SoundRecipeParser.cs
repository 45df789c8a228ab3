/*
 * Reads a sound recipe line by line and builds a SoundRecipe, or throws at the first fault. Parse
 * makes one parser per text, passes each line that is neither blank nor a comment to Read, and
 * calls Build at the end. Read keeps settings in nullable fields and notes in a list; Build checks
 * the rules that span several lines and fills gaps with defaults. The current line number must be
 * set before a line is read, because Fault puts it in the exception.
 */
using System.Globalization;
using Wellbound.Platform.Content;

namespace Wellbound.Platform.Audio;

/// <summary>Turns recipe text into a <see cref="SoundRecipe"/>; every fault names the file and line.</summary>
internal sealed class SoundRecipeParser
{
    private const float MaxFrequency = 20_000f;
    private const float MaxSeconds = 60f;

    private readonly string _file;
    private readonly HashSet<string> _seen = new(StringComparer.Ordinal);
    private readonly List<SoundNote> _notes = new();
    private readonly SoundRecipe _defaults = new();
    private int _line;
    private int _firstNoteLine;
    /// <summary>
    /// Null means the setting was not given, which lets Build tell an absent value from one that
    /// equals the default.
    /// </summary>
    private Waveform? _wave;
    private float? _start, _end, _duration, _attack, _decay, _sustain, _release, _volume, _vibratoRate, _vibratoDepth, _duty;
    private bool? _loop;

    private SoundRecipeParser(string file) => _file = file;

    public static SoundRecipe Parse(string text, string file)
    {
        var parser = new SoundRecipeParser(file);
        var lines = ContentLines.Split(text);
        for (var i = 0; i < lines.Length; i++)
        {
            if (string.IsNullOrWhiteSpace(lines[i]) || ContentLines.IsComment(lines[i])) continue;
            // Counted from 1 over all lines, skipped ones included, so it matches the line a text
            // editor shows.
            parser._line = i + 1;
            parser.Read(ContentLines.Words(lines[i]));
        }
        return parser.Build();
    }

    private void Read(string[] w)
    {
        var key = w[0];
        // Notes and rests may repeat because together they make up a tune; a second line for any
        // other key is a fault rather than an override.
        if (key is not ("note" or "rest") && !_seen.Add(key)) throw Fault($"\"{key}\" is given twice");
        switch (key)
        {
            case "wave": Expect(w, 2, "wave square|sine|triangle|saw|noise"); _wave = ParseWave(w[1]); break;
            case "freq": ReadFrequency(w); break;
            case "duration": Expect(w, 2, "duration SECONDS"); _duration = Seconds(w[1], positive: true); break;
            case "attack": Expect(w, 2, "attack SECONDS"); _attack = Seconds(w[1]); break;
            case "decay": Expect(w, 2, "decay SECONDS"); _decay = Seconds(w[1]); break;
            case "sustain": Expect(w, 2, "sustain LEVEL"); _sustain = Fraction(w[1]); break;
            case "release": Expect(w, 2, "release SECONDS"); _release = Seconds(w[1]); break;
            case "volume": Expect(w, 2, "volume LEVEL"); _volume = Fraction(w[1]); break;
            case "duty": Expect(w, 2, "duty FRACTION"); _duty = Duty(w[1]); break;
            case "vibrato":
                Expect(w, 3, "vibrato RATE_HZ DEPTH_SEMITONES");
                _vibratoRate = Number(w[1], 0f, 100f);
                _vibratoDepth = Number(w[2], 0f, 12f);
                break;
            case "loop": Expect(w, 2, "loop yes|no"); _loop = YesNo(w[1]); break;
            case "note": ReadNote(w); break;
            case "rest": Expect(w, 2, "rest SECONDS"); AddNote(new SoundNote(0f, 0f, Seconds(w[1], positive: true))); break;
            default: throw Fault($"unknown setting \"{key}\"");
        }
    }

    private void ReadFrequency(string[] w)
    {
        // Both ends are set together, so Build need only test the start to know that a frequency
        // was given.
        if (w.Length == 2) _start = _end = Pitch(w[1]);
        else if (w.Length == 4 && w[2] == "->") { _start = Pitch(w[1]); _end = Pitch(w[3]); }
        else throw Fault("expected \"freq HZ\" or \"freq HZ -> HZ\"");
    }

    private void ReadNote(string[] w)
    {
        if (w.Length == 3) { var p = Pitch(w[1]); AddNote(new SoundNote(p, p, Seconds(w[2], positive: true))); }
        else if (w.Length == 5 && w[2] == "->") AddNote(new SoundNote(Pitch(w[1]), Pitch(w[3]), Seconds(w[4], positive: true)));
        else throw Fault("expected \"note PITCH SECONDS\" or \"note PITCH -> PITCH SECONDS\"");
    }

    private void AddNote(SoundNote note)
    {
        if (_notes.Count == 0) _firstNoteLine = _line;
        _notes.Add(note);
    }

    private SoundRecipe Build()
    {
        if (_notes.Count > 0 && (_start is not null || _duration is not null))
        {
            // By now the current line is the last setting read, so it is moved back for the fault
            // to point at the tune.
            _line = _firstNoteLine;
            throw Fault("a tune of notes sets its own pitch and length: drop \"freq\" and \"duration\"");
        }
        if (_notes.Count > 0 && _notes.TrueForAll(static n => n.IsRest)) { _line = _firstNoteLine; throw Fault("a tune needs at least one note"); }
        // Without notes a single one is made: "freq 440 -> 880" alone glides for the default 0.2
        // seconds, and a recipe with no settings plays 440 hertz for 0.2 seconds.
        var notes = _notes.Count > 0
            ? _notes.ToArray()
            : new[] { new SoundNote(_start ?? 440f, _end ?? _start ?? 440f, _duration ?? _defaults.Duration) };
        return new SoundRecipe
        {
            Wave = _wave ?? _defaults.Wave,
            Notes = notes,
            Attack = _attack ?? _defaults.Attack,
            Decay = _decay ?? _defaults.Decay,
            Sustain = _sustain ?? _defaults.Sustain,
            Release = _release ?? _defaults.Release,
            Volume = _volume ?? _defaults.Volume,
            VibratoRate = _vibratoRate ?? 0f,
            VibratoDepth = _vibratoDepth ?? 0f,
            Duty = _duty ?? _defaults.Duty,
            Loop = _loop ?? false,
        };
    }

    /// <summary>
    /// Must run before the words are indexed, so that a missing value gives a fault with file and
    /// line instead of an index error.
    /// </summary>
    private void Expect(string[] w, int count, string form)
    {
        if (w.Length != count) throw Fault($"expected \"{form}\"");
    }

    private static Waveform? ParseWaveName(string s) => s switch
    {
        "square" => Waveform.Square,
        "sine" => Waveform.Sine,
        "triangle" => Waveform.Triangle,
        "saw" => Waveform.Saw,
        "noise" => Waveform.Noise,
        _ => null,
    };

    private Waveform ParseWave(string s) => ParseWaveName(s) ?? throw Fault($"unknown wave \"{s}\": use square, sine, triangle, saw or noise");

    private float Pitch(string s)
    {
        // Zero and negative hertz fail in TryParse, so a note line can never turn into a rest. C5
        // lies 3 semitones above A4 and gives about 523 hertz.
        if (NotePitch.TryParse(s, out var hz) && hz <= MaxFrequency) return hz;
        throw Fault($"\"{s}\" is not a pitch: give hertz up to {MaxFrequency} or a note such as A4, F#3, Bb5");
    }

    /// <summary>
    /// The limit holds for each value and not for the sum: a tune of two 40-second notes passes.
    /// </summary>
    private float Seconds(string s, bool positive = false)
    {
        var v = Number(s, 0f, MaxSeconds);
        if (positive && v <= 0f) throw Fault($"\"{s}\" must be more than 0 seconds");
        return v;
    }

    private float Fraction(string s) => Number(s, 0f, 1f);

    private float Duty(string s)
    {
        var v = Number(s, 0f, 1f);
        // Both ends are excluded, since a square wave that is high for all or none of its cycle
        // would not alternate.
        return v is > 0f and < 1f ? v : throw Fault($"duty \"{s}\" must lie between 0 and 1");
    }

    private float Number(string s, float min, float max)
    {
        // Both limits are allowed, while NaN fails the comparisons and is refused. The invariant
        // culture keeps the point as decimal mark whatever the machine's locale.
        if (float.TryParse(s, NumberStyles.Float, CultureInfo.InvariantCulture, out var v) && v >= min && v <= max) return v;
        throw Fault($"\"{s}\" is not a number from {min.ToString(CultureInfo.InvariantCulture)} to {max.ToString(CultureInfo.InvariantCulture)}");
    }

    private bool YesNo(string s) => s switch
    {
        "yes" => true,
        "no" => false,
        _ => throw Fault($"\"{s}\" is not yes or no"),
    };

    /// <summary>
    /// Returns the exception instead of throwing it, so callers can use throw inside an expression
    /// such as a switch arm.
    /// </summary>
    private ContentFormatException Fault(string reason) => new(_file, _line, reason);
}
