namespace Leafport.Game.Daily;

/// <summary>The wheel's building: its bubble shows the wheel while a turn waits and the clock while it cools down.</summary>
public sealed class CasinoHouseController : HouseController
{
    private const float FirstLookSeconds = 3;
    private const float LookEverySeconds = 14;

    public override void Init()
    {
        CancelTimer(nameof(UpdateNotificationView));
        if (Building.IsBuyed)
        {
            Every(FirstLookSeconds, LookEverySeconds, UpdateNotificationView);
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
