namespace Leafport.Game.Store;

/// <summary>The store and the packs. This file holds the store's tabs and the record of what the player has bought.</summary>
public sealed partial class SettingsInappAndPacks : SettingsBase
{
    private const string PurchasesKey = "PlayerRealPurchases";
    private const string FirstBuyKey = "StoreTabOptionPurchase";

    public List<InAppStoreTabConfiguration> InAppStoreConfiguration = [];

    /// <summary>Fertilizer needed to skip a minute of growth.</summary>
    public int SkipGrowingProgressPerMinute;

    /// <summary>The price in buds of one fertilizer.</summary>
    public float BudsPerSkipGrowingProgressBooser;

    /// <summary>Percent off a promoted pack.</summary>
    public int PromoSaleValue;

    /// <summary>Percent.</summary>
    public int PromoChanceToAppear;

    /// <summary>The pictures that the live-ops content names.</summary>
    public Dictionary<string, Sprite> StoreItemAtlas = [];

    public event Action? PurchaseCountUpdated;

    public Sprite? GetStoreIcon(string iconName) => StoreItemAtlas.GetValueOrDefault(iconName);

    public InAppStoreTabConfiguration? GetStoreTab(InAppStoreTab tab) => InAppStoreConfiguration.Find(each => each.InAppStoreTab == tab);

    public PurchaseCounter LoadPurchaseCounter() => SaveText.LoadOrCreateJson<PurchaseCounter>(PurchasesKey);

    public void IncrementPurchases()
    {
        var counter = LoadPurchaseCounter();
        counter.PurchasesCount++;
        counter.LastPurchaseDateTime = SettingsTime.Current.Now;
        SaveText.SaveJson(PurchasesKey, counter);
        PurchaseCountUpdated?.Invoke();
    }

    /// <summary>Whether buying this option would still give twice its amount. Asking writes nothing.</summary>
    public bool IsFirstBuyTab(InAppStoreTab tab, InAppStoreOptionId option) =>
        (SaveText.LoadJson<InAppStoreFirstBuyTabs>(FirstBuyKey) ?? NewFirstBuyTabs()) is { IsForbiddenForFirstBuy: false } record
        && !record.IsUsed(tab, option);

    public void SetFirstBuyTabDisabled(InAppStoreTab tab, InAppStoreOptionId option)
    {
        var record = LoadFirstBuyTabs();
        if (!record.IsUsed(tab, option))
        {
            record.InAppStoreTabs.Add(new InAppStoreDisabledTab { InAppStoreTab = tab, InAppStoreOptionId = option });
            SaveFirstBuyTabs(record);
        }
    }

    public InAppStoreFirstBuyTabs LoadFirstBuyTabs() => SaveText.LoadOrCreateJson(FirstBuyKey, NewFirstBuyTabs);

    public void SaveFirstBuyTabs(InAppStoreFirstBuyTabs record) => SaveText.SaveJson(FirstBuyKey, record);

    private InAppStoreFirstBuyTabs NewFirstBuyTabs() =>
        new() { IsForbiddenForFirstBuy = (SaveText.LoadJson<PurchaseCounter>(PurchasesKey)?.PurchasesCount ?? 0) > 0 };
}
