namespace Leafport.Game.Store;

/// <summary>
/// The cinema, where adverts are watched for rewards; given at its level. A build without adverts has nothing to show there, so
/// there it stays closed.
/// </summary>
public sealed class CinemaKind() : BuildingKind(BuildingType.SpecialVideoAds)
{
    public override HouseController CreateController() => new CinemaHouseController();

    public override Template? OwnMenu => IsOpenForBusiness ? SettingsGui.PanelCinema : null;

    public override bool HasInterior => false;

    public override bool IsGift => true;

    public override bool IsOpenForBusiness => SettingsGui.PanelCinema.IsBuilt && !StaticVariables.IsFeaturesDisabled();

    public override Sprite MapIcon(SettingsBuildings.BuildingsDataStruct building) => SettingsAds.Current.IsCinemaAdsAvailable()
        ? SettingsBuildings.Current.CinemaAdsAvailableNotificationSprite
        : SettingsBuildings.Current.CinemaNoAdsNotificationSprite;

    public override string Dressing => "festive";
}
