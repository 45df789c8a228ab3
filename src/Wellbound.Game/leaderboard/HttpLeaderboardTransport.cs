/*
 * Sends a leaderboard GET or a multipart POST of runs and turns the HTTP answer into a
 * LeaderboardResponse. Both requests complete once the headers arrive, and ReadAsync then copies
 * the body under the size limit. Error statuses come back as ordinary responses, while network
 * failures, cancellation and oversized bodies reach the caller as exceptions.
 */
using System.Net.Http.Headers;

namespace Wellbound.Leaderboard;

/// <summary>
/// The transport over HTTP. One client serves the whole game so connections are reused; the caller's
/// cancellation is the time-out. A body larger than <see cref="MaxResponseBytes"/> is refused unread.
/// </summary>
public sealed class HttpLeaderboardTransport : ILeaderboardTransport
{
    public const int MaxResponseBytes = 1 << 20;

    private readonly HttpClient _http;

    public HttpLeaderboardTransport()
    {
        // Retiring connections after two minutes makes new ones look the host up again, so a long
        // session follows a DNS change.
        _http = new HttpClient(new SocketsHttpHandler { PooledConnectionLifetime = TimeSpan.FromMinutes(2) })
        {
            Timeout = Timeout.InfiniteTimeSpan,
        };
        _http.DefaultRequestHeaders.Accept.Add(new MediaTypeWithQualityHeaderValue("text/plain"));
    }

    public static HttpLeaderboardTransport Shared { get; } = new();

    public async Task<LeaderboardResponse> GetAsync(Uri address, CancellationToken cancellation)
    {
        using var response = await _http.GetAsync(address, HttpCompletionOption.ResponseHeadersRead, cancellation);
        // Awaited here because leaving the method disposes the response, and with it the stream
        // still being read.
        return await ReadAsync(response, cancellation);
    }

    public async Task<LeaderboardResponse> PostRunsAsync(Uri address, IReadOnlyList<KeyValuePair<string, string>> runs, CancellationToken cancellation)
    {
        using var form = new MultipartFormDataContent();
        foreach (var (scene, run) in runs) form.Add(new StringContent(run), scene, scene + ".run");
        using var request = new HttpRequestMessage(HttpMethod.Post, address) { Content = form };
        using var response = await _http.SendAsync(request, HttpCompletionOption.ResponseHeadersRead, cancellation);
        return await ReadAsync(response, cancellation);
    }

    private static async Task<LeaderboardResponse> ReadAsync(HttpResponseMessage response, CancellationToken cancellation)
    {
        // Without a Content-Length header this compares null, which is false, and the loop below
        // enforces the limit.
        if (response.Content.Headers.ContentLength > MaxResponseBytes) throw new InvalidDataException("response too large");
        await using var body = await response.Content.ReadAsStreamAsync(cancellation);
        using var copy = new MemoryStream();
        var buffer = new byte[16 * 1024];
        int read;
        while ((read = await body.ReadAsync(buffer, cancellation)) > 0)
        {
            // Checked before the write: exactly 1,048,576 bytes pass, one more throws.
            if (copy.Length + read > MaxResponseBytes) throw new InvalidDataException("response too large");
            copy.Write(buffer, 0, read);
        }
        return new LeaderboardResponse((int)response.StatusCode, copy.ToArray(), response.Content.Headers.ContentType?.MediaType);
    }
}
