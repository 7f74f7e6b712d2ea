using GlowTrail.Engine;
using Serilog;
using Serilog.Events;

namespace GlowTrail.Desktop;

/// <summary>
/// The engine's log as a text file in the data folder. Each run starts a fresh file and keeps the
/// one before it beside it, so the log of a run that failed survives the next start.
/// </summary>
public sealed class FileLogSink : ILogSink, IDisposable
{
    public const string FileName = "glowtrail.log";
    public const string PreviousFileName = "glowtrail.previous.log";

    /// <summary>A run that logs more than this stops logging rather than fill the disk.</summary>
    private const long MaxBytes = 32L * 1024 * 1024;

    private const string LineTemplate = "{Timestamp:yyyy-MM-dd HH:mm:ss.fff} [{Level:u3}] {Message:lj}{NewLine}{Exception}";

    private readonly Serilog.Core.Logger _log;

    private FileLogSink(string path, Serilog.Core.Logger log)
    {
        Path = path;
        _log = log;
    }

    public string Path { get; }

    public static FileLogSink Open(string dataFolder)
    {
        var path = System.IO.Path.Combine(dataFolder, FileName);
        if (File.Exists(path))
            File.Move(path, System.IO.Path.Combine(dataFolder, PreviousFileName), overwrite: true);
        var log = new LoggerConfiguration()
            .MinimumLevel.Information()
            .WriteTo.File(path, outputTemplate: LineTemplate, fileSizeLimitBytes: MaxBytes, formatProvider: System.Globalization.CultureInfo.InvariantCulture)
            .CreateLogger();
        return new FileLogSink(path, log);
    }

    public void Write(LogLevel level, string message, Exception? exception)
    {
        var serilogLevel = level switch
        {
            LogLevel.Info => LogEventLevel.Information,
            LogLevel.Warning => LogEventLevel.Warning,
            _ => LogEventLevel.Error,
        };
        _log.Write(serilogLevel, exception, "{Text:l}", message);
    }

    /// <summary>The line that ends a run that failed.</summary>
    public void Fatal(string message, Exception? exception) => _log.Write(LogEventLevel.Fatal, exception, "{Text:l}", message);

    public void Dispose() => _log.Dispose();
}
