using System.Net.Sockets;
using System.Text;

namespace Wellbound.Tests.Leaderboard;

/// <summary>
/// A sender over a bare socket that declares a body, sends only its start and then stalls, as a slow or
/// hostile client does; it reads whatever answer comes within a wait, and whether the service then closed
/// the connection.
/// </summary>
public static class StallingUpload
{
    public const string Boundary = "stall-boundary";

    public sealed record Answer(int Status, string Body, bool Closed);

    /// <summary>The start of a body: one part named <paramref name="scene"/>, its run begun but not ended.</summary>
    public static byte[] PartStart(string scene, int runBytes) =>
        Encoding.ASCII.GetBytes($"--{Boundary}\r\nContent-Disposition: form-data; name=\"{scene}\"; filename=\"{scene}.run\"\r\n\r\n" +
                                new string('#', runBytes));

    /// <summary>The answer, or null when none came within <paramref name="wait"/>.</summary>
    public static async Task<Answer?> PostAsync(string baseUrl, string path, byte[] start, long declaredLength, TimeSpan wait)
    {
        var address = new Uri(new Uri(baseUrl), path);
        using var client = new TcpClient();
        await client.ConnectAsync(address.Host, address.Port);
        var stream = client.GetStream();
        var head = $"POST {address.PathAndQuery} HTTP/1.1\r\nHost: {address.Authority}\r\n" +
                   $"Content-Type: multipart/form-data; boundary={Boundary}\r\nContent-Length: {declaredLength}\r\n\r\n";
        await stream.WriteAsync(Encoding.ASCII.GetBytes(head));
        await stream.WriteAsync(start);
        using var deadline = new CancellationTokenSource(wait);
        var received = new MemoryStream();
        var buffer = new byte[4096];
        try
        {
            int read;
            while ((read = await stream.ReadAsync(buffer, deadline.Token)) > 0) received.Write(buffer, 0, read);
        }
        catch (OperationCanceledException)
        {
            return Parse(received.ToArray(), closed: false);
        }
        catch (IOException)
        {
        }
        return Parse(received.ToArray(), closed: true);
    }

    private static Answer? Parse(byte[] bytes, bool closed)
    {
        var text = Encoding.UTF8.GetString(bytes);
        var split = text.IndexOf("\r\n\r\n", StringComparison.Ordinal);
        if (!text.StartsWith("HTTP/1.1 ", StringComparison.Ordinal) || split < 0) return null;
        var body = text[(split + 4)..];
        // A small answer comes in one chunk when the service does not give its length.
        if (text[..split].Contains("Transfer-Encoding: chunked", StringComparison.OrdinalIgnoreCase))
        {
            var size = body.IndexOf("\r\n", StringComparison.Ordinal);
            body = size < 0 ? "" : body.Substring(size + 2, Convert.ToInt32(body[..size], 16));
        }
        return new Answer(int.Parse(text.AsSpan(9, 3)), body, closed);
    }
}
