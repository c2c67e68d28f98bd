namespace Leafport.Game.City;

/// <summary>A building whose bubble only shows its kind's picture for the moment, looked at again every so often once it is owned.</summary>
/// <param name="lookEverySeconds">How often the picture is looked at again; the first look is a few seconds after start.</param>
public abstract class MapIconHouseController(float lookEverySeconds) : HouseController
{
    private const float FirstLookSeconds = 3;

    public override void Init()
    {
        CancelTimer(nameof(UpdateNotificationView));
        if (Building.IsBuyed)
        {
            Every(FirstLookSeconds, lookEverySeconds, UpdateNotificationView);
        }
    }

    public void UpdateNotificationView()
    {
        if (Building.IsBuyed)
        {
            HouseNotificationSprite.Show(Building.Kind.MapIcon(Building.BuildingsData));
        }
    }
}
