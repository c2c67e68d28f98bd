using System.Globalization;
using Xunit.Abstractions;

namespace Leafport.Tests;

/// <summary>The scripted player in the training houses of a grown town. The player's diary is in the test's output.</summary>
public sealed class PlayerTrainingTests(ITestOutputHelper output)
{
    private const BuildingId Library = BuildingId.BuildingId010;
    private const BuildingId Theatre = BuildingId.BuildingId012;

    private static SettingsObjectives Objectives => SettingsObjectives.Current;

    [Fact]
    public void APupilWithNothingLeftToLearnMakesRoomAndTheHouseThatAnObjectiveAsksForIsBoughtAndTrainedIn()
    {
        using var game = GameDriver.InCity(level: 22, options: new GameStart { AreFeaturesDisabled = true }.Options, prepare: driver =>
        {
            SettingsPlayer.Current.SetCurrencyValue(CurrenciesIds.Currency02, 5_000_000);
            driver.SetSave(SettingsObjectives.ActiveObjectivesSaveKey, "TrainCharm:0/TrainIntelligence:0/UnlockNewStaffInBuilding:0");
        });
        game.Own(Library);
        var graduate = game.PutToTraining(Library, 0, secondsLeft: 0);
        var intelligence = (int)SettingsTrainings.Current.GetCitizenUpgradedStats(graduate)[(int)StatsNames.Intelligence];
        game.SetSave(SettingsTrainings.CitizenTrainedSaveKey + graduate, $"0/{SettingsCitizens.HighestStat - intelligence}/0/0/0");
        Assert.Equal(TrainingPhase.Max, TrainingStatus.Of(Library, 0).Phase);
        // Somebody with everything still to learn there, so that the graduate's place does not wait on whoever is hired next.
        var newcomer = game.AddToStaff();
        game.SetSave(SettingsTrainings.CitizenTrainedSaveKey + newcomer, "0/0/0/0/0");
        var levels = (Objectives.GetObjectiveLevel(ObjectiveTypes.TrainCharm), Objectives.GetObjectiveLevel(ObjectiveTypes.TrainIntelligence));
        // The camera flies into a house just bought; the chore after its last press waits for it rather than being cut short.
        var (isTheatreFinished, isInsideForTheNext) = (false, (bool?)null);
        var player = new ScriptedPlayer(game)
        {
            Listener = line =>
            {
                output.WriteLine(line);
                if (isTheatreFinished && isInsideForTheNext is null)
                {
                    isInsideForTheNext = GameController.Current.CurrentOpenedBuilding is { Interaction.IsZoomed: true, BuildingId: Theatre };
                }

                isTheatreFinished |= line.EndsWith($"Finish {Theatre}", StringComparison.Ordinal);
            },
        };
        player.PlayUntil(() => (Objectives.GetObjectiveLevel(ObjectiveTypes.TrainCharm), Objectives.GetObjectiveLevel(ObjectiveTypes.TrainIntelligence))
            is var (charm, wits) && charm != levels.Item1 && wits != levels.Item2 && SettingsBuildings.Current.GetBuildingUpgradeLevel(Library) > 1,
            TimeSpan.FromHours(1));

        // The graduate is sent away once, by the place's remove and its confirmation, and somebody who can still learn takes the
        // place; the theatre is bought for its objective, and the library's next place opened for the one that asks for a place,
        // ahead of the town's other steps. Without the mobile features none of the three could have been renewed.
        var released = Assert.Single(player.Diary.Split('\n'), line => line.EndsWith($"Release {graduate}", StringComparison.Ordinal));
        // With the purse full, every step that the level allows is affordable: the graduate makes room within minutes, not once
        // all of them are under way.
        var releasedAt = TimeSpan.Parse(released[..released.IndexOf(' ', StringComparison.Ordinal)], CultureInfo.InvariantCulture);
        Assert.True(releasedAt < TimeSpan.FromMinutes(10), released);
        Assert.True(SettingsCitizens.Current.IsCitizenHired(graduate));
        Assert.NotEqual(graduate, TrainingStatus.Of(Library, 0).Citizen);
        Assert.True(SettingsBuildings.Current.IsBuildingWasBuyed(Theatre));
        Assert.True(isInsideForTheNext);
        Assert.Contains("OpenPlace", player.Deeds);
        Assert.DoesNotContain("gave up on", player.Diary, StringComparison.Ordinal);
        Assert.DoesNotContain("Renew", player.Deeds);
    }

    [Fact]
    public void AnObjectiveForAnyBuildingBuysTheOneLeftThoughTheTownHasNoUseForIt()
    {
        // A market for the brewery's goods, which the town's own steps never buy.
        const BuildingId GoodsMarket = BuildingId.BuildingId015;
        using var game = GameDriver.InCity(level: 22, options: new GameStart { AreFeaturesDisabled = true }.Options, prepare: driver =>
        {
            SettingsPlayer.Current.SetCurrencyValue(CurrenciesIds.Currency02, 5_000_000);
            driver.SetSave(SettingsObjectives.ActiveObjectivesSaveKey, "BuyAnyBuilding:0/SellAnyWeed:0/HarvestAnyWeed:0");
        });
        var buildings = SettingsBuildings.Current;
        foreach (var building in buildings.GetCurrentLocationBuildings().Where(building => building is { IsForRent: false, UnlockLevel: [<= 22, ..] }
            && building.BuildingId != GoodsMarket && !buildings.IsBuildingWasBuyed(building.BuildingId)))
        {
            game.Own(building.BuildingId, building.MaxLevel);
        }

        var level = Objectives.GetObjectiveLevel(ObjectiveTypes.BuyAnyBuilding);
        var player = new ScriptedPlayer(game) { Listener = output.WriteLine };
        player.PlayUntil(() => Objectives.GetObjectiveLevel(ObjectiveTypes.BuyAnyBuilding) != level, TimeSpan.FromMinutes(20));

        // Paid for and building: the purchase counts as it starts.
        Assert.True(buildings.IsBuildingWasBuyed(GoodsMarket) || buildings.IsStepRunning(GoodsMarket));
        Assert.DoesNotContain("gave up on", player.Diary, StringComparison.Ordinal);
    }
}
