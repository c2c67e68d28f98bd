using Leafport.Services.LiveOps;

namespace Leafport.Game.Store;

/// <summary>What the store gives away right now, for the dots that lead there.</summary>
public static class FreeStoreItems
{
    /// <summary>The default store is there once the live-ops service has answered.</summary>
    public static bool IsStoreLoaded => ProceduralSmartOffersController.Instance?.InitializedWithOffer == true
        && World.Current.Require<ILiveOps>().Catalogue.StorePages.Count > 0;

    public static bool HasAnyBut(StoreItem? takenItem) => Available().Any(item => item != takenItem);

    public static bool HasCurrency(CurrenciesIds currency) =>
        Available().Any(item => item.Reward.Exists(reward => reward.CurrencyId == currency.ToString()));

    private static IEnumerable<StoreItem> Available()
    {
        if (!IsStoreLoaded)
        {
            return [];
        }

        var service = World.Current.Require<ILiveOps>();
        return from page in service.Catalogue.StorePages
               from slot in page.Slots
               where slot.Item.Price.Kind == PriceKind.Free && service.SecondsUntilAvailable(slot) == 0
               select slot.Item;
    }
}
