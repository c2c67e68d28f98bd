namespace Leafport.Game.Store;

/// <summary>The cinema, where adverts are watched for rewards; given at its level, and closed while its panel is a stand-in.</summary>
public sealed class CinemaKind() : BuildingKind(BuildingType.SpecialVideoAds)
{
    // TODO(store): its own menu, the cinema's panel, which then opens it for business.
    public override bool HasInterior => false;

    public override bool IsGift => true;

    public override bool IsOpenForBusiness => false;

    public override bool HasScreens => SettingsGui.PanelCinema.IsBuilt;

    public override Sprite MapIcon(SettingsBuildings.BuildingsDataStruct building) =>
        SettingsBuildings.Current.CinemaAdsAvailableNotificationSprite;

    public override string Dressing => "festive";
}
