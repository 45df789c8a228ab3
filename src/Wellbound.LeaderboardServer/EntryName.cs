using System.Globalization;

namespace Wellbound.LeaderboardServer;

/// <summary>
/// Which player names the board takes. A name is one field of one row of the list text, so it may hold
/// no field separator, no slash (the game removes both), no line break and no control character: no name
/// can add or alter another row. Invisible formatting characters, which let one name pass for another on
/// screen, are refused too.
/// </summary>
public static class EntryName
{
    public const int MaxLength = 32;

    public static bool IsAcceptable(string name)
    {
        if (name.Length is 0 or > MaxLength)
        {
            return false;
        }
        foreach (var c in name)
        {
            if (c is '|' or '/' || char.IsControl(c))
            {
                return false;
            }
            if (CharUnicodeInfo.GetUnicodeCategory(c) is UnicodeCategory.LineSeparator or UnicodeCategory.ParagraphSeparator
                or UnicodeCategory.Format)
            {
                return false;
            }
        }
        return true;
    }
}
