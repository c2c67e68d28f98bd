namespace Leafport.Engine;

public enum LogLevel
{
    Info,
    Warning,
    Error,

    /// <summary>A picture or term is missing or broken: a mistake of ours, which the developer tools fail on.</summary>
    ContentFault,
}
