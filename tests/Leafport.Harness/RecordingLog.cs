/*
 * Keeps logged lines in order and queues their exceptions separately, so that a driver can check
 * after a frame and turn a logged exception into a failure in the caller.
 */
namespace Leafport.Harness;

/// <summary>Keeps what the game logs, so that tests can look at it and fail on exceptions.</summary>
public sealed class RecordingLog : ILogSink
{
    private readonly Queue<Exception> _exceptions = new();

    public List<(LogLevel Level, string Message)> Lines { get; } = [];

    /// <summary>
    /// Evaluated afresh on each enumeration; a fault logged repeatedly is listed once.
    /// </summary>
    public IEnumerable<string> ContentFaults =>
        Lines.Where(line => line.Level == LogLevel.ContentFault).Select(line => line.Message).Distinct();

    public bool Contains(string text) => Lines.Exists(line => line.Message.Contains(text, StringComparison.Ordinal));

    public void Write(LogLevel level, string message, Exception? exception = null)
    {
        Lines.Add((level, message));
        if (exception is not null)
        {
            _exceptions.Enqueue(exception);
        }
    }

    public void ThrowIfExceptionLogged()
    {
        if (_exceptions.TryDequeue(out var first))
        {
            // Later exceptions go too, so a caller that catches this failure does not meet them at
            // its next check.
            _exceptions.Clear();
            throw new HarnessException($"The game threw: {first.Message}", first);
        }
    }
}
