namespace Leafport.Game.Core;

/// <summary>The celebrations that can wait for a quiet moment.</summary>
public enum SpecialEventTypes
{
    EventTypeNone,
    EventTypeLevelUp,
}
