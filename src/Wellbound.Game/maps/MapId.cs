using System.Security.Cryptography;

namespace Wellbound.Maps;

/// <summary>
/// A map's id: the SHA-256 of its bytes with every line end made "\n", in lower-case hex. The same level
/// saved on another system has the same id; any edit makes a new one.
/// </summary>
public static class MapId
{
    public const int Length = 64;

    public static string Of(ReadOnlySpan<byte> bytes)
    {
        var normal = new byte[bytes.Length];
        var n = 0;
        for (var i = 0; i < bytes.Length; i++)
        {
            var b = bytes[i];
            if (b == (byte)'\r')
            {
                normal[n++] = (byte)'\n';
                if (i + 1 < bytes.Length && bytes[i + 1] == (byte)'\n') i++;
                continue;
            }
            normal[n++] = b;
        }
        return Convert.ToHexStringLower(SHA256.HashData(normal.AsSpan(0, n)));
    }

    public static string Of(string text) => Of(System.Text.Encoding.UTF8.GetBytes(text));

    /// <summary>Whether a text has an id's shape, so a file name made from it is safe.</summary>
    public static bool IsId(string text)
    {
        if (text.Length != Length) return false;
        foreach (var c in text)
            if (c is not (>= '0' and <= '9' or >= 'a' and <= 'f')) return false;
        return true;
    }
}
