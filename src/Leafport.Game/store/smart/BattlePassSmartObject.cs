namespace Leafport.Game.Store;

/// <summary>The event city's premium reward track.</summary>
public sealed class BattlePassSmartObject : BaseSmartObject
{
    public void ForceApplyReward() => ApplyReward();

    protected override void ApplyReward() => SettingsEventsInGameplay.Current.ActivateBattlePass();
}
