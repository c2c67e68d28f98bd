namespace Leafport.Game.Progression;

/// <summary>The portraits of someone who tells scenarios.</summary>
public sealed class ScenarioCharacterSetup
{
    public ScenarioCharacterId Character;

    /// <summary>On the scenario panel.</summary>
    public Sprite? AvatarBigSprite;

    /// <summary>On the marker.</summary>
    public Sprite? AvatarIconSprite;
}
