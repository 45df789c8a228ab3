using System.Text;
using Microsoft.AspNetCore.WebUtilities;
using Microsoft.Net.Http.Headers;
using Wellbound.Maps;

namespace Wellbound.LeaderboardServer.Verified;

/// <summary>
/// Reads a submission's runs from a `multipart/form-data` body: one part a run, named by its level's
/// scene. Each run is at most <see cref="MaxRunBytes"/> of UTF-8 text; a part for anything but a level,
/// a level sent twice, or no run at all is refused with the reason on one line.
/// </summary>
public static class RunUpload
{
    public const int MaxRunBytes = 2 * 1024 * 1024;

    /// <summary>The levels whose runs are taken, in the board's order.</summary>
    public static readonly string[] Levels = ShippedLevels.All.Scored.Select(l => l.Scene).ToArray();

    private static readonly string NotALevel = "a part is not named " + string.Join(", ", Levels[..^1]) + " or " + Levels[^1];

    private static readonly Encoding StrictUtf8 = new UTF8Encoding(false, throwOnInvalidBytes: true);

    /// <summary>The runs by scene, or the reason they are refused.</summary>
    public static async Task<(Dictionary<string, string>? Runs, string? Refusal)> ReadAsync(HttpRequest request, CancellationToken cancellation)
    {
        if (!MediaTypeHeaderValue.TryParse(request.ContentType, out var type) ||
            !type.MediaType.Equals("multipart/form-data", StringComparison.OrdinalIgnoreCase) ||
            HeaderUtilities.RemoveQuotes(type.Boundary).Value is not { Length: > 0 } boundary)
        {
            return (null, "the runs must come as multipart/form-data");
        }
        try
        {
            return await ReadPartsAsync(new MultipartReader(boundary, request.Body), cancellation);
        }
        catch (BadHttpRequestException e) when (e.StatusCode == StatusCodes.Status413PayloadTooLarge)
        {
            return (null, "the runs are over 2 MB each");
        }
        catch (Exception e) when (e is InvalidDataException or BadHttpRequestException)
        {
            return (null, "the runs are not a readable multipart/form-data body");
        }
    }

    private static async Task<(Dictionary<string, string>? Runs, string? Refusal)> ReadPartsAsync(MultipartReader reader, CancellationToken cancellation)
    {
        var runs = new Dictionary<string, string>(StringComparer.Ordinal);
        MultipartSection? section;
        while ((section = await reader.ReadNextSectionAsync(cancellation)) is not null)
        {
            var scene = section.GetContentDispositionHeader()?.Name.Value is { } name ? HeaderUtilities.RemoveQuotes(name).Value : null;
            if (scene is null || Array.IndexOf(Levels, scene) < 0) return (null, NotALevel);
            if (runs.ContainsKey(scene)) return (null, scene + ": sent twice");
            var text = await ReadRunAsync(section.Body, cancellation);
            if (text is null) return (null, scene + ": the run is over 2 MB or not UTF-8 text");
            runs[scene] = text;
        }
        return runs.Count == 0 ? (null, "no run was sent") : (runs, null);
    }

    private static async Task<string?> ReadRunAsync(Stream body, CancellationToken cancellation)
    {
        using var copy = new MemoryStream();
        var buffer = new byte[16 * 1024];
        int read;
        while ((read = await body.ReadAsync(buffer, cancellation)) > 0)
        {
            if (copy.Length + read > MaxRunBytes) return null;
            copy.Write(buffer, 0, read);
        }
        try
        {
            return StrictUtf8.GetString(copy.GetBuffer(), 0, (int)copy.Length);
        }
        catch (DecoderFallbackException)
        {
            return null;
        }
    }
}
