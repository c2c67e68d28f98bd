namespace Leafport.Harness;

public sealed partial class GameDriver
{
    /// <summary>Makes today's happiness tasks those of the catalogue of these kinds, untouched, and has the town lay them out.</summary>
    public void SetHappinessTasks(params HappinessTaskType[] kinds)
    {
        SaveHappinessTasks(kinds);
        DailyHappinessTaskController.Instance?.InitData();
    }

    /// <summary>Saves today's tasks as those of the catalogue of these kinds, untouched; before a launch, the town starts with them.</summary>
    public static void SaveHappinessTasks(params HappinessTaskType[] kinds)
    {
        var happiness = SettingsHappiness.Current;
        happiness.SaveTaskProgress(SettingsTime.Current.Now,
            [.. kinds.Select(kind => new DailyHappinessTask(new DailyHappinessTaskSave(happiness.AllTasks.Find(task => task.ObjectiveTypes == kind)!)))]);
    }

    /// <summary>Walks the camera over to a thing on the map and waits for it to settle.</summary>
    public void LookAt(Node node, float size = 5)
    {
        var rig = CameraRig.Current;
        (rig.MaxSize, rig.PanTarget.Position) = (Math.Max(rig.MaxSize, size), node.Position);
        rig.ZoomTo(size, 0.1f);
        Wait(2);
    }
}
