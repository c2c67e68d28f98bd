namespace Leafport.Game.Store;

// The daily deals and the free options of the store, which share one record.
public sealed partial class SettingsInappAndPacks
{
    private const string DailyDealsKey = "DailyDealsAndFreePacks";
    private const int DefaultCurrencyCoolDown = 57000;
    private const int DefaultPackCoolDown = 172000;

    /// <summary>One deal a formula, in the item grammar of drops.</summary>
    public List<string> itemFormulas = [];

    /// <summary>Seconds that a drawn set of deals stands.</summary>
    public int DurationForDailyDealsItems;

    /// <summary>Buds for a deal whose item is not otherwise sold for buds.</summary>
    public int DailyDealsItemsCost;

    private static DateTime Now => SettingsTime.Current.Now;

    public void CheckNewDailyItems()
    {
        var saved = LoadDailyDeals();
        if (IsStanding(saved))
        {
            return;
        }

        var record = saved ?? new DailyItemDealsData();
        record.GeneratedTime = Now;
        record.items = GenerateDailyItems();
        SaveDailyDeals(record);
    }

    public List<DailyItemData> GenerateDailyItems() =>
        itemFormulas.ConvertAll(formula => new DailyItemData { id = SettingsItems.Current.GetItemFromSavedFormula(formula) });

    public List<DailyItemData> GetDailyItemsData()
    {
        CheckNewDailyItems();
        return LoadDailyDeals()?.items ?? [];
    }

    /// <summary>Today's deals while they stand, and none once new ones are due: a look that draws nothing and saves nothing.</summary>
    public List<DailyItemData> GetStandingDailyItems() => LoadDailyDeals() is { } saved && IsStanding(saved) ? saved.items : [];

    private bool IsStanding(DailyItemDealsData? saved) =>
        saved is not null && DurationForDailyDealsItems - (Now - saved.GeneratedTime).TotalSeconds > 0;

    /// <summary>Buds charged for a deal: its own price when that is in buds, the deals' price otherwise.</summary>
    public int GetDailyItemPrice(ItemIds itemId) => SettingsItems.Current.GetItemData(itemId) is
    { ItemCostCurrencyId: CurrenciesIds.Currency01 } item ? item.ItemCost : DailyDealsItemsCost;

    /// <summary>
    /// Offers a deal of today for buds; once paid, every copy of it among the deals counts as bought. An item that is not
    /// among them is not offered.
    /// </summary>
    public void PurchaseDailyItem(ItemIds itemId, Action? purchaseSuccessfulCallback)
    {
        if (LoadDailyDeals() is { } offered && offered.items.Exists(item => item.id == itemId))
        {
            PanelPremiumPurchases.ShowDailyItem(itemId, isBought =>
            {
                if (isBought && LoadDailyDeals() is { } record)
                {
                    record.items.ForEach(item => item.bought = item.id == itemId ? 1 : item.bought);
                    SaveDailyDeals(record);
                    purchaseSuccessfulCallback?.Invoke();
                }
            });
        }
    }

    /// <summary>Seconds left of the deals, or of a free option's wait; never below 0.</summary>
    public int GetRemainingDailyItemTime(bool isFreeCurrencyTab, CurrenciesIds currency, IapPackIds packId)
    {
        var record = LoadDailyDeals() ?? new DailyItemDealsData();
        if (!isFreeCurrencyTab)
        {
            return Remaining(DurationForDailyDealsItems, record.GeneratedTime);
        }

        return FreeKindOf(currency, packId) switch
        {
            FreeKind.Fertilizer => Remaining(FreeCoolDown(InAppStoreTab.Fertilizers, DefaultCurrencyCoolDown), record.DayOfFertilizersReceiving),
            FreeKind.Money => Remaining(FreeCoolDown(InAppStoreTab.Cash, DefaultCurrencyCoolDown), record.DayOfMoneyReceiving),
            FreeKind.CharacterPack => Remaining(FreeCoolDown(InAppStoreTab.CharacterPacks, DefaultPackCoolDown), record.DayOfPack04Receiving),
            FreeKind.PremiumPack => Remaining(FreeCoolDown(InAppStoreTab.PremiumPacks, DefaultPackCoolDown), record.DayOfPack03Receiving),
            _ => 0,
        };
    }

