namespace Leafport.Services.Push;

/// <summary>Holds notifications until they are due. Answers arrive on a later frame.</summary>
public interface IPushService
{
    const string NotificationsPath = "api/v1/notifications/";

    bool IsPermissionGranted { get; }

    /// <summary>This device, as the receiver of a push.</summary>
    string SubscriptionId { get; }

    string PushToken { get; }

    /// <summary>A push that falls due while the game is in front is never displayed.</summary>
    void Initialize(string appId);

    void PromptForPermission();

    /// <summary>The answer is null when the service gave none.</summary>
    void Create(PushRequest request, Action<PushAnswer?> answered);

    /// <summary>
    /// Deletes the push at that address below <see cref="NotificationsPath"/>, and tells whether the request got through.
    /// </summary>
    void Delete(string pathAndQuery, Action<bool> answered);
}
