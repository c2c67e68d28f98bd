namespace Leafport.Game.Cultivation;

/// <summary>The seed market: a menu, with no room behind it.</summary>
public sealed class SeedMarketKind() : BuildingKind(BuildingType.BlackMarket)
{
    public override Template OwnMenu => SettingsGui.SeedsMarket;

    public override bool HasInterior => false;

    public override bool HasPremiumSteps => false;

    public override IReadOnlyList<BuildingGain> Gains { get; } = [BuildingGain.NewWares];

    public override string Dressing => "festive";

    public override bool IsStore => true;
}
