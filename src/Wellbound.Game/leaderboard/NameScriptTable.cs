namespace Wellbound.Leaderboard;

/// <summary>
/// The scripts of letters by code point ranges, since the runtime has no script property; and the
/// characters that draw as nothing although they are letters or symbols.
/// </summary>
public static class NameScriptTable
{
    private static readonly (int First, int Last, NameScripts Script)[] Ranges =
    {
        (0x0041, 0x005A, NameScripts.Latin),
        (0x0061, 0x007A, NameScripts.Latin),
        (0x00AA, 0x00AA, NameScripts.Latin),
        (0x00BA, 0x00BA, NameScripts.Latin),
        (0x00C0, 0x024F, NameScripts.Latin),
        (0x0250, 0x02AF, NameScripts.Latin),
        (0x0370, 0x03FF, NameScripts.Greek),
        (0x0400, 0x052F, NameScripts.Cyrillic),
        (0x1C80, 0x1C8F, NameScripts.Cyrillic),
        (0x1D00, 0x1D25, NameScripts.Latin),
        (0x1D26, 0x1D2A, NameScripts.Greek),
        (0x1D2B, 0x1D2B, NameScripts.Cyrillic),
        (0x1E00, 0x1EFF, NameScripts.Latin),
        (0x1F00, 0x1FFF, NameScripts.Greek),
        (0x2C60, 0x2C7F, NameScripts.Latin),
        (0xA640, 0xA69F, NameScripts.Cyrillic),
        (0xA720, 0xA7FF, NameScripts.Latin),
        (0xAB30, 0xAB64, NameScripts.Latin),
        (0xAB65, 0xAB65, NameScripts.Greek),
        (0xFF21, 0xFF3A, NameScripts.Latin),
        (0xFF41, 0xFF5A, NameScripts.Latin),
    };

    // Hangul fillers and the blank Braille pattern are letters or symbols that draw nothing.
    private static readonly int[] Blanks = { 0x115F, 0x1160, 0x3164, 0xFFA0, 0x2800 };

    /// <summary>The script of a letter, or <see cref="NameScripts.None"/> when it is none of the three.</summary>
    public static NameScripts Of(int codePoint)
    {
        foreach (var (first, last, script) in Ranges)
        {
            if (codePoint >= first && codePoint <= last) return script;
        }
        return NameScripts.None;
    }

    /// <summary>True when letters of more than one of the scripts were seen.</summary>
    public static bool Mixes(NameScripts seen) => (seen & (seen - 1)) != 0;

    public static bool IsBlank(int codePoint) => Array.IndexOf(Blanks, codePoint) >= 0;
}
