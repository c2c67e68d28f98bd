namespace Leafport.Game.Ui;

/// <summary>One notification; name only the fields that apply. Two with equal fields are the same notification.</summary>
public sealed record BottomNotificationData(
    BottomScreenNotificationTypes type,
    StatsNames stat = StatsNames.None,
    BuildingId buildingId = BuildingId.BuildingIdNone,
    CitizenId citizenId = default,
    NpcIdTypes questNpcId = default,
    int terminalId = BottomNotificationData.NoTerminal,
    FactoryProductionType productionType = FactoryProductionType.none)
{
    public const int NoTerminal = -1;
}
