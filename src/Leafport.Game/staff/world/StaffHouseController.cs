namespace Leafport.Game.Staff;

/// <summary>A house that raises the staff limit. It shows a bubble for as long as it can be enlarged.</summary>
public sealed class StaffHouseController : HouseController
{
    public override void Init()
    {
        CancelTimer(nameof(UpdateNotificationIcon));
        if (!Building.IsBuyed)
        {
            // Until then the bubble belongs to the sale notice.
            return;
        }

        HouseNotificationSprite.Show(null);
        if (SettingsBuildings.Current.GetBuildingUpgradeLevel(Building.BuildingId) < Building.BuildingsData.UnlockLevel.Count)
        {
            Every(Rng.Looks.Range(1f, 2f), Rng.Looks.Range(2f, 4f), UpdateNotificationIcon);
        }
    }

    public override void OnLevelChanged() => Init();

    private void UpdateNotificationIcon() => HouseNotificationSprite.Show(SettingsBuildings.Current.StaffBuildingIdleNotificationSprite);
}
