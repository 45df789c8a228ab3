using System.Text;

namespace Wellbound.LeaderboardServer.Verified;

/// <summary>Holds what a stream says up to a cap; past it, the writer is ended.</summary>
internal sealed class CappedOutput(int cap)
{
    private static readonly Encoding Utf8 = new UTF8Encoding(false);

    private readonly byte[] _kept = new byte[cap];
    private int _length;

    /// <summary>Reads to the end; false once more than the cap arrived (and the writer was ended).</summary>
    public async Task<bool> ReadAsync(Stream stream, Action overCap, CancellationToken cancellation)
    {
        var spill = new byte[1];
        while (true)
        {
            var room = _kept.AsMemory(_length);
            var read = await stream.ReadAsync(room.Length > 0 ? room : spill, cancellation);
            if (read == 0) return true;
            if (room.Length == 0)
            {
                overCap();
                return false;
            }
            _length += read;
        }
    }

    public string? FirstLine()
    {
        var text = _kept.AsSpan(0, _length);
        var end = text.IndexOf((byte)'\n');
        return end < 0 && _length == 0 ? null : Utf8.GetString(end < 0 ? text : text[..end]).TrimEnd('\r');
    }
}
