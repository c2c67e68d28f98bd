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

    // Two of each, none of the fifth: it is the event city's pack.
    private static readonly IapPackIds[] PacksToAdd =
        [IapPackIds.IapPackId01, IapPackIds.IapPackId02, IapPackIds.IapPackId03, IapPackIds.IapPackId04, IapPackIds.IapPackId06];

    private static SettingsPlayer Player => SettingsPlayer.Current;

    /// <summary>Earns that much, or 1000 for a count below 1.</summary>
    public void AddCurrency(int count, CurrenciesIds targetCurrency)
    {
        Player.EarnCurrencyValue(targetCurrency, count < 1 ? 1000 : count, AccrualType.Bought, CurrencyAccuralType.DeveloperCheats);
        GuiController.instance?.UpdateCurrencyCounters();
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

        GuiController.instance?.OpenPlayerStorageButtonView.UpdateView();
    }

    public void AddAllLabSeeds()
    {
        foreach (var seed in SettingsWeedsAndSeeds.Current.GetSeedTypesList())
        {
            SettingsStorageAndWarehouse.Current.ChangePlayerStorageItemsCount(SettingsLaboratory.ItemKeyPrefix + seed, LabSeedsPerStrain);
        }

        GuiController.instance?.OpenGlobalStorageButtonView.UpdateView();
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

        GuiController.instance?.UpdateAllViewCounters();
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

    private static void ShowLevel()
    {
        GuiController.instance?.CurrentLevelViewController.UpdateLevelView();
        GameController.instance?.ActivateSpecialEvent();
    }
}
