using Leafport.Services.Saves;

namespace Leafport.Tests.Core;

/// <summary>
/// Each feature's saved records garbled in the three ways a save goes bad: cut short, overwritten with noise, or whole but of
/// another shape. The game must start, read them as absent, set them aside and say so, and keep every other record.
/// </summary>
public sealed class DamagedRecordsTests
{
    private const string Garbage = "%$#:/_-{[,|";
    private const string OtherShape = """{"Data":7,"array":[null,{"count":-5}],"items":{"id":"x"}}""";

    private enum Damage
    {
        CutShort,
        Noise,
        OtherShape,
    }

    /// <summary>
    /// The keys of a feature's records: those named, and those that a name with a '*' matches. A named key that the late save
    /// lacks is written all the same, as a stray record would be.
    /// </summary>
    private static string[] KeysOf(string feature) => feature switch
    {
        "laboratory" => ["Lab*", "Laboratory*", "PlayerStorageLabSeed"],
        "police" => ["BuildingId*Suspicion", "CitizenId*Arrested", "ArrestedProduction", "PoliceShield"],
        "goals" => ["ObjectiveActive", "ObjectiveLevel_*"],
        "trips" => ["MissionType*", "MissionLatestActivityTime"],
        "wheel" => ["DailySpinLastResetDate", "DailySpinCostValueIndex", "SpinGeneralCount"],
        "happiness" => ["HappinessStatus", "LuxuryBoughtItems", "LuxuryItemOnPlateDataCollection"],
        "daily reward" => ["DailyReward", "DailyRewardLaunchDate"],
        "store" =>
        [
            "DailyDealsAndFreePacks", "StoreTabOptionPurchase", "PremiumRentBuildings", "SmartOfferData", "CitizenSpecialPromotionEventData",
            "PlayerInventoryPacks", "AdsWatchedCount", "AdDailyRewards",
        ],
        "profile" => ["PlayerPurchasedAvatars", "InviteFriendCollectedRewards", "PlayerPlantedSeedsCount", "PlayerHarvestedSeedsCount"],
        "competitions" => ["CompetitionProgress"],
        "event city" => ["MiniLocation*"],
        _ => throw new ArgumentException(feature),
    };

    /// <summary>Where the game reads the feature's records: its panels, or the fair for the event city.</summary>
    /// <returns>Whether the player was told of records set aside on the way.</returns>
    private static bool Visit(GameDriver game, string feature)
    {
        var gui = GuiController.Current;
        Panel[] opened = feature switch
        {
            "laboratory" => [gui.Open(SettingsGui.PanelLaboratoryResearch), gui.Open(SettingsGui.PanelLaboratoryBreeding)],
            "police" => [game.OpenPoliceStation()],
            "goals" => [gui.Open(SettingsGui.PanelObjectives)],
            "trips" => [gui.Open(SettingsGui.PanelMissions)],
            "wheel" => [gui.Open(SettingsGui.PanelDailySpins)],
            "happiness" => [gui.Open(SettingsGui.PanelHappinessBonus)],
            "daily reward" => [gui.Open(SettingsGui.PanelDailyReward)],
            "store" => [gui.Open(SettingsGui.PanelIapStore), gui.Open(SettingsGui.PanelPremiumRent)],
            "profile" => [gui.Open(SettingsGui.PanelPlayerProfile), gui.Open(SettingsGui.PanelAvatarChanging)],
            "competitions" => [gui.Open(SettingsGui.PanelCompetition)],
            _ => [],
        };
        game.Wait(2);
        var told = false;
        if (feature == "event city")
        {
            // A fair that the save no longer accounts for is wiped, and its portal comes back at the next start.
            game.Wait(8);
            if (!game.Screen.Has("Event"))
            {
                game.Restart();
                game.WaitForCity();
                told = Dismiss(game);
            }

            game.SailToTheFair();
            game.Wait(5);
            told |= Dismiss(game);
            game.ClosePopUps();
            game.SailHome();
        }

        Array.ForEach(opened, panel => panel.Destroy());
        game.Wait(2);
        return told;
    }

