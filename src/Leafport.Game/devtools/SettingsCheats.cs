namespace Leafport.Game.Devtools;

/// <summary>
/// What the cheat panel grants and resets, for testers. Everything goes through the same settings as play, with the reason
/// <see cref="CurrencyAccuralType.DeveloperCheats"/>.
/// </summary>
public sealed class SettingsCheats : SettingsBase
{
    public const int LevelsPerJump = 10;
    public const int LabSeedsPerStrain = 10;
    public const string TestProfilePrefix = "test_";

    // The rate-us prompt keeps its answer there, once it is built.
    private const string RateUsSaveKey = "RateUsData";

    private const int ConsoleSeeds = 10;

    // Two of each, none of the fifth: it is the event city's pack.
    private static readonly IapPackIds[] PacksToAdd =
        [IapPackIds.IapPackId01, IapPackIds.IapPackId02, IapPackIds.IapPackId03, IapPackIds.IapPackId04, IapPackIds.IapPackId06];

    private static SettingsPlayer Player => SettingsPlayer.Current;

    /// <summary>Earns that much, or 1000 for a count below 1.</summary>
    public void AddCurrency(int count, CurrenciesIds targetCurrency)
    {
        Player.EarnCurrencyValue(targetCurrency, count < 1 ? 1000 : count, AccrualType.Bought, CurrencyAccuralType.DeveloperCheats);
    }

    public void AddExp(int value)
    {
        Player.AddPlayerExp(value);
        ShowLevel();
    }

    /// <summary>Just past the next level's threshold.</summary>
    public void LevelUp() => AddExp(Player.GetPlayerNextLevelExp() - Player.GetPlayerExp() + 1);

    /// <summary>
    /// Sets the experience of ten levels on, or of the top level where the table ends sooner. Nothing is granted for the levels
    /// skipped: the game has to start again to catch up with them.
    /// </summary>
    public void AddLevels()
    {
        var table = Player.PlayerLevelExpAndRewardTable;
        Player.SetPlayerExp(table[Math.Min(Player.GetPlayerLevel() + LevelsPerJump, Player.TopLevel)].Exp);
    }

    public void AddAllItems()
    {
        foreach (var item in Enum.GetValues<ItemIds>().Skip(1))
        {
            SettingsStorageAndWarehouse.Current.AddItemToPlayerStorage(new SettingsItems.ItemSaveData(item), CurrencyAccuralType.DeveloperCheats);
        }

    }

    public void AddAllLabSeeds()
    {
        foreach (var seed in SettingsWeedsAndSeeds.Current.GetSeedTypesList())
        {
            SettingsStorageAndWarehouse.Current.ChangePlayerStorageItemsCount(SettingsLaboratory.ItemKeyPrefix + seed, LabSeedsPerStrain);
        }

    }

    public void UnlockAllSeeds()
    {
        foreach (var seed in SettingsWeedsAndSeeds.Current.GetSeedTypesList())
        {
            SettingsWeedsAndSeeds.Current.ForceUnlockSeedType(seed);
        }
    }

    public void AddAllPacks()
    {
        for (var round = 0; round < 2; round++)
        {
            foreach (var pack in PacksToAdd)
            {
                SettingsInappAndPacks.Current.AddPackToPlayer(pack, CurrencyAccuralType.DeveloperCheats);
            }
        }

    }

    public void DeactivateCurrentOffers()
    {
        var service = World.Current.Require<Leafport.Services.LiveOps.ILiveOps>();
        foreach (var activation in service.ActiveOffers.Cast<Leafport.Services.LiveOps.Activation>().Concat(service.ActiveOfferGroups).ToList())
        {
            service.Deactivate(activation.InstanceId, wasPurchased: false);
        }
    }

    /// <summary>Marks the live-ops profile as a tester's, whose offers and store slots wait for nothing; once.</summary>
    public void SkipOffersCooldown()
    {
        var service = World.Current.Require<Leafport.Services.LiveOps.ILiveOps>();
        if (service.CustomId is { Length: > 0 } id && !id.StartsWith(TestProfilePrefix, StringComparison.Ordinal))
        {
            service.CustomId = TestProfilePrefix + id;
        }
    }

