namespace Leafport.Game.Citizens;

/// <summary>The part that a citizen plays in town.</summary>
public enum CitizenTypes
{
    CitizenTypeNone,
    CitizenTypeSimple,
    CitizenTypeSpecial,
    CitizenTypeNpc,
    CitizenTypePolicePatrol,
    CitizenTypeGang,
    CitizenTypeNpcQuest,
}
