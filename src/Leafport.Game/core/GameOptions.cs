using Leafport.Services.Backend;

namespace Leafport.Game.Core;

/// <summary>What differs between a player's machine and a test.</summary>
public sealed record GameOptions
{
    /// <summary>No network, and the same behaviour on every machine.</summary>
    public static GameOptions Isolated => new() { IsNetworkTimeEnabled = false, SystemLanguage = "en" };

    public static GameOptions Current => World.Current.Require<GameOptions>();

    public RuntimePlatform Platform { get; init; } = RuntimePlatform.Desktop;

    /// <summary>The local backend lies in the data folder, so one name serves, and the folder can move to another machine.</summary>
    public string DeviceId { get; init; } = "local";

    public bool IsNetworkTimeEnabled { get; init; } = true;

    /// <summary>The operating system's locale, such as "de" or "pt_BR.UTF-8".</summary>
    public string SystemLanguage { get; init; } = Environment.GetEnvironmentVariable("LANG") ?? "en";

    /// <summary>Overrides the setting of that name in <see cref="SettingsApplication"/>.</summary>
    public bool? IncludesMobileFeatures { get; init; }

    /// <summary>Overrides the local backend's title data.</summary>
    public IReadOnlyDictionary<string, string>? TitleData { get; init; }

    public BackendConditions Backend { get; init; } = new();

    /// <summary>The link that the game was started with, as a phone gets one from an invitation; null for none.</summary>
    public string? DeepLink { get; init; }

    /// <summary>Where the local backend keeps its database; null for the data folder. Towns of other data folders can share it.</summary>
    public string? BackendDirectory { get; init; }

    /// <summary>Seeds the game's chance, so that a measured run draws what another did; null for a new seed at each launch.</summary>
    public int? Seed { get; init; }
}
