namespace Leafport.Game.Daily;

/// <summary>One of today's happiness tasks: what to do, and how far it has come, or its tick.</summary>
public sealed class TaskElement : Flow
{
    public TaskElement(DailyHappinessTask data) : base(Axes.X)
    {
        Name = $"Task{data.TaskId}";
        var isComplete = data.CurrentActionsAmount >= data.ActionAmount;
        this.Holding(
            Strong(data.LocalizedTaskName).Wrapping().LeftAligned().Wide(640),
            Stack(
                Heading().Showing($"{data.CurrentActionsAmount}/{data.ActionAmount}").Set(text => text.IsActive = !isComplete),
                Icon("icons/check", 64).Set(check => check.IsActive = isComplete)).Sized(120, 64))
            .Spaced(24).On(isComplete ? FrameSprite(Accent.Green) : new Sprite("kit/well")).Padded(24, 10);
    }
}
