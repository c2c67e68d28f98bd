namespace Leafport.Services.Backend;

/// <summary>A player of the local backend whom nobody plays: their rating climbs by itself from day to day.</summary>
public sealed class RivalPlayer
{
    public string Name { get; init; } = "";

    /// <summary>The name of a player avatar; empty for the default picture.</summary>
    public string Avatar { get; init; } = "";

    /// <summary>The rating on the first day of the table.</summary>
    public int Rating { get; init; }

    /// <summary>What a day adds at most; each day adds between half of it and all of it.</summary>
    public int DailyGain { get; init; }
}
