/*
 * Passes error lines published by debug logs to a callback by observing at two levels: first the
 * diagnostic listeners as they appear, then the events of those named as the error source.
 */
using System.Diagnostics;
using Wellbound.Platform.Diagnostics;

namespace Wellbound.Tests.Fixtures;

/// <summary>Hands every error line any log writes to <see cref="LoggedErrors"/>.</summary>
internal sealed class ErrorLines : IObserver<DiagnosticListener>, IObserver<KeyValuePair<string, object?>>
{
    private readonly Action<string> _onError;

    public ErrorLines(Action<string> onError) => _onError = onError;

    public void OnNext(DiagnosticListener source)
    {
        if (source.Name == DebugLog.ErrorSourceName) source.Subscribe(this);
    }

    public void OnNext(KeyValuePair<string, object?> written)
    {
        // Other event names and values that are not strings, null included, are ignored.
        if (written is { Key: DebugLog.ErrorEventName, Value: string line }) _onError(line);
    }

    public void OnCompleted() { }

    public void OnError(Exception error) { }
}
