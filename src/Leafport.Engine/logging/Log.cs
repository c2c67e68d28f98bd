namespace Leafport.Engine;

/// <summary>The current world's log.</summary>
public static class Log
{
    public static void Info(string message) => World.Current.LogSink.Write(LogLevel.Info, message);

    public static void Warning(string message) => World.Current.LogSink.Write(LogLevel.Warning, message);

    public static void Error(string message) => World.Current.LogSink.Write(LogLevel.Error, message);

    public static void ContentFault(string message) => World.Current.LogSink.Write(LogLevel.ContentFault, message);

    /// <summary>Reports a bug. The game goes on; a test fails.</summary>
    public static void Exception(Exception exception) => World.Current.LogSink.Write(LogLevel.Error, exception.Message, exception);
}
