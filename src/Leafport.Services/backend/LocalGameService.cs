namespace Leafport.Services.Backend;

/// <summary>A game service with one identity, always signed in. It keeps no token.</summary>
public sealed class LocalGameService(IServiceHost host) : IGameService
{
    public const string Identity = "local-player";

    public bool IsAuthenticated => true;

    public void RequestServerSideAccess(bool forceRefreshToken, Action<string> onCode) => host.Post(() => onCode(Identity));
}
