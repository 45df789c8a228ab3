using System.Text;

namespace Wellbound.LeaderboardServer.Verified;

/// <summary>Reads a kept replayer's standard output a line at a time, no line longer than a cap.</summary>
internal sealed class VerdictLines(Stream stream, int cap)
{
    private static readonly Encoding Utf8 = new UTF8Encoding(false);

    private readonly byte[] _buffer = new byte[cap];
    private int _start;
    private int _end;

    /// <summary>True once a line ran past the cap.</summary>
    public bool OverCap { get; private set; }

    /// <summary>The next line without its end; null at the end of the output or past the cap.</summary>
    public async Task<string?> ReadAsync(CancellationToken cancellation)
    {
        while (true)
        {
            var newline = Array.IndexOf(_buffer, (byte)'\n', _start, _end - _start);
            if (newline >= 0)
            {
                var line = Utf8.GetString(_buffer, _start, newline - _start).TrimEnd('\r');
                _start = newline + 1;
                return line;
            }
            if (_start > 0)
            {
                Array.Copy(_buffer, _start, _buffer, 0, _end - _start);
                _end -= _start;
                _start = 0;
            }
            if (_end == _buffer.Length)
            {
                OverCap = true;
                return null;
            }
            var read = await stream.ReadAsync(_buffer.AsMemory(_end), cancellation);
            if (read == 0) return null;
            _end += read;
        }
    }
}
