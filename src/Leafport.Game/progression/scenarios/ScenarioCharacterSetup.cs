namespace Leafport.Game.Progression;

/// <summary>Someone who tells scenarios, played by one of the town's citizens.</summary>
public sealed class ScenarioCharacterSetup
{
    public ScenarioCharacterId Character;
    public CitizenId Citizen;

    /// <summary>The palette hue behind the small portrait.</summary>
    public string Hue = "sky";

    /// <summary>On the scenario panel.</summary>
    public Sprite AvatarBigSprite => CitizenPictures.FullBody(Citizen);

    /// <summary>On the marker.</summary>
    public Sprite AvatarIconSprite => CitizenPictures.Portrait(Citizen);
}
