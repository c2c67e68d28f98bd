namespace Leafport.Game.Core;

/// <summary>What differs between a player's machine and a test.</summary>
public sealed record GameOptions
{
    /// <summary>No network, and the same behaviour on every machine.</summary>
    public static GameOptions Isolated { get; } = new() { IsNetworkTimeEnabled = false, SystemLanguage = "en" };

    public bool IsNetworkTimeEnabled { get; init; } = true;

    /// <summary>The operating system's locale, such as "de" or "pt_BR.UTF-8".</summary>
    public string SystemLanguage { get; init; } = Environment.GetEnvironmentVariable("LANG") ?? "en";
}
