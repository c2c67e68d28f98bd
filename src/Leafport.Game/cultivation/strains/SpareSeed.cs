namespace Leafport.Game.Cultivation;

/// <summary>The way back for a player who has spent everything: without a seed there is no crop, and without a crop no money.</summary>
public static class SpareSeed
{
    /// <summary>Gives one seed of the cheapest strain if the player has none, cannot buy one and has nothing growing.</summary>
    public static bool TryGive()
    {
        var (player, weeds) = (SettingsPlayer.Current, SettingsWeedsAndSeeds.Current);
        var strains = weeds.GetSeedTypesList();
        var cheapest = strains.MinBy(weeds.GetSeedBuyCost);
        if (player.GetCurrencyValue(LocalMoney.Currency) >= weeds.GetSeedBuyCost(cheapest)
            || strains.Exists(seed => player.GetCurrentSeedCount(seed) > 0) || IsAnythingGrowing())
        {
            return false;
        }

        player.ChangeCurrentSeedCount(cheapest, 1);
        return true;
    }

    private static bool IsAnythingGrowing() => GameController.Current.AllActiveCultivations
        .Any(building => building is { IsLockedByPolice: false, House: CultivationHouseController house }
            && house.GrowValues.Any(pot => pot.IsPlanted));
}
