/*
 * Builds one plate per spot of the plan and refreshes them when currency is earned or the holder
 * is enabled; earnings while inactive can be skipped because enabling catches up.
 */
namespace Leafport.Game.Daily;

/// <summary>The mansion's plates, shown while its view is open and no list is.</summary>
public sealed class LuxuryCustomizationPlatesHolder : Node
{
    private readonly List<LuxuryCustomizationPlate> _plates;

    public LuxuryCustomizationPlatesHolder(MansionPlan plan) : base("Plates")
    {
        IsActive = false;
        _plates = [.. plan.Plates.Select(spot => Add(new LuxuryCustomizationPlate(spot)))];
    }

    /// <summary>
    /// Relies on the plan listing the house's plate first; an empty plan throws.
    /// </summary>
    public void OpenBuyHouse() => _plates[0].TapOnPlate();

    public void UpdatePlates()
    {
        if (IsActive)
        {
            _plates.ForEach(plate => plate.Refresh());
        }
    }

    protected override void OnCreated() => GameController.Current.CurrencyEarned += _ => UpdatePlates();

    protected override void OnEnabled() => UpdatePlates();
}
