using System.Buffers;
using System.Diagnostics;
using System.Text;

namespace Wellbound.Platform.Diagnostics;

/// <summary>
/// Appends log lines to one open file through a buffer that reaches the disk at most every
/// <see cref="FlushInterval"/>, when it fills, and at <see cref="Dispose"/>. The file stays under
/// <see cref="MaxBytes"/>: a line that would pass the limit first moves the current file to PATH.1
/// (replacing an older one, when that is a regular file) and starts a new file. Appending a line allocates nothing.
/// </summary>
internal sealed class LogFile : IDisposable
{
    public const long MaxBytes = 1024 * 1024;
    public static readonly TimeSpan FlushInterval = TimeSpan.FromSeconds(0.5);

    private const int BufferBytes = 64 * 1024;
    private static readonly long FlushTicks = (long)(FlushInterval.TotalSeconds * Stopwatch.Frequency);

    private readonly string _path;
    private readonly byte[] _buffer = new byte[BufferBytes];
    private FileStream _stream;
    private int _buffered;
    private long _size;
    private long _lastFlush = Stopwatch.GetTimestamp();

    public LogFile(string path)
    {
        _path = path;
        var folder = Path.GetDirectoryName(Path.GetFullPath(path));
        if (!string.IsNullOrEmpty(folder))
        {
            Directory.CreateDirectory(folder);
        }
        _stream = Open(path);
        _size = _stream.Length;
    }

    public string FilePath => _path;

    public void Append(string line)
    {
        var length = Encoding.UTF8.GetByteCount(line) + 1;
        if (_size > 0 && _size + length > MaxBytes)
        {
            RollOver();
        }
        if (_buffered + length > _buffer.Length)
        {
            Flush();
        }
        if (length > _buffer.Length)
        {
            WriteLong(line, length);
        }
        else
        {
            _buffered += Encoding.UTF8.GetBytes(line, _buffer.AsSpan(_buffered));
            _buffer[_buffered++] = (byte)'\n';
        }
        _size += length;
        FlushIfDue();
    }

    /// <summary>Writes what is buffered when the last write is at least <see cref="FlushInterval"/> old.</summary>
    public void FlushIfDue()
    {
        if (_buffered > 0 && Stopwatch.GetTimestamp() - _lastFlush >= FlushTicks)
        {
            Flush();
        }
    }

    public void Flush()
    {
        _lastFlush = Stopwatch.GetTimestamp();
        if (_buffered == 0)
        {
            return;
        }
        var count = _buffered;
        _buffered = 0;
        _stream.Write(_buffer, 0, count);
        _stream.Flush();
    }

    public void Dispose()
    {
        try
        {
            Flush();
        }
        finally
        {
            _stream.Dispose();
        }
    }

    private void RollOver()
    {
        Flush();
        // Renaming over PATH.1 would replace whatever it is: only a regular file is given way to.
        Storage.RegularFile.Require(_path + ".1");
        _stream.Dispose();
        File.Move(_path, _path + ".1", overwrite: true);
        _stream = Open(_path);
        _size = 0;
    }

    private void WriteLong(string line, int length)
    {
        var bytes = ArrayPool<byte>.Shared.Rent(length);
        try
        {
            var count = Encoding.UTF8.GetBytes(line, bytes);
            bytes[count] = (byte)'\n';
            _stream.Write(bytes, 0, count + 1);
        }
        finally
        {
            ArrayPool<byte>.Shared.Return(bytes);
        }
    }

    private static FileStream Open(string path) =>
        new(path, FileMode.Append, FileAccess.Write, FileShare.ReadWrite | FileShare.Delete, bufferSize: 0);
}
