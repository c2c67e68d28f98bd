using Serilog;
using Serilog.Core;
using Serilog.Events;

namespace Leafport.Desktop;

/// <summary>The rolling log in the data folder.</summary>
public sealed class FileLog(string dataDirectory) : ILogSink, IDisposable
{
    private readonly Logger _logger = new LoggerConfiguration()
        .WriteTo.File(Path.Combine(dataDirectory, "logs", "leafport.log"), formatProvider: CultureInfo.InvariantCulture,
            fileSizeLimitBytes: 2 << 20, rollOnFileSizeLimit: true, retainedFileCountLimit: 3)
        .CreateLogger();

    /// <summary>The first content error that a callback ran into; the game cannot go on after one.</summary>
    public ContentException? BadContent { get; private set; }

    public void Write(LogLevel level, string message, Exception? exception = null)
    {
        BadContent ??= exception as ContentException;
        var severity = level switch
        {
            LogLevel.Info => LogEventLevel.Information,
            LogLevel.Warning => LogEventLevel.Warning,
            _ => LogEventLevel.Error,
        };
        _logger.Write(severity, exception, "{Text:l}", message);
    }

    public void Dispose() => _logger.Dispose();
}
