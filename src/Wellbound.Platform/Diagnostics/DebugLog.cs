using System.Diagnostics;

namespace Wellbound.Platform.Diagnostics;

/// <summary>
/// The developer log. Tests and the dump read <see cref="Lines"/>; the window also writes every line to a
/// file, buffered (<see cref="FlushIfDue"/> once a frame, <see cref="Close"/> at exit). Plain lines are kept
/// exactly as given; warnings and errors carry a prefix. Logging a line allocates nothing. Never throws.
/// </summary>
public sealed class DebugLog
{
    public const int MaxLines = 10_000;

    /// <summary>The name of the diagnostic source that tells every error line of every log.</summary>
    public const string ErrorSourceName = "Wellbound.DebugLog";

    /// <summary>The name of the event each error line is written as (the line is its payload).</summary>
    public const string ErrorEventName = "Error";

    // Every error line of every log, on the thread that writes it, after it is kept: the test host listens
    // so that an error nobody expected fails the test that caused it.
    private static readonly DiagnosticListener Errors = new(ErrorSourceName);

    private readonly LogLines _lines = new(MaxLines);
    private readonly object _gate = new();
    private LogFile? _file;

    /// <summary>What was written, oldest first; only the newest <see cref="MaxLines"/> are kept.</summary>
    public IReadOnlyList<string> Lines => _lines;

    public void Log(string line) => Write(line);

    public void Warning(string line) => Write("Warning: " + line);

    public void Error(string line) => WriteError("Error: " + line);

    /// <summary>One entry with the exception's type, message and stack trace.</summary>
    public void Exception(Exception e, string where) => WriteError($"Error: Exception in {where}: {e}");

    /// <summary>From now on every line also goes to <paramref name="path"/>, starting with those already kept.</summary>
    public void AttachFile(string path)
    {
        string? failure = null;
        lock (_gate)
        {
            try
            {
                _file?.Dispose();
                _file = new LogFile(path);
                foreach (var line in _lines)
                {
                    _file.Append(line);
                }
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
            {
                failure = DropFile(path, e);
            }
        }
        Tell(failure);
    }

    /// <summary>Writes buffered lines to the file if the last write is half a second old.</summary>
    public void FlushIfDue()
    {
        string? failure = null;
        lock (_gate)
        {
            if (_file is null)
            {
                return;
            }
            try
            {
                _file.FlushIfDue();
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                failure = DropFile(_file.FilePath, e);
            }
        }
        Tell(failure);
    }

    /// <summary>Writes every buffered line and closes the file; later lines are kept in memory only.</summary>
    public void Close()
    {
        string? failure = null;
        lock (_gate)
        {
            if (_file is null)
            {
                return;
            }
            var file = _file;
            _file = null;
            try
            {
                file.Dispose();
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                failure = $"Error: cannot write the log file {file.FilePath}: {e.Message}";
                _lines.Add(failure);
            }
        }
        Tell(failure);
    }

    private void WriteError(string line)
    {
        Write(line);
        Tell(line);
    }

    private void Write(string line)
    {
        string? failure = null;
        lock (_gate)
        {
            _lines.Add(line);
            if (_file is null)
            {
                return;
            }
            try
            {
                _file.Append(line);
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                failure = DropFile(_file.FilePath, e);
            }
        }
        Tell(failure);
    }

    // Outside the lock: a listener may read this log.
    private static void Tell(string? error)
    {
        if (error is not null && Errors.IsEnabled(ErrorEventName))
        {
            Errors.Write(ErrorEventName, error);
        }
    }

    // A log file that cannot be written is given up, so one failing disk costs a single line, not one per line.
    private string DropFile(string path, Exception e)
    {
        try
        {
            _file?.Dispose();
        }
        catch (Exception again) when (again is IOException or UnauthorizedAccessException)
        {
            // The file is given up either way; the first failure is the one reported.
        }
        _file = null;
        var failure = $"Error: cannot write the log file {path}: {e.Message}";
        _lines.Add(failure);
        return failure;
    }
}