    /// <summary>A pack decides over a currency; any other pair answers no.</summary>
    public bool CanReceiveFreeDailyCurrency(CurrenciesIds currencyId, IapPackIds packId)
    {
        if (LoadDailyDeals() is null)
        {
            CheckNewDailyItems();
        }

        var record = LoadDailyDeals() ?? new DailyItemDealsData();
        ResetDailyItemsVariables(currencyId, packId, record);
        return packId switch
        {
            IapPackIds.IapPackId04 => record.freeIapPackId04Received == 0,
            IapPackIds.IapPackId03 => record.freeIapPackId03Received == 0,
            _ => currencyId switch
            {
                CurrenciesIds.Currency05 => record.freeFertilizersReceived == 0,
                CurrenciesIds.Currency02 => record.freeMoneyReceived == 0,
                _ => false,
            },
        };
    }

    /// <summary>Frees a taken option whose wait is over, and saves the record.</summary>
    public void ResetDailyItemsVariables(CurrenciesIds currencyId, IapPackIds packId, DailyItemDealsData record)
    {
        bool IsOver(CurrenciesIds currency, IapPackIds pack) => GetRemainingDailyItemTime(true, currency, pack) < 1;
        if (currencyId == CurrenciesIds.Currency05 && record.freeFertilizersReceived == 1 && IsOver(currencyId, IapPackIds.IapPackIdNone))
        {
            record.freeFertilizersReceived = 0;
        }

        if (currencyId == CurrenciesIds.Currency02 && record.freeMoneyReceived == 1 && IsOver(currencyId, IapPackIds.IapPackIdNone))
        {
            record.freeMoneyReceived = 0;
        }

        if (packId == IapPackIds.IapPackId04 && record.freeIapPackId04Received == 1 && IsOver(CurrenciesIds.CurrencyNone, packId))
        {
            record.freeIapPackId04Received = 0;
        }

        if (packId == IapPackIds.IapPackId03 && record.freeIapPackId03Received == 1 && IsOver(CurrenciesIds.CurrencyNone, packId))
        {
            record.freeIapPackId03Received = 0;
        }

        SaveDailyDeals(record);
    }

    /// <summary>Takes a free option and shows its amount on the reward card, which grants it.</summary>
    public void ReceiveFreeDailyCurrency(int amount, CurrenciesIds currencyId, IapPackIds packId)
    {
        if (!CanReceiveFreeDailyCurrency(currencyId, packId) || LoadDailyDeals() is not { } record)
        {
            return;
        }

        var now = StaticVariables.DateTimeAsSaveValue(Now);
        switch (currencyId)
        {
            case CurrenciesIds.Currency05: (record.freeFertilizersReceived, record.DayOfFertilizers) = (1, now); break;
            case CurrenciesIds.Currency02: (record.freeMoneyReceived, record.DayOfMoney) = (1, now); break;
        }

        switch (packId)
        {
            case IapPackIds.IapPackId04: (record.freeIapPackId04Received, record.DayOfPack04) = (1, now); break;
            case IapPackIds.IapPackId03: (record.freeIapPackId03Received, record.DayOfPack03) = (1, now); break;
        }

        SaveDailyDeals(record);
        if (amount > 0 && packId is IapPackIds.IapPackId03 or IapPackIds.IapPackId04)
        {
            ShowReward(packId.ToString(), amount, CurrencyAccuralType.DailyFreeCurrency);
        }

        if (amount > 0 && currencyId != CurrenciesIds.CurrencyNone)
        {
            ShowReward(currencyId.ToString(), amount, CurrencyAccuralType.DailyFreeCurrency);
        }
    }

    private static int Remaining(int wait, DateTime since) => (int)Math.Max(0, Math.Truncate(wait - (Now - since).TotalSeconds));

    private static FreeKind FreeKindOf(CurrenciesIds currency, IapPackIds pack) => (currency, pack) switch
    {
        (CurrenciesIds.Currency05, _) => FreeKind.Fertilizer,
        (CurrenciesIds.Currency02, _) => FreeKind.Money,
        (_, IapPackIds.IapPackId04) => FreeKind.CharacterPack,
        (_, IapPackIds.IapPackId03) => FreeKind.PremiumPack,
        _ => FreeKind.None,
    };

    private int FreeCoolDown(InAppStoreTab tab, int fallback) =>
        GetStoreTab(tab)?.InAppStoreOptionsConfiguration.Find(option => option.IsFreeOption)?.CoolDownDuration ?? fallback;

    private DailyItemDealsData? LoadDailyDeals() => SaveText.LoadJson<DailyItemDealsData>(DailyDealsKey);

    private void SaveDailyDeals(DailyItemDealsData record) => SaveText.SaveJson(DailyDealsKey, record);

    private enum FreeKind
    {
        None,
        Fertilizer,
        Money,
        CharacterPack,
        PremiumPack,
    }
}
