using System.Collections.Concurrent;
using System.Diagnostics;
using System.Runtime.CompilerServices;

namespace Wellbound.Tests.Fixtures;

/// <summary>
/// Every error line any log writes (a component, sequence or delayed call that throws is logged as one) is
/// kept for the test whose work wrote it, and fails that test unless the test said it expects it
/// (<see cref="Expect"/>). An expected error that never came fails the test too.
/// </summary>
public static class LoggedErrors
{
    private static readonly ConcurrentDictionary<string, ErrorBag> ByTest = new();
    private static readonly AsyncLocal<ErrorBag?> Captured = new();

    [ModuleInitializer]
    internal static void Listen() => DiagnosticListener.AllListeners.Subscribe(new ErrorLines(line => Current()?.Add(line)));

    /// <summary>This test expects one or more error lines containing <paramref name="fragment"/>.</summary>
    public static void Expect(string fragment) =>
        (Current() ?? throw new InvalidOperationException("no test is running")).Expect(fragment);

    /// <summary>
    /// Runs <paramref name="work"/> with its errors kept apart from the test's, and returns them: what the
    /// test host would say of a test made of that work alone.
    /// </summary>
    public static ErrorBag Capture(Action work)
    {
        var outer = Captured.Value;
        var bag = new ErrorBag();
        Captured.Value = bag;
        try
        {
            work();
        }
        finally
        {
            Captured.Value = outer;
        }
        return bag;
    }

    /// <summary>The errors the test wrote, no longer kept.</summary>
    internal static ErrorBag? Finish(string testId) => ByTest.TryRemove(testId, out var bag) ? bag : null;

    private static ErrorBag? Current() =>
        Captured.Value ?? (TestContext.Current.Test?.UniqueID is { } id ? ByTest.GetOrAdd(id, _ => new ErrorBag()) : null);
}
