namespace Leafport.Game.Events;

/// <summary>Whether gardeners compete in one strain or in a whole family.</summary>
public enum CompetitionWeedType
{
    WeedSpecificType,
    WeedStrain,
}
