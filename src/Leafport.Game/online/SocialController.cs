namespace Leafport.Game.Online;

/// <summary>The platform's sign-in services.</summary>
// TODO(online): sign-in with Apple and Facebook, and restoring a linked account.
public sealed class SocialController : Component, ISingleton
{
    /// <summary>Null while nobody is signed in.</summary>
    public string? GameServiceUserName { get; set; }

    public void Init()
    {
    }
}
