using Leafport.Services;

namespace Leafport.Game.Core;

/// <summary>Lends a world's clock, frame loop and log to the outside services.</summary>
internal sealed class ServiceHost(World world, string dataDirectory) : IServiceHost
{
    public string DataDirectory => dataDirectory;

    public TimeProvider Clock => world.Clock;

    public void Post(Action reply) => world.Post(reply);

    public void LogWarning(string message) => world.LogSink.Write(LogLevel.Warning, message);

    /// <summary>
    /// Tells the player once the screen is up, unless the notice is showing already: the save's own files are told of at the
    /// launch, and the files of the offers and reminders open later, at their first use.
    /// </summary>
    public void OnFileRecovered(string fileName) => world.Post(() =>
    {
        if (PlayFabController.instance is { } cloud && !cloud.AlertCanvas.Children.OfType<PanelSaveRecovered>().Any())
        {
            cloud.AlertCanvas.Add(new PanelSaveRecovered());
        }
    });
}
