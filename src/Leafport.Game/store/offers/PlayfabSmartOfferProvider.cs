using Leafport.Services.Backend;

namespace Leafport.Game.Store;

/// <summary>Reads the definitions of the rotating offers from the backend's catalogue.</summary>
public static class PlayfabSmartOfferProvider
{
    public const string CATALOG_VERSION = "SMART_OFFERS";

    public static readonly IReadOnlyList<string> WELCOME_OFFER_IDS = ["so_ws", "so_wm", "so_wl"];

    private static IBackend Backend => World.Current.Require<IBackend>();

    /// <summary>The raw text of one offer; an id that the catalogue lacks is logged and answers nothing.</summary>
    public static void GetSmartOffersData(string smartOfferId, Action<string> callback) =>
        Backend.GetCatalogItems(CATALOG_VERSION).Then(items =>
        {
            if (items.FirstOrDefault(item => item.ItemId == smartOfferId) is { } item)
            {
                callback(CombineItemData(item.DisplayName, item.Description, item.CustomData));
            }
            else
            {
                Log.Error($"Smart offer with id {smartOfferId} does not exist");
            }
        });

    /// <summary>The raw texts of the welcome offers, in their order.</summary>
    public static void GetWelcomeSmartOffersData(Action<string[]> callback) =>
        Backend.GetCatalogItems(CATALOG_VERSION).Then(items => callback(
        [
            .. WELCOME_OFFER_IDS.SelectMany(id => items.Where(item => item.ItemId == id))
                .Select(item => CombineItemData(item.DisplayName, item.Description, item.CustomData)),
        ]));

    public static string CombineItemData(string name, string description, string customData) => $"{name}|{description}|{customData}";
}
