namespace Leafport.Game.Daily;

/// <summary>A happiness task: an entry of the catalogue, or today's copy of one with its progress.</summary>
public sealed class DailyHappinessTask()
{
    public DailyHappinessTask(DailyHappinessTaskSave saved) : this()
    {
        TaskId = saved.TaskId;
        ObjectiveTypes = saved.ObjectiveTypes;
        ActionAmount = Math.Max(saved.ActionAmount, 0);
        CurrentActionsAmount = saved.CurrentActionsAmount;
    }

    public int TaskId { get; init; }

    public HappinessTaskType ObjectiveTypes { get; init; }

    public Term LocalizedTaskName { get; set; }

    public int MinPlayerLevel { get; init; }

    public int ActionAmount { get; init; }

    public int CurrentActionsAmount { get; set => field = Math.Clamp(value, 0, ActionAmount); }

    public bool IsComplete => CurrentActionsAmount == ActionAmount;

    public Term[] CityLegends { get; init; } = [];

    public Sprite[] BannersSprites { get; set; } = [];

    public bool IsCanDropReward { get; init; }

    /// <summary>In percent, for each counted action.</summary>
    public float DropChance { get; init; }

    /// <summary>A table of <see cref="WeightedPrize"/>.</summary>
    public string RewardData { get; init; } = "";
}
