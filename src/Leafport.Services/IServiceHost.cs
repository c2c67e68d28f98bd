namespace Leafport.Services;

/// <summary>What a service needs from the program it runs in.</summary>
public interface IServiceHost
{
    /// <summary>The folder for the service's files.</summary>
    string DataDirectory { get; }

    TimeProvider Clock { get; }

    /// <summary>Runs <paramref name="reply"/> on the main thread on a later frame. Safe to call from any thread.</summary>
    void Post(Action reply);

    void LogWarning(string message);

    /// <summary>A file of the service's failed its check as it opened, and was set aside for its backup.</summary>
    void OnFileRecovered(string fileName)
    {
    }
}
