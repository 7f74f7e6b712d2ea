using System.Collections.Concurrent;
using Microsoft.Extensions.Logging;

namespace GlowTrail.Server.Tests;

/// <summary>Keeps every line the server logs at warning or above, each with its exception's stack counted as lines.</summary>
public sealed class LogLines : ILoggerProvider, ILogger
{
    public ConcurrentQueue<string> Lines { get; } = new();

    public ILogger CreateLogger(string categoryName) => this;

    public IDisposable? BeginScope<TState>(TState state) where TState : notnull => null;

    public bool IsEnabled(LogLevel logLevel) => logLevel >= LogLevel.Warning;

    public void Log<TState>(LogLevel logLevel, EventId eventId, TState state, Exception? exception, Func<TState, Exception?, string> formatter)
    {
        if (!IsEnabled(logLevel))
            return;
        Lines.Enqueue(formatter(state, exception));
        // A stack is many lines on the console: count them as the operator would see them.
        foreach (var line in exception?.ToString().Split('\n') ?? [])
            Lines.Enqueue(line);
    }

    public void Dispose()
    {
    }
}
