namespace Leafport.Game.Core;

// Balances and the seed stock. Nothing else writes their keys.
public sealed partial class SettingsPlayer
{
    public const string MiniLocationCurrencyTotalValueSaveKey = "MiniLocationCurrencyTotalValue";

    public int GetCurrencyValue(CurrenciesIds targetCurrency) => GetCurrencyValue(targetCurrency.ToString());

    public int GetCurrencyValue(string targetCurrency) => SaveText.LoadCount(targetCurrency);

    /// <summary>Stores a balance and tells nobody.</summary>
    public void SetCurrencyValue(CurrenciesIds targetCurrency, int value) => SaveText.SaveInt(targetCurrency.ToString(), value);

    /// <summary>
    /// Adds to a balance. Currency bought with buds (<paramref name="isBudsForMoney"/>) does not count toward an event; what came
    /// <paramref name="fromLiveOps"/> is not reported back to it.
    /// </summary>
    public void EarnCurrencyValue(CurrenciesIds targetCurrency, int value, AccrualType accrualType, CurrencyAccuralType sourceType,
        bool isBudsForMoney = false, bool fromLiveOps = false)
    {
        if (!isBudsForMoney)
        {
            TryToSaveMiniLocationCurrencyTotalValue(targetCurrency, value);
        }

        if (!fromLiveOps)
        {
            ProceduralSmartOffersController.Current.MirrorToInventory(targetCurrency.ToString(), value);
        }

        AnalyticsController.Current.TrackCurrencyAccrual(targetCurrency, value, accrualType, sourceType);
        GameEventsController.instance?.m_EarnedCurrencyEvent.Invoke(targetCurrency, value);

        // Read after the event, because a listener may itself earn or spend.
        SetCurrencyValue(targetCurrency, AddSaturating(GetCurrencyValue(targetCurrency), value));
        GameController.instance?.EarnCurrency(targetCurrency);
    }

    /// <summary>
    /// Takes <paramref name="priceValue"/>, or all there is: callers check the balance first. The count is for analytics.
    /// </summary>
    public void SpendCurrencyValue(CurrenciesIds targetCurrency, int count, int priceValue, CurrencyAccuralType purchaseIdType,
        CurrencyPurchaseType purchaseGroup, bool fromLiveOps = false)
    {
        var taken = Math.Min(priceValue, GetCurrencyValue(targetCurrency));
        if (!fromLiveOps)
        {
            ProceduralSmartOffersController.Current.MirrorToInventory(targetCurrency.ToString(), -priceValue);
        }

        if (taken > 0)
        {
            AnalyticsController.Current.TrackCurrencyPayment(purchaseIdType, purchaseGroup, count, taken, targetCurrency);
        }

        GameEventsController.instance?.m_SpendCurrencyEvent.Invoke(targetCurrency, taken);
        SetCurrencyValue(targetCurrency, GetCurrencyValue(targetCurrency) - taken);
    }

    /// <summary>Pays buds for hurrying a timer; false, with nothing taken, when the player has too few.</summary>
    /// <param name="count">For analytics: the seconds skipped, or the things hurried.</param>
    public bool TryPaySkip(int price, int count, CurrencyAccuralType purpose)
    {
        if (GetCurrencyValue(CurrenciesIds.Currency01) < price)
        {
            return false;
        }

        SpendCurrencyValue(CurrenciesIds.Currency01, count, price, purpose, CurrencyPurchaseType.SkipTimer);
        return true;
    }

    public int GetCurrentSeedCount(SeedType targetSeed) => SaveText.LoadCount(targetSeed.ToString());

    public void ChangeCurrentSeedCount(SeedType targetSeed, int count) =>
        SaveText.SaveInt(targetSeed.ToString(), Math.Max(AddSaturating(GetCurrentSeedCount(targetSeed), count), 0));

    private static void TryToSaveMiniLocationCurrencyTotalValue(CurrenciesIds targetCurrency, int value)
    {
        if (SettingsEventsInGameplay.CurrentEvent is { RewardDataTable: [.., var lastReward] }
            && SettingsEventsInGameplay.Current.GetCurrentEventSetup()?.MiniLocationRewardCurrencyId == targetCurrency)
        {
            var total = AddSaturating(SaveText.LoadInt(MiniLocationCurrencyTotalValueSaveKey), value);
            SaveText.SaveInt(MiniLocationCurrencyTotalValueSaveKey, Math.Min(total, lastReward.ValueToReward));
            MiniLocationGameController.instance?.UpdateCurrentCurrencyTotalValue();
        }
    }

    private static int AddSaturating(int amount, int change) => int.CreateSaturating((long)amount + change);
}
