namespace Leafport.Services.Analytics;

/// <summary>Takes reports about play. No call fails, and none has an answer.</summary>
public interface IAnalytics
{
    /// <summary>Checks the service's own prerequisites and calls back on a later frame, whatever it found.</summary>
    void Prepare(Action prepared);

    /// <summary>While consent is denied, nothing is recorded.</summary>
    void SetConsent(bool isGranted);

    void Start(string userId, int playerLevel);

    /// <summary>Reads the parameters before it returns, so that the caller may fill the same ones in again for its next report.</summary>
    void Send(string name, EventParameters? parameters = null);

    void SetUserProperty(string name, object value);

    void ClearUserProperties();
}
