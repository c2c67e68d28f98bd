namespace Leafport.Game.Cultivation;

public sealed class GrowHouseKind() : BuildingKind(BuildingType.Cultivation)
{
    public override HouseController CreateController() => new CultivationHouseController();

    public override bool StartsOwnUpgrade => true;

    public override IndoorButtons IndoorButtons => IndoorButtons.SeedMarket | IndoorButtons.Quests;

    public override IndoorGuide Guide { get; } = IndoorGuide.OfComic(ComicTutorialTypes.CoreGameLoop);

    public override IReadOnlyList<BuildingGain> Gains { get; } =
        [BuildingGain.PerLevel("icons/staff", "BuildingInfo/Workplaces"), BuildingGain.PerLevel("icons/leaf", "BuildingInfo/Tables")];

    public override Sprite MapIcon(SettingsBuildings.BuildingsDataStruct building) =>
        SettingsBuildings.Current.CultivationIdleNotificationSprite;
}