    [Theory]
    [InlineData("laboratory")]
    [InlineData("police")]
    [InlineData("goals")]
    [InlineData("trips")]
    [InlineData("wheel")]
    [InlineData("happiness")]
    [InlineData("daily reward")]
    [InlineData("store")]
    [InlineData("profile")]
    [InlineData("competitions")]
    [InlineData("event city")]
    public void AFeaturesGarbledRecordsAreSetAsideAndToldAndTheRestOfTheTownIsKept(string feature)
    {
        using var game = new GameDriver();
        game.EnterLateCity();
        game.Wait(3);
        var patterns = KeysOf(feature);
        foreach (var damage in Enum.GetValues<Damage>())
        {
            var before = SettingsPlayer.UserPlayerPrefKeys.ToDictionary(key => key, game.GetSave);
            var keys = patterns.Where(pattern => !pattern.Contains('*'))
                .Concat(before.Keys.Where(key => patterns.Any(pattern => Matches(key, pattern)))).Distinct().ToList();
            var garbled = keys.Index().ToDictionary(entry => entry.Item,
                entry => Garble(before.GetValueOrDefault(entry.Item) ?? "", (Damage)(((int)damage + entry.Index) % 3), round: (int)damage));
            foreach (var (key, value) in garbled)
            {
                game.SetSave(key, value);
            }

            var (money, experience) = (SettingsPlayer.Current.GetCurrencyValue(CurrenciesIds.Currency02), SettingsPlayer.Current.GetPlayerExp());
            var earlier = game.World.Require<SaveStore>().UnreadableValues;
            game.Restart();
            game.WaitForCity();
            Assert.Equal((money, experience), (SettingsPlayer.Current.GetCurrencyValue(CurrenciesIds.Currency02), SettingsPlayer.Current.GetPlayerExp()));
            var told = Dismiss(game);
            told |= Visit(game, feature);
            told |= Dismiss(game);

            var setAside = game.World.Require<SaveStore>().UnreadableValues.Except(earlier).Select(entry => entry.Key).Distinct().ToList();
            Assert.True(setAside.Count == 0 || told, $"{feature}, {damage}: set aside {string.Join(", ", setAside)} without a word");
            Assert.True(keys.Count == 0 || damage != Damage.Noise || setAside.Intersect(keys).Any(),
                $"{feature}: nothing of {string.Join(", ", keys)} was set aside");

            // Noise that the game read and wrote over was first put aside, never quietly replaced. (A feature that starts over
            // may clear its records whole.)
            var replaced = garbled.Where(entry => entry.Value.StartsWith(Garbage, StringComparison.Ordinal)
                && game.GetSave(entry.Key) is var now && now != entry.Value && !SaveText.IsNone(now) && !IsTheFairs(feature, entry.Key));
            Assert.Empty(replaced.Select(entry => entry.Key).Except(setAside));

            // Nothing else lost: every other record that held something still does.
            var lost = before.Where(entry => !keys.Contains(entry.Key) && !IsTheFairs(feature, entry.Key) && !IsRipe(entry)
                && !SaveText.IsNone(entry.Value) && SaveText.IsNone(game.GetSave(entry.Key)));
            Assert.Empty(lost);
        }
    }

    /// <summary>
    /// A fair that its own records no longer account for is wiped whole, its buildings with it, once that is reported; then
    /// the fair starts over and writes its records anew.
    /// </summary>
    private static bool IsTheFairs(string feature, string key) => feature == "event city"
        && (key.StartsWith("MiniLocation", StringComparison.Ordinal) || SettingsBuildings.Current.BuildingsData.Any(building =>
            building.LocationType.Contains(LocationType.MiniLocation) && key.StartsWith($"{building.BuildingId}", StringComparison.Ordinal)));

    [Fact]
    public void EachReaderThatFallsBackOnItsOwnSetsTheRecordAsideFirst()
    {
        using var game = GameDriver.InCity(level: 45);
        var market = SettingsBuildings.Current.BuildingsData.First(building => building.BuildingType == BuildingType.Market).BuildingId;
        (string Key, string Value, Action Read)[] readers =
        [
            (SettingsDailyReward.DailyRewardSaveKey, "-9", () => SettingsDailyReward.Current.GetDayState(0)),
            (SettingsLaboratory.ResearchTypeIdUpgradeLevelSaveKey, Garbage,
                () => SettingsLaboratory.Current.GetResearchTypeIdUpgradeLevel(LabResearchTypeId.ResearchType001)),
            (SettingsCompetition.CompetitionProgressSaveKey, OtherShape, () => SettingsCompetition.Current.LoadCompetitionDataList(out _)),
            (SettingsEventsInGameplay.StartEventDateSaveKey, Garbage, () => SettingsEventsInGameplay.Current.IsAllPrefsAreCleared()),
            (SaveKey.Of("", market, SettingsBuildings.BuildingSuspicionSaveKey), "-3", () => SettingsBuildings.Current.GetAddedSuspicion(market)),
            (SettingsDailySpins.SpinGeneralCountSaveKey, "-1", () => SettingsDailySpins.Current.GetGeneralSpinCount()),
        ];
        foreach (var (key, value, read) in readers)
        {
            game.SetSave(key, value);
            game.Step();
            read();
            game.Step();
            Assert.Contains((key, value), game.World.Require<SaveStore>().UnreadableValues);
        }
    }

    /// <summary>A table whose plants were ripe is harvested by its gardener meanwhile, and so stands empty by the rules.</summary>
    private static bool IsRipe(KeyValuePair<string, string> entry) =>
        entry.Key.Contains(nameof(CultivationTableId), StringComparison.Ordinal) && entry.Value?.Split('/') is [_, "0", ..];

    private static bool Matches(string key, string pattern) => pattern.Split('*') is [var head, var tail]
        ? key.Length >= head.Length + tail.Length && key.StartsWith(head, StringComparison.Ordinal) && key.EndsWith(tail, StringComparison.Ordinal)
        : key == pattern;

    /// <summary>The noise differs from round to round, so that each round's is set aside anew.</summary>
    private static string Garble(string value, Damage damage, int round) => damage switch
    {
        Damage.CutShort when value.Length > 3 => value[..(value.Length / 2)],
        Damage.OtherShape => value.StartsWith('{') || value.StartsWith('[') ? OtherShape : $"-{round + 7}",
        _ => Garbage + round,
    };

    private static bool Dismiss(GameDriver game)
    {
        // The word about the save sits over the offers that the start put to the player.
        var told = game.Screen.Has("PanelSaveRecovered");
        if (told)
        {
            game.Tap("PanelSaveRecovered/Continue");
        }

        game.CloseOfferPopUps();
        return told;
    }
}