    public void ResetLiveOpsProfile() => World.Current.Require<Leafport.Services.LiveOps.ILiveOps>().RestartProfile(() => { });

    // What a developer types at the play tool's "cheat" command; nothing in the game calls these.

    public void AddSeeds(SeedType targetSeed, int count)
    {
        Player.ChangeCurrentSeedCount(targetSeed, count);
    }

    public void ConsoleAddSeed01() => AddSeeds(SeedType.SeedType01, ConsoleSeeds);

    public void ConsoleAddSeed02() => AddSeeds(SeedType.SeedType02, ConsoleSeeds);

    public void ConsoleAddSeed03() => AddSeeds(SeedType.SeedType03, ConsoleSeeds);

    public void AddItems(ItemIds targetItemId) =>
        SettingsStorageAndWarehouse.Current.AddItemToPlayerStorage(new SettingsItems.ItemSaveData(targetItemId), CurrencyAccuralType.DeveloperCheats);

    public void AddSoftCurrency(int value) => AddCurrency(value, CurrenciesIds.Currency02);

    /// <summary>The currency is the one named by <paramref name="currency"/> when <paramref name="targetCurrency"/> is none.</summary>
    public void ReduceCurrency(int count, string currency, CurrenciesIds targetCurrency)
    {
        if (targetCurrency == CurrenciesIds.CurrencyNone && !SaveText.TryEnum(currency, out targetCurrency))
        {
            return;
        }

        Player.SpendCurrencyValue(targetCurrency, 1, count, CurrencyAccuralType.DeveloperCheats, CurrencyPurchaseType.None);
    }

    /// <summary>Each is charged as in play.</summary>
    public void HireAllSpecialCitizens()
    {
        foreach (var id in Enum.GetValues<CitizenId>().Skip(1).Where(id => SettingsCitizens.Current.GetCitizenData(id).IsSpecial))
        {
            SettingsCitizens.Current.HireCitizen(id);
        }
    }

    public void AddSpecialCards(CitizenId citizenId, int count) => SettingsCitizens.Current.AddCollectionCitizenItem(citizenId, count);

    public void AddIapPack(IapPackIds iapPackIds)
    {
        SettingsInappAndPacks.Current.AddPackToPlayer(iapPackIds, CurrencyAccuralType.DeveloperCheats);
    }

    /// <summary>Finishes the first of today's happiness tasks that is not finished yet.</summary>
    public void AddHappiness() => DailyHappinessTaskController.Instance?.CheatGainHappiness();

    public void ResetHappiness() => DailyHappinessTaskController.Instance?.CheatResetHappiness();

    public void ResetObjectives() => ClearPref(SettingsObjectives.ActiveObjectivesSaveKey);

    public void ResetRateUs() => ClearPref(RateUsSaveKey);

    public void ResetNpcQuests(NpcIdTypes npcIdType) => ClearPref(SettingsNpcQuests.NpcQuestListSaveKey + npcIdType);

    public void ClearPref(string pref) => SettingsPlayer.SaveGameKeyString(pref, SaveText.None);

    public void StartNewScenario(ScenarioId scenarioId) => ScenariosController.instance?.ActivateScenario(scenarioId);

    public void ZoomOut() => CameraMoveAndScaleController.instance?.ZoomOutBuildingOutdoor();

    public void IsNpcOnMap(CitizenId id) =>
        Log.Info(string.Format(CultureInfo.InvariantCulture, "Is citizen on map: {0}", CitizensController.instance?.GetCreatedCitizen(id) is not null));

    /// <summary>Ten units of a product on a building's shelves, wherever there is room.</summary>
    public void AddProductionFlacon(BuildingId buildingId, BuildingType buildingType, FactoryProductionType productionType) =>
        SettingsFactories.Current.AddProductionToBuildingStorage(buildingId, buildingType, productionType.ToString(), ConsoleSeeds);

    private static void ShowLevel() => GameController.instance?.ActivateSpecialEvent();
}
