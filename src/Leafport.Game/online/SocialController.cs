namespace Leafport.Game.Online;

/// <summary>
/// The platform's sign-in services. A desktop has none of the phones' (their game services, their own sign-in, the social
/// network's), so it starts nothing: its account is kept by the game's own sign-in instead.
/// </summary>
public sealed class SocialController : Component, ISingleton
{
    /// <summary>Null while nobody is signed in.</summary>
    public string? GameServiceUserName { get; set; }

    public void Init()
    {
    }
}
