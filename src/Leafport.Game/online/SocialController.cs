namespace Leafport.Game.Online;

/// <summary>The platform's sign-in services.</summary>
// TODO(online): sign-in, account linking and restoring.
public sealed class SocialController : Component, ISingleton
{
    /// <summary>Null while nobody is signed in.</summary>
    public string? GameServiceUserName { get; set; }

    public void Init()
    {
    }
}
