namespace Leafport.Game.Core;

/// <summary>Whether currency came from play or from a purchase.</summary>
public enum AccrualType
{
    Earned,
    Bought,
}
