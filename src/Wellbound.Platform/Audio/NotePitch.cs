using System.Globalization;

namespace Wellbound.Platform.Audio;

/// <summary>Reads a pitch written in hertz ("440") or as a note name with octave ("A4", "F#3", "Bb5"), equal temperament around A4 = 440 Hz.</summary>
public static class NotePitch
{
    private static readonly int[] SemitonesFromC = { 9, 11, 0, 2, 4, 5, 7 }; // A B C D E F G

    public static bool TryParse(string text, out float hertz)
    {
        if (float.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out hertz)) return hertz > 0f;
        hertz = 0f;
        if (text.Length < 2) return false;
        var letter = char.ToUpperInvariant(text[0]);
        if (letter is < 'A' or > 'G') return false;
        var semitone = SemitonesFromC[letter - 'A'];
        var rest = text.AsSpan(1);
        if (rest[0] == '#') { semitone++; rest = rest[1..]; }
        else if (rest[0] == 'b') { semitone--; rest = rest[1..]; }
        if (!int.TryParse(rest, NumberStyles.None, CultureInfo.InvariantCulture, out var octave) || octave > 9) return false;
        var fromA4 = semitone - 9 + (octave - 4) * 12;
        hertz = 440f * MathF.Pow(2f, fromA4 / 12f);
        return true;
    }
}
