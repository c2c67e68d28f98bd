/*
 * Carries one task's progress between the game and the saved JSON. The property names are what
 * stored days are read by, and HappinessDayRecord compares these records by value to decide
 * whether its kept JSON still fits.
 */
using System.Text.Json.Serialization;

namespace Leafport.Game.Daily;

/// <summary>The stored form of one of today's tasks.</summary>
[method: JsonConstructor]
public sealed record DailyHappinessTaskSave(
    [property: JsonPropertyName("_actionsAmount")] int ActionAmount,
    [property: JsonPropertyName("_objectiveTypes")] HappinessTaskType ObjectiveTypes,
    [property: JsonPropertyName("_currentActionAmount")] int CurrentActionsAmount,
    [property: JsonPropertyName("_taskId")] int TaskId)
{
    public DailyHappinessTaskSave(DailyHappinessTask task)
        : this(task.ActionAmount, task.ObjectiveTypes, task.CurrentActionsAmount, task.TaskId)
    {
    }
}
