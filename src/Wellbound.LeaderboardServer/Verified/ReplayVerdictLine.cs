using System.Text.Json;

namespace Wellbound.LeaderboardServer.Verified;

/// <summary>
/// Reads the replayer's one line of JSON: `{"accepted":true,"scene":"Level1","minutes":0,"seconds":27.52,
/// "power":3,"frames":1650}` or `{"accepted":false,"reason":"..."}`. Anything else is no verdict.
/// </summary>
public static class ReplayVerdictLine
{
    public const int MaxReasonLength = 200;

    public static ReplayVerdict? Parse(string line)
    {
        try
        {
            using var json = JsonDocument.Parse(line);
            var root = json.RootElement;
            if (root.ValueKind != JsonValueKind.Object || !root.TryGetProperty("accepted", out var accepted)) return null;
            if (accepted.ValueKind == JsonValueKind.False)
            {
                var reason = root.TryGetProperty("reason", out var r) && r.ValueKind == JsonValueKind.String ? r.GetString()! : "";
                return ReplayVerdict.Refused(OneLine(reason.Length == 0 ? "the run was refused" : reason));
            }
            if (accepted.ValueKind != JsonValueKind.True) return null;
            // A missing member, a wrong kind or a fractional power such as 1.5 throws here and
            // ends as null below; a JSON null scene becomes an empty name, which RunVerification
            // then refuses as another level.
            return new ReplayVerdict(true, root.GetProperty("scene").GetString() ?? "",
                root.GetProperty("minutes").GetSingle(), root.GetProperty("seconds").GetSingle(),
                root.GetProperty("power").GetInt32(), root.GetProperty("frames").GetInt32(), null);
        }
        catch (Exception e) when (e is JsonException or KeyNotFoundException or InvalidOperationException or FormatException)
        {
            return null;
        }
    }

    /// <summary>The bytes a kept replayer's heap held, as its verdict line says; 0 when it does not say.</summary>
    public static long Heap(string line)
    {
        try
        {
            using var json = JsonDocument.Parse(line);
            return json.RootElement.TryGetProperty("heap", out var heap) && heap.TryGetInt64(out var bytes) ? bytes : 0;
        }
        catch (JsonException)
        {
            return 0;
        }
    }

    // The reason goes into an answer of one line.
    private static string OneLine(string reason)
    {
        var chars = reason.Length > MaxReasonLength ? reason[..MaxReasonLength].ToCharArray() : reason.ToCharArray();
        for (var i = 0; i < chars.Length; i++)
        {
            // Each control character becomes one space, so the length holds: a carriage return and
            // line feed leave two spaces.
            if (char.IsControl(chars[i])) chars[i] = ' ';
        }
        return new string(chars);
    }
}
