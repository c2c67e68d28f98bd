namespace Leafport.Game.Events;

/// <summary>Runs the competitions' routines on an object that lasts as long as their owner.</summary>
public interface ICompetitionCoroutineRunner
{
    Routine StartCompetitionCoroutine(IEnumerator<Wait> routine);

    void StopCompetitionCoroutine(Routine? routine);
}
