namespace Leafport.Game.Daily;

/// <summary>The wheel of the daily spins, given at its level. Its menu is the wheel itself.</summary>
public sealed class WheelKind() : BuildingKind(BuildingType.SpecialDailySpins)
{
    public override Template OwnMenu => SettingsGui.PanelDailySpins;

    public override bool HasInterior => false;

    public override bool IsGift => true;

    public override bool IsOpenForBusiness => SettingsGui.PanelDailySpins.IsBuilt;

    public override Sprite MapIcon(SettingsBuildings.BuildingsDataStruct building) =>
        SettingsBuildings.Current.DailySpinAvailableNotificationSprite;

    public override string Dressing => "festive";
}
