namespace Leafport.Game.Progression;

/// <summary>The saved list of done steps, from which a game without a backend restores its progress.</summary>
public sealed class TutorialPairRecords
{
    public List<TutorialKeyValuePairRecord> Records = [];
}
