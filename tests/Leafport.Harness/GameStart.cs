namespace Leafport.Harness;

/// <summary>Where a scripted game begins. The same start and the same script give the same game.</summary>
public sealed record GameStart(int Seed = 1)
{
    /// <summary>Skips the tutorials and starts in the city at this level; null for a new game.</summary>
    public int? Level { get; init; }

    public bool IsLate { get; init; }

    /// <summary>Starts from the late save, inside the running event's city across the water.</summary>
    public bool IsAtTheFair { get; init; }

    public bool AreFeaturesDisabled { get; init; }

    /// <summary>The language a new game takes, by the code a system gives it (fr, de, ...).</summary>
    public string Language { get; init; } = "en";

    /// <summary>Competitions find made-up rivals, so that the town starts them on a later launch as it would online.</summary>
    public bool HasRivals { get; init; } = true;

    /// <summary>The options that make the play tool start here.</summary>
    public string Arguments => $"--seed {Seed}" + (Level is null ? "" : $" --level {Level}") + (IsLate && !IsAtTheFair ? " --late" : "")
        + (IsAtTheFair ? " --event" : "")
        + (AreFeaturesDisabled ? " --features-disabled" : "") + (Language == "en" ? "" : $" --language {Language}");

    public GameOptions Options =>
        GameOptions.Isolated with { IncludesMobileFeatures = AreFeaturesDisabled ? false : null, SystemLanguage = Language };

    public GameDriver CreateGame(string? dataDirectory = null, DateTimeOffset? startsAt = null) => new(Seed, dataDirectory, Options, startsAt);

    public void Launch(GameDriver game)
    {
        if (HasRivals)
        {
            game.UseMadeUpRivals();
        }

        if (IsLate || IsAtTheFair)
        {
            game.EnterLateCity();
            if (IsAtTheFair)
            {
                game.SailToTheFair();
            }
        }
        else if (Level is { } level)
        {
            game.EnterCity(level);
        }
        else
        {
            game.Launch();
        }
    }
}
