namespace Leafport.Game.Store;

/// <summary>Where the first-buy bonus has been used.</summary>
public sealed class InAppStoreFirstBuyTabs
{
    /// <summary>The player had bought something before this record was made, and so gets no bonus at all.</summary>
    public bool IsForbiddenForFirstBuy;
    public List<InAppStoreDisabledTab> InAppStoreTabs = [];

    /// <summary>The premium and character packs have a bonus for each option, the other tabs one in all.</summary>
    public bool IsUsed(InAppStoreTab tab, InAppStoreOptionId option) => InAppStoreTabs.Exists(used => used.InAppStoreTab == tab
        && (tab is not (InAppStoreTab.PremiumPacks or InAppStoreTab.CharacterPacks) || used.InAppStoreOptionId == option));
}
