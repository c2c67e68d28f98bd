namespace Leafport.Game.Online;

/// <summary>Whose identity belongs to another account, while the player chooses between keeping and restoring.</summary>
public enum RestoreAccountType
{
    None = 0,
    GameCenter_legacy = 1,
    Facebook = 2,
    Apple = 3,
    Android = 4,

    /// <summary>The desktop's own sign-in, a name and a password.</summary>
    SignIn = 5,
}
