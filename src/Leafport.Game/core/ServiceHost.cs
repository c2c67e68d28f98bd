using Leafport.Services;

namespace Leafport.Game.Core;

/// <summary>Lends a world's clock, frame loop and log to the outside services.</summary>
internal sealed class ServiceHost(World world, string dataDirectory) : IServiceHost
{
    public string DataDirectory => dataDirectory;

    public TimeProvider Clock => world.Clock;

    public void Post(Action reply) => world.Post(reply);

    public void LogWarning(string message) => world.LogSink.Write(LogLevel.Warning, message);
}
