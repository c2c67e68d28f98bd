namespace Leafport.Game.Progression;

/// <summary>Names the view that tells a comic tutorial.</summary>
public sealed class ComicTutorialContent
{
    public ComicTutorialTypes TutorialType;

    /// <summary>Only for the event city's comics.</summary>
    public MiniLocationEventType EventType;
    public string TutorialView = "";
}
