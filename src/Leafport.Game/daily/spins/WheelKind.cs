namespace Leafport.Game.Daily;

/// <summary>The wheel of the daily spins, given at its level. Closed while its panel is a stand-in.</summary>
public sealed class WheelKind() : BuildingKind(BuildingType.SpecialDailySpins)
{
    // TODO(daily): its own menu, the wheel.
    public override bool HasInterior => false;

    public override bool IsGift => true;

    public override bool IsOpenForBusiness => SettingsGui.PanelDailySpins.IsBuilt;

    public override Sprite MapIcon(SettingsBuildings.BuildingsDataStruct building) =>
        SettingsBuildings.Current.DailySpinAvailableNotificationSprite;

    public override string Dressing => "festive";
}
