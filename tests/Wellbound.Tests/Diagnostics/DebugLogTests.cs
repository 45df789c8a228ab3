/*
 * Exercises DebugLog both as a bounded list of lines in memory and as a buffered file that rolls
 * over to a ".1" file. A test may log before AttachFile, since lines already kept are written too,
 * but it has to call Close before reading the file, because lines wait in a buffer until then.
 * Each test gets a new log and temporary folder from xUnit, so no lines carry over.
 */
using Wellbound.Platform.Diagnostics;
using Wellbound.Tests.Fixtures;

namespace Wellbound.Tests.Diagnostics;

public sealed class DebugLogTests : IDisposable
{
    private readonly TempFolder _folder = new();
    private readonly DebugLog _log = new();

    public void Dispose() => _folder.Dispose();

    [Fact]
    public void LinesKeepTheirOrderWithPrefixesOnlyOnWarningsAndErrors()
    {
        LoggedErrors.Expect("Error: no leaderboard");
        _log.Log("Happened");
        _log.Warning("low on coins");
        _log.Error("no leaderboard");
        _log.Log("Happened");

        Assert.Equal(new[] { "Happened", "Warning: low on coins", "Error: no leaderboard", "Happened" }, _log.Lines);
    }

    [Fact]
    public void AnExceptionIsOneEntryWithWhereItHappenedItsMessageAndStackTrace()
    {
        LoggedErrors.Expect("the wagon left the rails");
        _log.Exception(Thrown(), "Player.OnFrame");

        var line = Assert.Single(_log.Lines);
        Assert.StartsWith("Error: ", line);
        Assert.Contains("Player.OnFrame", line);
        Assert.Contains("the wagon left the rails", line);
        Assert.Contains(nameof(Thrown), line);
    }

    [Fact]
    public void OnlyTheNewestTenThousandLinesAreKept()
    {
        for (int i = 0; i < 10_250; i++)
        {
            _log.Log("line " + i);
        }

        Assert.Equal(10_000, _log.Lines.Count);
        Assert.Equal("line 250", _log.Lines[0]);
        Assert.Equal("line 10249", _log.Lines[^1]);
        // The indexer and LINQ's ElementAt must agree on the order after old lines have been
        // dropped.
        Assert.Equal(_log.Lines[5_000], _log.Lines.ElementAt(5_000));
    }

    [Fact]
    public void AnAttachedFileGetsTheLinesAlreadyKeptAndEveryLaterOne()
    {
        // The logs folder does not exist yet, so attaching the file has to create it.
        var path = Path.Combine(_folder.Path, "logs", "wellbound.log");
        _log.Log("before");

        _log.AttachFile(path);
        _log.Warning("after");
        _log.Close();

        Assert.Equal(new[] { "before", "Warning: after" }, File.ReadAllLines(path));
    }

    [Fact]
    public void TheFileStaysUnderOneMegabyteByRollingOverToDotOne()
    {
        var path = _folder.File("wellbound.log");
        _log.AttachFile(path);

        for (int i = 0; i < 2500; i++)
        {
            _log.Log(i.ToString("D5") + new string('x', 994));
        }
        _log.Close();

        var current = File.ReadAllLines(path);
        var previous = File.ReadAllLines(path + ".1");
        Assert.InRange(new FileInfo(path).Length, 1, 1024 * 1024);
        // The older file must be full to within one line, which rules out rolling over too early.
        Assert.InRange(new FileInfo(path + ".1").Length, 1024 * 1024 - 1000, 1024 * 1024);
        Assert.Equal(2499, Index(current[^1]));
        // Consecutive numbers across the two files show that no line is lost or doubled at the
        // change.
        Assert.Equal(Index(previous[^1]) + 1, Index(current[0]));
        Assert.Equal(new[] { "wellbound.log", "wellbound.log.1" }, _folder.FileNames());
    }

    [Fact]
    public void AnOversizedFileFromAnEarlierRunRollsOverAtTheFirstLine()
    {
        var path = _folder.File("wellbound.log");
        // One byte over the limit with its line end, so the next line cannot be added and the
        // whole old file moves to ".1".
        File.WriteAllText(path, new string('x', 1024 * 1024) + "\n");

        _log.AttachFile(path);
        _log.Log("Happened");
        _log.Close();

        Assert.Equal(new[] { "Happened" }, File.ReadAllLines(path));
        Assert.Equal(1024 * 1024 + 1, new FileInfo(path + ".1").Length);
    }

    [Fact]
    public void AnUnwritableFileCostsOneErrorLineAndNothingIsThrown()
    {
        LoggedErrors.Expect("cannot write the log file");
        File.WriteAllText(_folder.File("not-a-folder"), "");
        // The parent of this path is a regular file, so the log file cannot be created there.
        var path = Path.Combine(_folder.Path, "not-a-folder", "wellbound.log");

        _log.AttachFile(path);
        _log.Log("Happened");
        _log.Log("Happened");

        Assert.Equal(2, _log.Lines.Count(l => l == "Happened"));
        // Attaching and two later lines together may report the failure only once.
        Assert.Single(_log.Lines, l => l.StartsWith("Error: ", StringComparison.Ordinal));
    }

    [Fact]
    public void LinesWaitInABufferUntilTheLogIsFlushedOrClosedAndLaterLinesStayInMemory()
    {
        var path = _folder.File("wellbound.log");
        _log.AttachFile(path);
        _log.Log("Happened");

        // Reading Length throws for a missing file, so this also shows that AttachFile has already
        // created it.
        Assert.Equal(0, new FileInfo(path).Length);
        _log.Close();
        _log.Log("Quit");

        Assert.Equal(new[] { "Happened" }, File.ReadAllLines(path));
        Assert.Equal(new[] { "Happened", "Quit" }, _log.Lines);
    }

    [Fact]
    public void ALineLongerThanTheBufferReachesTheFileWhole()
    {
        var path = _folder.File("wellbound.log");
        var line = new string('y', 200_000);
        _log.AttachFile(path);
        // The short line is still in the buffer when the long one arrives, so it must be written
        // first to keep the order.
        _log.Log("short");
        _log.Log(line);
        _log.Close();

        Assert.Equal(new[] { "short", line }, File.ReadAllLines(path));
    }

    [Fact]
    public void LoggingAFixedLineToTheFileAllocatesNothing()
    {
        _log.AttachFile(_folder.File("wellbound.log"));
        // Warms up with as many lines as the log keeps, so growth of its storage falls before the
        // measurement.
        for (int i = 0; i < 10_000; i++)
        {
            _log.Log("1");
        }

        var before = GC.GetAllocatedBytesForCurrentThread();
        // At two or so bytes a line the file stays far below one megabyte, so no rollover falls
        // within the measured part.
        for (int i = 0; i < 20_000; i++)
        {
            _log.Log("1");
            _log.FlushIfDue();
        }
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        _log.Close();
    }

    private static int Index(string line) => int.Parse(line[..5]);

    /// <summary>
    /// Throws and catches because an exception that was only constructed has no stack trace, and
    /// the test looks for this method's name in it.
    /// </summary>
    private static InvalidOperationException Thrown()
    {
        try
        {
            throw new InvalidOperationException("the wagon left the rails");
        }
        catch (InvalidOperationException e)
        {
            return e;
        }
    }
}
