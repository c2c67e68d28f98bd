namespace Leafport.Game.Store;

/// <summary>The kinds of pack. Saves and reward texts hold the member's name.</summary>
public enum IapPackIds
{
    IapPackIdNone,

    /// <summary>The supply sack.</summary>
    IapPackId01,

    /// <summary>The gear crate.</summary>
    IapPackId02,

    /// <summary>The premium pack.</summary>
    IapPackId03,

    /// <summary>The character pack.</summary>
    IapPackId04,

    /// <summary>The family of the bud products; never opened.</summary>
    IapPackId05,

    /// <summary>The lux pack.</summary>
    IapPackId06,
}
