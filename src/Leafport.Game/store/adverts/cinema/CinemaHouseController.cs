namespace Leafport.Game.Store;

/// <summary>The cinema on the map: its bubble shows the film reel while an advert may be watched, and the clock while it rests.</summary>
public sealed class CinemaHouseController : HouseController
{
    private const float FirstLookSeconds = 3;
    private const float LookEverySeconds = 12;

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
