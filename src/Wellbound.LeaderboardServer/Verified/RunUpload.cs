using System.Buffers;
using System.Text;
using Microsoft.AspNetCore.Http.Features;
using Microsoft.AspNetCore.WebUtilities;
using Microsoft.Net.Http.Headers;
using Wellbound.Maps;

namespace Wellbound.LeaderboardServer.Verified;

/// <summary>
/// Reads a submission's runs from a `multipart/form-data` body: one part a run, named by its level's
/// scene. Each part is read as it streams in, against its cap of <see cref="MaxRunBytes"/> of UTF-8 text,
/// and the whole body may hold no more than the levels' runs and their headers, so one upload never holds
/// more than that in memory. A part for anything but a level, a level sent twice, or no run at all is
/// refused with the reason on one line; a body that ends early or is not multipart at all is unreadable.
/// </summary>
public static class RunUpload
{
    public const int MaxRunBytes = 2 * 1024 * 1024;

    // Room for each part's headers and boundaries beside the runs themselves.
    private const int FramingBytes = 64 * 1024;

    /// <summary>The levels whose runs are taken, in the board's order.</summary>
    public static readonly string[] Levels = ShippedLevels.All.Scored.Select(l => l.Scene).ToArray();

    private static readonly string NotALevel = "a part is not named " + string.Join(", ", Levels[..^1]) + " or " + Levels[^1];

    private static readonly Encoding StrictUtf8 = new UTF8Encoding(false, throwOnInvalidBytes: true);

    /// <summary>The most a whole body may hold.</summary>
    public static long MaxBodyBytes => Levels.Length * (long)MaxRunBytes + FramingBytes;

    /// <summary>Caps the request's body at <see cref="MaxBodyBytes"/>, read or not: call it before anything reads the body.</summary>
    public static void LimitBody(HttpRequest request)
    {
        if (request.HttpContext.Features.Get<IHttpMaxRequestBodySizeFeature>() is { IsReadOnly: false } limit) limit.MaxRequestBodySize = MaxBodyBytes;
    }

    /// <summary>
    /// The runs by scene, or why they are refused. A <paramref name="cancellation"/> that fires while
    /// the body is still arriving throws <see cref="OperationCanceledException"/>.
    /// </summary>
    public static async Task<UploadedRuns> ReadAsync(HttpRequest request, CancellationToken cancellation)
    {
        if (!MediaTypeHeaderValue.TryParse(request.ContentType, out var type) ||
            !type.MediaType.Equals("multipart/form-data", StringComparison.OrdinalIgnoreCase) ||
            HeaderUtilities.RemoveQuotes(type.Boundary).Value is not { Length: > 0 } boundary)
        {
            return UploadedRuns.Refused("the runs must come as multipart/form-data");
        }
        try
        {
            return await ReadPartsAsync(new MultipartReader(boundary, request.Body), cancellation);
        }
        catch (BadHttpRequestException e) when (e.StatusCode == StatusCodes.Status413PayloadTooLarge)
        {
            return UploadedRuns.Refused("the runs are over 2 MB each");
        }
        catch (Exception e) when (e is InvalidDataException or BadHttpRequestException or IOException)
        {
            // An early end of the body comes as an IOException: the sender's fault, not the board's.
            return UploadedRuns.Unreadable("the runs are not a complete multipart/form-data body");
        }
    }

    private static async Task<UploadedRuns> ReadPartsAsync(MultipartReader reader, CancellationToken cancellation)
    {
        var runs = new List<KeyValuePair<string, ReadOnlyMemory<byte>>>(Levels.Length);
        MultipartSection? section;
        while ((section = await reader.ReadNextSectionAsync(cancellation)) is not null)
        {
            var scene = section.GetContentDispositionHeader()?.Name.Value is { } name ? HeaderUtilities.RemoveQuotes(name).Value : null;
            if (scene is null || Array.IndexOf(Levels, scene) < 0) return UploadedRuns.Refused(NotALevel);
            if (runs.Exists(r => r.Key == scene)) return UploadedRuns.Refused(scene + ": sent twice");
            if (await ReadRunAsync(section.Body, cancellation) is not { } run) return UploadedRuns.Refused(scene + ": the run is over 2 MB or not UTF-8 text");
            runs.Add(KeyValuePair.Create(scene, run));
        }
        return runs.Count == 0 ? UploadedRuns.Refused("no run was sent") : UploadedRuns.Of(runs);
    }

    // Reads into a pooled buffer of the cap and one byte more, so it stops at the first byte past the cap,
    // and keeps a copy of exactly the run's length.
    private static async Task<ReadOnlyMemory<byte>?> ReadRunAsync(Stream body, CancellationToken cancellation)
    {
        var buffer = ArrayPool<byte>.Shared.Rent(MaxRunBytes + 1);
        try
        {
            var length = 0;
            int read;
            while (length <= MaxRunBytes && (read = await body.ReadAsync(buffer.AsMemory(length, MaxRunBytes + 1 - length), cancellation)) > 0)
            {
                length += read;
            }
            if (length > MaxRunBytes) return null;
            var run = buffer.AsSpan(0, length);
            try
            {
                _ = StrictUtf8.GetCharCount(run);
            }
            catch (DecoderFallbackException)
            {
                return null;
            }
            return run.ToArray();
        }
        finally
        {
            ArrayPool<byte>.Shared.Return(buffer);
        }
    }
}
