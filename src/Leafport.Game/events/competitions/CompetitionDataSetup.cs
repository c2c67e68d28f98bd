namespace Leafport.Game.Events;

/// <summary>The timing and prizes of one kind of competition. Times are in seconds.</summary>
public sealed class CompetitionDataSetup
{
    public CompetitionType competitionType;
    public int competitionDuration;

    /// <summary>The time between two deals of the rivals' roles.</summary>
    public int competitionFormulasShufflingDelay;
    public int minLevelToStartEvent;

    /// <summary>In percent.</summary>
    public int chanceToStartEvent;

    /// <summary>Holds "{competition_target}".</summary>
    public Term competitionDescription;
    public bool isCooldownActive;
    public int cooldownDuration;
    public IapPackIds firstPlace;
    public IapPackIds secondPlace;
    public IapPackIds thirdPlace;

    /// <summary>Money for every other place.</summary>
    public int consolationPrizeCount;
}
