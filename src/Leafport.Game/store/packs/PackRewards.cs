/*
 * Sorts a reward by the kind that RewardName reads from its name and hands it to the code that
 * stores it. Grant is the way in, and the private methods each give one sort of reward. Names that
 * stand for a draw, such as a rarity, are first resolved to a concrete reward, so that the caller
 * learns what was really given. A null answer tells ApplyRewardFromPack to list nothing for the
 * panels.
 */
namespace Leafport.Game.Store;

/// <summary>Grants one reward of a pack or a level-up. Each method answers with the name of what it gave, or null for nothing.</summary>
internal static class PackRewards
{
    /// <summary>
    /// Goes with packs, items and named rewards; currency is credited under IapPurchase instead.
    /// </summary>
    private const CurrencyAccuralType Reason = CurrencyAccuralType.IapPack;

    public static string? Grant(string name, int count)
    {
        var reward = RewardName.Of(name);
        // A rarity or a saved formula ends in GrantItem like a plain item, so a draw that yields
        // the default item also gives null.
        return reward.Kind switch
        {
            RewardKind.Exp => GrantExp(name, count),
            RewardKind.Currency => GrantCurrency(reward.IdAs<CurrenciesIds>(), count),
            RewardKind.Pack => GrantPacks(reward.IdAs<IapPackIds>(), count),
            RewardKind.Item => GrantItem(reward.IdAs<ItemIds>(), count),
            RewardKind.Rarity => GrantItem(SettingsItems.Current.GetRandomItemByRarety(reward.IdAs<ItemRareties>()), count),
            RewardKind.Product => GrantNamed(StaticVariables.SpecifyProductionReward(name), count),
            RewardKind.Avatar => GrantNamed(name, count),

            // A pack's citizen is always drawn, whichever one its name gives.
            RewardKind.Citizen => GrantCards(count),
            RewardKind.Placeholder => reward.IdAs<RewardDraw>() switch
            {
                RewardDraw.CitizenCards => GrantCards(count),
                RewardDraw.Item => GrantItem(SettingsItems.Current.GetItemFromSavedFormula(name), count),
                RewardDraw.Product => GrantNamed(StaticVariables.SpecifyProductionReward(name), count),
                RewardDraw.Avatar => GrantNamed(StaticVariables.SpecifyPlayerAvatarReward(name), count),
                _ => null,
            },

            // Strains, lab seeds and decorations come from elsewhere: a pack that holds one, or a name nobody knows, is a data fault.
            _ => GrantNothing(name),
        };
    }

    /// <summary>
    /// Logs and returns null instead of throwing, so one bad name does not stop the other lines of
    /// a pack.
    /// </summary>
    private static string? GrantNothing(string name)
    {
        Log.ContentFault($"A pack cannot give '{name}'");
        return null;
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
        // Earning the luxury currency activates this scenario until it is completed. Without a
        // controller the currency is still credited.
        if (currency == SettingsLuxury.Current.LuxuryCurrency && !SettingsScenarios.Current.IsScenarioCompleted(ScenarioId.Scenario043))
        {
            ScenariosController.instance?.ActivateScenario(ScenarioId.Scenario043);
        }

        return currency.ToString();
    }

    /// <summary>
    /// Draws one citizen and gives it the whole count: 5 means five cards of one citizen, not five
    /// draws. Null when no special citizen is available.
    /// </summary>
    private static string? GrantCards(int count)
    {
        var citizens = SettingsCitizens.Current;
        var candidates = citizens.GetAvailableSpecialCitizenIdsToReward();
        if (candidates.Count == 0)
        {
            return null;
        }

        // The weights must keep the order of the candidates, because the drawn value is used as an
        // index into them.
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

        // AddPackToPlayer adds a single pack, so a count of 3 changes and saves the inventory
        // three times. A count of 0 adds none but still returns the name.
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
