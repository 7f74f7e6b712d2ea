namespace GlowTrail.Engine;

public enum LogLevel
{
    Info,
    Warning,
    Error,
}

/// <summary>Where log lines go: the desktop writes a file, tests keep them in memory.</summary>
public interface ILogSink
{
    void Write(LogLevel level, string message, Exception? exception);
}

/// <summary>The engine's log. Lines go to every attached sink.</summary>
public static class Logger
{
    private static ILogSink[] s_sinks = [];

    static Logger() => StaticState.Register(() => s_sinks = []);

    /// <summary>Raised for every error-level line; tests turn it into a failure.</summary>
    public static event Action<string, Exception?>? ErrorLogged;

    public static void Attach(ILogSink sink) => s_sinks = [.. s_sinks, sink];

    public static void Detach(ILogSink sink) => s_sinks = [.. s_sinks.Where(s => s != sink)];

    public static void Info(string message) => Write(LogLevel.Info, message, null);

    public static void Warning(string message) => Write(LogLevel.Warning, message, null);

    public static void Error(string message, Exception? exception = null)
    {
        Write(LogLevel.Error, message, exception);
        ErrorLogged?.Invoke(message, exception);
    }

    /// <summary>Logs an exception with its stack; used wherever one hook must not stop the frame.</summary>
    public static void Exception(Exception exception, string where) =>
        Error($"{where}: {exception.GetType().Name}: {exception.Message}", exception);

    private static void Write(LogLevel level, string message, Exception? exception)
    {
        foreach (var sink in s_sinks)
            sink.Write(level, message, exception);
    }
}
