namespace Leafport.Game.Store;

/// <summary>Grants one reward of a pack or a level-up. Each method answers with the name of what it gave, or null for nothing.</summary>
internal static class PackRewards
{
    private const CurrencyAccuralType Reason = CurrencyAccuralType.IapPack;

    public static string? Grant(string name, int count)
    {
        return name switch
        {
            _ when Is("XP") => GrantExp(name, count),
            _ when Is("Curr") => GrantCurrency(SaveText.Enum<CurrenciesIds>(name), count),
            _ when Is("Cit") => GrantCards(count),
            _ when Is("Iap") => GrantPacks(SaveText.Enum<IapPackIds>(name), count),
            _ when Is("Item") => GrantItem(SaveText.Enum<ItemIds>(name), count),
            _ when Is("DropItem") => GrantItem(SettingsItems.Current.GetItemFromSavedFormula(name), count),
            _ when Is("Production") => GrantNamed(StaticVariables.SpecifyProductionReward(name), count),
            _ when Is("PlayerAvatar") => GrantNamed(StaticVariables.SpecifyPlayerAvatarReward(name), count),
            _ => SaveText.Enum<ItemRareties>(name) is var rarity && rarity != default
                ? GrantItem(SettingsItems.Current.GetRandomItemByRarety(rarity), count)
                : null,
        };

        bool Is(string prefix) => name.StartsWith(prefix, StringComparison.Ordinal);
    }

    private static string GrantExp(string name, int count)
    {
        SettingsPlayer.Current.AddPlayerExp(count);
        return name;
    }

    private static string? GrantCurrency(CurrenciesIds currency, int count)
    {
        if (currency == CurrenciesIds.CurrencyNone)
        {
            return null;
        }

        SettingsPlayer.Current.EarnCurrencyValue(currency, count, AccrualType.Bought, CurrencyAccuralType.IapPurchase);
        if (currency == SettingsLuxury.Current.LuxuryCurrency && !SettingsScenarios.Current.IsScenarioCompleted(ScenarioId.Scenario043))
        {
            ScenariosController.instance?.ActivateScenario(ScenarioId.Scenario043);
        }

        return currency.ToString();
    }

    private static string? GrantCards(int count)
    {
        var citizens = SettingsCitizens.Current;
        var candidates = citizens.GetAvailableSpecialCitizenIdsToReward();
        if (candidates.Count == 0)
        {
            return null;
        }

        var drawn = candidates[StaticVariables.GetRandomValue([.. candidates.Select(id => citizens.GetCitizenData(id).PackDropWeight)])];
        citizens.AddCollectionCitizenItem(drawn, count);
        return drawn.ToString();
    }

    private static string? GrantPacks(IapPackIds pack, int count)
    {
        if (pack == IapPackIds.IapPackIdNone)
        {
            return null;
        }

        for (var i = 0; i < count; i++)
        {
            SettingsInappAndPacks.Current.AddPackToPlayer(pack, Reason);
        }

        return pack.ToString();
    }

    private static string? GrantItem(ItemIds item, int count)
    {
        if (item == default)
        {
            return null;
        }

        SettingsStorageAndWarehouse.Current.AddItemToPlayerStorage(new SettingsItems.ItemSaveData(item, count), Reason);
        GuiController.instance?.OpenPlayerStorageButtonView.UpdateView();
        return item.ToString();
    }

    private static string GrantNamed(string name, int count)
    {
        StaticVariables.GrantReward(name, count, Reason);
        return name;
    }
}
