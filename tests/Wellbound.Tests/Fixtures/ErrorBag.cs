namespace Wellbound.Tests.Fixtures;

/// <summary>The error lines one test wrote and the errors it said it expects.</summary>
public sealed class ErrorBag
{
    private const int LinesShown = 5;

    private readonly object _gate = new();
    private readonly List<string> _lines = new();
    private readonly List<string> _expected = new();

    public void Add(string line)
    {
        lock (_gate) _lines.Add(line);
    }

    public void Expect(string fragment)
    {
        lock (_gate) _expected.Add(fragment);
    }

    /// <summary>The error lines that no expectation covers.</summary>
    public IReadOnlyList<string> Unexpected
    {
        get
        {
            lock (_gate) return _lines.Where(l => !_expected.Any(f => l.Contains(f, StringComparison.Ordinal))).ToList();
        }
    }

    /// <summary>The expectations no error line met.</summary>
    public IReadOnlyList<string> Missing
    {
        get
        {
            lock (_gate) return _expected.Where(f => !_lines.Any(l => l.Contains(f, StringComparison.Ordinal))).ToList();
        }
    }

    /// <summary>Fails with the unexpected lines (the first few different ones) and the expectations never met.</summary>
    public void ThrowIfWrong()
    {
        var unexpected = Unexpected;
        var missing = Missing;
        if (unexpected.Count == 0 && missing.Count == 0)
        {
            return;
        }
        var text = new List<string>();
        if (unexpected.Count > 0)
        {
            text.Add($"{unexpected.Count} error line(s) nobody expected were logged:");
            text.AddRange(unexpected.CountBy(l => l).Take(LinesShown).Select(g => g.Value == 1 ? g.Key : $"{g.Value} times: {g.Key}"));
        }
        if (missing.Count > 0)
        {
            text.Add("expected errors that were never logged: " + string.Join(", ", missing.Select(f => $"\"{f}\"")));
        }
        Assert.Fail(string.Join(Environment.NewLine, text));
    }
}
