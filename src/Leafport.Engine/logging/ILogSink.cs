/*
 * Takes what Log writes; of Log's methods, only Exception passes an exception.
 */
namespace Leafport.Engine;

public interface ILogSink
{
    void Write(LogLevel level, string message, Exception? exception = null);
}
