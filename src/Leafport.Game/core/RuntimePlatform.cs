namespace Leafport.Game.Core;

/// <summary>The kind of device the game runs on.</summary>
public enum RuntimePlatform
{
    Desktop,
    Android,
    IPhone,
}
