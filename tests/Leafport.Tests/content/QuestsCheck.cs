namespace Leafport.Tests.Content;

/// <summary>Quest givers, objectives and trips.</summary>
public sealed class QuestsCheck : IContentCheck
{
    public void Run(ContentLint lint)
    {
        var quests = lint.Asset<SettingsNpcQuests>();
        lint.RequireOneRowEach(quests.AllNpcData, giver => giver.npcId);
        lint.Require(quests, quests.SeaportQuestCostData.Count == SettingsNpcQuests.QuestsPerGiver && quests.RenewCost.Length > 0);
        quests.SeaportQuestCostData.ForEach(row => lint.Require(row, row is { QuestStartCost: > 0, QuestStartProductionCount: >= 2 }));

        var objectives = lint.Asset<SettingsObjectives>();
        lint.RequireOneRowEach(objectives.AllObjectives, data => data.ObjectiveType);
        lint.Require(objectives, objectives.AllObjectives
            .Count(data => data.IsDrawable && data.MinLevelToAvalable <= objectives.ObjectivesEnableAtLevel)
            > SettingsObjectives.SlotCount);
        foreach (var data in objectives.AllObjectives)
        {
            var namesStrain = data.ObjectiveType is ObjectiveTypes.HarvestTargetWeed or ObjectiveTypes.SellTargetWeed;
            lint.Require(data, data.CloudData.Length > 0
                && data.CloudData.All(text => ObjectiveRow.Parse(text) is { } row && namesStrain == (row.Strain != SeedType.SeedTypeNone)));
        }

        var missions = lint.Asset<SettingsMissions>();
        lint.RequireOneRowEach(missions.AllMissions, trip => trip.TypeOfMission);
        lint.Require(missions, missions.LocalizedMissionFindingLootPhrases.TrueForAll(phrase => phrase.Text.Contains("<name>")));
        // Each card shows where the trip goes, so no two places share a picture.
        lint.Require(missions, missions.AllMissions.DistinctBy(trip => trip.MissionViewBg?.Path).Count() == missions.AllMissions.Count);
        foreach (var trip in missions.AllMissions)
        {
            var loot = WeightedPrize.ParseTable(trip.DropValue);
            lint.Require(trip, trip is { MissionViewBg: not null, MonologueFrequency: > 0, DropFrequency: > 0 } && loot.Count == trip.DropValue.Split('/').Length);
            lint.Require(trip, loot.TrueForAll(prize => prize.Name != "Currency01" || prize.Max <= trip.Currency01Max));
            lint.Require(trip, loot.TrueForAll(prize => prize.Name != "Currency02" || prize.Max <= trip.Currency02Max));
        }
    }
}
