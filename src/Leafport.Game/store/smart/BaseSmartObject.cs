namespace Leafport.Game.Store;

/// <summary>Something bought from the live-ops service, which knows how to give its goods in the game's terms.</summary>
public abstract class BaseSmartObject
{
    /// <summary>Runs before the goods arrive, so that its owner sees the state without them.</summary>
    public Action? Purchased { get; init; }

    public void Apply() => ApplyReward();

    protected virtual void ApplyReward()
    {
    }

    protected static GuiController? Gui => GuiController.instance;
}
