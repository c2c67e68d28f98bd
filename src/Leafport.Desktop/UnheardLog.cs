namespace Leafport.Desktop;

/// <summary>The log of a refused start: the log file lies in the very folder that was refused, and the terminal has had its line.</summary>
internal sealed class UnheardLog : ILogSink
{
    public void Write(LogLevel level, string message, Exception? exception = null)
    {
    }
}
