using System.Text;
using Microsoft.AspNetCore.Http.Features;
using Microsoft.AspNetCore.WebUtilities;
using Microsoft.Net.Http.Headers;

namespace Wellbound.LeaderboardServer.Levels;

/// <summary>
/// Reads a `multipart/form-data` body of named parts, each against its own cap as it streams in, so an
/// upload never holds more than its parts' caps. A part past its cap is 413; a part of no known name, a
/// part twice or text that is not UTF-8 is 422; a body that is not complete multipart is 400.
/// </summary>
public static class LevelUpload
{
    public const int MaxMapBytes = 1024 * 1024;
    public const int MaxRunBytes = 2 * 1024 * 1024;
    public const int MaxTextBytes = 1024;

    private const int FramingBytes = 64 * 1024;

    private static readonly Encoding StrictUtf8 = new UTF8Encoding(false, throwOnInvalidBytes: true);

    /// <summary>Caps the body at the caps of <paramref name="caps"/> together; called before anything reads the body.</summary>
    public static void LimitBody(HttpRequest request, IReadOnlyDictionary<string, int> caps)
    {
        var total = FramingBytes + caps.Values.Sum(c => (long)c);
        if (request.HttpContext.Features.Get<IHttpMaxRequestBodySizeFeature>() is { IsReadOnly: false } limit) limit.MaxRequestBodySize = total;
    }

    public static async Task<LevelParts> ReadAsync(HttpRequest request, IReadOnlyDictionary<string, int> caps, CancellationToken cancellation)
    {
        if (!MediaTypeHeaderValue.TryParse(request.ContentType, out var type) ||
            !type.MediaType.Equals("multipart/form-data", StringComparison.OrdinalIgnoreCase) ||
            HeaderUtilities.RemoveQuotes(type.Boundary).Value is not { Length: > 0 } boundary)
        {
            return LevelParts.Refused(StatusCodes.Status400BadRequest, "the upload must come as multipart/form-data");
        }
        try
        {
            var reader = new MultipartReader(boundary, request.Body);
            var parts = new Dictionary<string, byte[]>(StringComparer.Ordinal);
            MultipartSection? section;
            while ((section = await reader.ReadNextSectionAsync(cancellation)) is not null)
            {
                var name = section.GetContentDispositionHeader()?.Name.Value is { } n ? HeaderUtilities.RemoveQuotes(n).Value : null;
                if (name is null || !caps.TryGetValue(name, out var cap))
                    return LevelParts.Refused(StatusCodes.Status422UnprocessableEntity, "a part is not named " + string.Join(", ", caps.Keys));
                if (parts.ContainsKey(name)) return LevelParts.Refused(StatusCodes.Status422UnprocessableEntity, name + ": sent twice");
                var bytes = await ReadCappedAsync(section.Body, cap, cancellation);
                if (bytes is null) return LevelParts.Refused(StatusCodes.Status413PayloadTooLarge, $"{name}: over {Size(cap)}");
                if (!IsUtf8(bytes)) return LevelParts.Refused(StatusCodes.Status422UnprocessableEntity, name + ": not UTF-8 text");
                parts[name] = bytes;
            }
            return LevelParts.Of(parts);
        }
        catch (BadHttpRequestException e) when (e.StatusCode == StatusCodes.Status413PayloadTooLarge)
        {
            return LevelParts.Refused(StatusCodes.Status413PayloadTooLarge, "the upload is over its parts' limits");
        }
        catch (Exception e) when (e is InvalidDataException or BadHttpRequestException or IOException)
        {
            return LevelParts.Refused(StatusCodes.Status400BadRequest, "the upload is not a complete multipart/form-data body");
        }
    }

    /// <summary>The text of a part, or null when it was not sent.</summary>
    public static string? Text(IReadOnlyDictionary<string, byte[]> parts, string name) =>
        parts.TryGetValue(name, out var bytes) ? StrictUtf8.GetString(bytes) : null;

    private static string Size(int bytes) => bytes >= 1024 * 1024 ? $"{bytes / (1024 * 1024)} MB" : $"{bytes} bytes";

    private static bool IsUtf8(byte[] bytes)
    {
        try
        {
            _ = StrictUtf8.GetCharCount(bytes);
            return true;
        }
        catch (DecoderFallbackException)
        {
            return false;
        }
    }

    // Stops at the first byte past the cap.
    private static async Task<byte[]?> ReadCappedAsync(Stream body, int cap, CancellationToken cancellation)
    {
        var buffer = new MemoryStream();
        var chunk = new byte[64 * 1024];
        int read;
        while ((read = await body.ReadAsync(chunk, cancellation)) > 0)
        {
            if (buffer.Length + read > cap) return null;
            buffer.Write(chunk, 0, read);
        }
        return buffer.ToArray();
    }
}
