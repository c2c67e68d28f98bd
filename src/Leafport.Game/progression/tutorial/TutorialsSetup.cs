namespace Leafport.Game.Progression;

/// <summary>One tutorial's script. A launch shows the first step; the last step ends the tutorial.</summary>
public sealed class TutorialsSetup
{
    public TutorialTypes TutorialType;
    public List<TutorialData> TutorialData = [];
}
