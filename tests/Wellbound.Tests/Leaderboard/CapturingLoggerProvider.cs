/*
 * Gathers the formatted text of log messages in one bag that a test can search. Several threads
 * may write to it at once, and it promises no order.
 */
using System.Collections.Concurrent;
using Microsoft.Extensions.Logging;

namespace Wellbound.Tests.Leaderboard;

/// <summary>Keeps every message its loggers write.</summary>
public sealed class CapturingLoggerProvider : ILoggerProvider
{
    public ConcurrentBag<string> Messages { get; } = new();

    public ILogger CreateLogger(string categoryName) => new Logger(Messages);

    public void Dispose()
    {
    }

    private sealed class Logger(ConcurrentBag<string> messages) : ILogger
    {
        public IDisposable? BeginScope<TState>(TState state) where TState : notnull => null;

        public bool IsEnabled(LogLevel logLevel) => true;

        /// <summary>
        /// Only the formatter's text is kept, so level and event id are lost, and the exception too
        /// unless the formatter includes it.
        /// </summary>
        public void Log<TState>(LogLevel logLevel, EventId eventId, TState state, Exception? exception, Func<TState, Exception?, string> formatter) =>
            messages.Add(formatter(state, exception));
    }
}
