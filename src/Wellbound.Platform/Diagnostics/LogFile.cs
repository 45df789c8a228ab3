using System.Text;

namespace Wellbound.Platform.Diagnostics;

/// <summary>
/// Appends log lines to a file that stays under <see cref="MaxBytes"/>: a line that would pass the limit
/// first moves the current file to PATH.1 (replacing an older one) and starts a new file.
/// </summary>
internal sealed class LogFile
{
    public const long MaxBytes = 1024 * 1024;

    private readonly string _path;
    private long _size;

    public LogFile(string path)
    {
        _path = path;
        var folder = Path.GetDirectoryName(Path.GetFullPath(path));
        if (!string.IsNullOrEmpty(folder))
        {
            Directory.CreateDirectory(folder);
        }
        _size = File.Exists(path) ? new FileInfo(path).Length : 0;
    }

    public string FilePath => _path;

    public void Append(string line)
    {
        var bytes = Encoding.UTF8.GetBytes(line + "\n");
        if (_size > 0 && _size + bytes.Length > MaxBytes)
        {
            File.Move(_path, _path + ".1", overwrite: true);
            _size = 0;
        }
        using (var stream = new FileStream(_path, FileMode.Append, FileAccess.Write, FileShare.ReadWrite))
        {
            stream.Write(bytes);
        }
        _size += bytes.Length;
    }
}
