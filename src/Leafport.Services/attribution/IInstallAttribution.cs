namespace Leafport.Services.Attribution;

/// <summary>Knows this copy of the game by an id of its own, and tells what it knows of how it came to be installed.</summary>
public interface IInstallAttribution
{
    /// <summary>The same at every start from the same data folder.</summary>
    string DeviceId { get; }

    /// <summary>Answers on a later frame with the install's conversion data, or with why there is none.</summary>
    void Start(Action<IReadOnlyDictionary<string, string>> conversionDataReceived, Action<string> conversionDataFailed);
}
