/*
 * Makes one building's button for the town plan; a tap moves the camera to that building and
 * closes the map. Ownership and locks are read once, in the constructor, so a later purchase shows
 * only on a newly made button. The state colours and Lot also serve the map's key, which keeps the
 * two alike.
 */
namespace Leafport.Game.City;

/// <summary>One building on the town plan, on a lot in the colour of its state.</summary>
public sealed class MapBuilding : SquashButton
{
    public static Color OwnedColor => Theme.Hue("teal");

    public static Color LockedColor => Theme.Hue("stone");

    public static Color ForSaleColor => Theme.Hue("white");

    public MapBuilding(BuildingId buildingId) : base(buildingId.ToString())
    {
        var building = Buildings[buildingId];
        var isOwned = Buildings.IsBuildingWasBuyed(buildingId);
        var isForSale = !isOwned && BuildingLevelView.WhyLocked(building, 0) is null;
        // An administrative building that is neither owned nor for sale does not count as locked:
        // it keeps its colours on a white lot, without a status icon.
        var isLocked = !isOwned && !isForSale && building.BuildingType != BuildingType.Administrative;
        var status = isOwned ? building.Kind.MapIcon(building) : isForSale ? Buildings.BuildingForSaleIconNotificationSprite : null;
        this.Sized(56, 48).Holding(
            Lot(isOwned ? OwnedColor : isLocked ? LockedColor : ForSaleColor).At(Anchors.Bottom, 0, -8),
            Icon(building.HouseAvatarIcon, 70).At(Anchors.Bottom, 0, -4).Set(picture => picture.IsGreyscale = isLocked),
            status is null ? null : Icon(status, 30).Straddling(Anchors.TopRight, -4, 6));
        this.OnClick(() =>
        {
            // With no such building on the map, the tap does nothing and the map stays open.
            if (GameController.Current.GetBuildingOnMap(buildingId) is { } target)
            {
                CameraMoveAndScaleController.Current.MoveCamera(target.Interaction.CameraZommedPos);
                GuiController.Current.ClosePanel(SettingsGui.PanelMap);
            }
        });
    }

    private static SettingsBuildings Buildings => SettingsBuildings.Current;

    public static Image Lot(Color color) => new Image("kit/lot") { Tint = color }.Sized(84, 44);
}
