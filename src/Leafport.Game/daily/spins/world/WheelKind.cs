namespace Leafport.Game.Daily;

/// <summary>The wheel of the daily spins, given at its level. Its menu is the wheel itself.</summary>
public sealed class WheelKind() : BuildingKind(BuildingType.SpecialDailySpins)
{
    public override HouseController CreateController() => new CasinoHouseController();

    public override Template OwnMenu => SettingsGui.PanelDailySpins;

    public override bool HasInterior => false;

    public override bool IsGift => true;

    public override bool IsOpenForBusiness => SettingsGui.PanelDailySpins.IsBuilt;

    /// <summary>The wheel while a turn waits, the clock while it cools down.</summary>
    public override Sprite MapIcon(SettingsBuildings.BuildingsDataStruct building) => SettingsDailySpins.Current.IsAvailable()
        ? SettingsBuildings.Current.DailySpinAvailableNotificationSprite
        : SettingsBuildings.Current.DailySpinInCooldownNotificationSprite;

    public override string Dressing => "festive";
}
