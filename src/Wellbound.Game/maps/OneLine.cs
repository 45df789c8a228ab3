using System.Text;

namespace Wellbound.Maps;

/// <summary>
/// A message about a map made fit for one line of a terminal or a card: control characters and other
/// line breaks shown as '?', and a text that quotes half the file cut short.
/// </summary>
public static class OneLine
{
    public const int MaxLength = 240;

    public static string Of(string message)
    {
        var text = new StringBuilder(Math.Min(message.Length, MaxLength + 1));
        foreach (var c in message)
        {
            if (text.Length == MaxLength)
            {
                text.Append("...");
                break;
            }
            text.Append(char.IsControl(c) || c is '\u2028' or '\u2029' || char.IsSurrogate(c) ? '?' : c);
        }
        return text.ToString();
    }
}
