namespace Leafport.Game.City;

// A rented building counts its rent down on its picture, until it is the player's for good.
public sealed partial class PanelBuildingInfoAndUpgrades
{
    private const float RentWordsWidth = 300;

    private Widget _rentTimer = null!;
    private Label _rentTimerText = null!;

    // About as wide as the description under it. The words are kept short enough for a day less a minute to stay on one line
    // in every language: a pill of two lines read as a fault; a longer text still breaks rather than shrinks.
    private Widget RentTimer() => Pill(Icon("icons/clock", 36), OverlaySmall().Wrapping().AtMost(RentWordsWidth).As(out _rentTimerText))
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

    // The figure holds together, so that a second line starts with it rather than with its last unit.
    private void UpdateRentTimer() => _rentTimerText.Text = new Term("BuildingInfo/OnRent")
        .With((RentController.Instance?.GetRemainingTimeAsStringValue(BuildingId) ?? "").Replace(' ', '\u00A0'));
}
