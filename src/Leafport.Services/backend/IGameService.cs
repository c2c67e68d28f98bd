namespace Leafport.Services.Backend;

/// <summary>The platform's game service, whose identity a backend account can be linked to.</summary>
public interface IGameService
{
    bool IsAuthenticated { get; }

    /// <summary>Answers on a later frame with a code that proves the identity. It is for the backend only: never log it.</summary>
    void RequestServerSideAccess(bool forceRefreshToken, Action<string> onCode);
}
