namespace Leafport.Game.Progression;

/// <summary>A step's name and its saved value.</summary>
public sealed class TutorialKeyValuePairRecord
{
    public string Key = "";
    public string Value = "";
}
