namespace Leafport.Game.City;

// A rented building counts its rent down on its picture, until it is the player's for good.
public sealed partial class PanelBuildingInfoAndUpgrades
{
    private Widget _rentTimer = null!;
    private Label _rentTimerText = null!;

    private Widget RentTimer() => Pill(Icon("icons/clock", 36), OverlaySmall().As(out _rentTimerText))
        .Named("RentTimer").Aligned(Anchors.Left).Hidden().As(out _rentTimer);

    private void ShowRentTimer()
    {
        var rent = RentController.Instance;
        _rentTimer.IsActive = rent is not null && rent.IsBuildingRent(BuildingId) && !rent.IsBuildingBoughtForever(BuildingId);
        CancelTimer(nameof(UpdateRentTimer));
        if (_rentTimer.IsActive)
        {
            Every(0, 1, UpdateRentTimer);
        }
    }

    private void UpdateRentTimer() =>
        _rentTimerText.Text = new Term("BuildingInfo/OnRent").With(RentController.Instance?.GetRemainingTimeAsStringValue(BuildingId) ?? "");
}
