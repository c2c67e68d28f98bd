namespace Leafport.Game.Daily;

/// <summary>A place the town wants tidied: as many pieces of litter as today's task still needs lie about in it.</summary>
public sealed class HappinessMiniGameCleanUp : Node
{
    private static readonly Sprite[] Litter = ["town/litter/can", "town/litter/bag", "town/litter/bottle", "town/litter/paper"];

    private readonly IReadOnlyList<Vector2> _places;

    /// <param name="places">Tiles where litter lies, in the order it is put down.</param>
    public HappinessMiniGameCleanUp(HappinessTaskType taskType, IReadOnlyList<Vector2> places) : base(taskType.ToString())
    {
        (TaskType, _places) = (taskType, places);
    }

    public HappinessTaskType TaskType { get; }

    public IEnumerable<HappinessJunkController> Junk => Children.OfType<HappinessJunkController>();

    /// <summary>Lays out the litter that the task still needs picked up; what lies about already stays.</summary>
    public void Init(DailyHappinessTask taskData)
    {
        var wanted = Math.Min(taskData.ActionAmount - taskData.CurrentActionsAmount, _places.Count);
        for (var index = Junk.Count(); index < wanted; index++)
        {
            Add(new HappinessJunkController($"Junk{index + 1}", _places[index], Litter[index % Litter.Length]) { TaskType = TaskType });
        }
    }
}
