namespace Leafport.Harness;

// The objectives that ask for a look: a building's skin, or a piece for the mansion. Nothing else in the town moves them, so a
// grown town buys one when such an objective stands, and only then.
public sealed partial class ScriptedPlayer
{
    private IEnumerable<Chore> LookChores()
    {
        if (!IsLateTown || SceneController.IsInEventCity)
        {
            yield break;
        }

        if (IsAsked(ObjectiveTypes.BuyBuildingSkin) && SkinForSale() is var (id, skin))
        {
            yield return new("Skin", $"{id} {skin}", () => OpenMenu(id) && _hands.Choose($"{BuildingPanel}/Skins") && _hands.Press($"{skin}")
                && _hands.Press("BuySkin") && Buildings.GetCurrentBuildingSkin(id).PurchasedSkinsIds.Contains($"{skin}"));
        }

        if (IsAsked(ObjectiveTypes.BuyMansionCustomization) && Level >= Luxury.LuxuryUnlockLevel && PieceForSale() is var (plate, size, item))
        {
            yield return new("Furnish", $"{plate} {item.Id}", () => Furnish(plate, size, item));
        }
    }

    /// <summary>The cheapest look on sale at a grow house or a market of the town, paid for with buds beyond those kept back.</summary>
    private static (BuildingId Id, BuildingSkinIds Skin)? SkinForSale() =>
        (from id in OwnedWorkplaces
         from skin in Buildings[id].BuildingSkins
         where skin is { IsAvailable: true, IsUnlockOnBuildingLevel: false, Cost: > 0 }
            && !Buildings.GetCurrentBuildingSkin(id).PurchasedSkinsIds.Contains($"{skin.SkinId}") && CanPay((skin.Currency, skin.Cost))
         orderby skin.Cost
         select ((BuildingId, BuildingSkinIds)?)(id, skin.SkinId)).FirstOrDefault();

    /// <summary>
    /// A piece on offer that the luxury, the spare cash or the buds pay for (a grown town's luxury falls short of the last
    /// house, and the pieces left are priced in buds), one that raises the plate's rating first and the cheapest
    /// after; a lesser piece bought only for the objective is put away again by the mansion's own chore, for the better one owned.
    /// </summary>
    private static (PlateId Plate, CustomizationType Size, CustomizationItem Item)? PieceForSale() =>
        (from spot in MansionPlan.Current.Plates.Where(spot => Luxury.IsAnyBoughtRequireItem(spot.Size))
         let shown = Luxury.GetCustomizationItemOnPlate(spot.Id)?.RatingBonus ?? -1
         from item in Luxury.GetCustomizationData(spot.Size)?.CustomizationItems ?? []
         where Luxury.IsOnOffer(spot.Size, item) && (CanFurnishWith(item)
            || (item.BuyCurrency == CurrenciesIds.Currency01 && Buds >= item.Cost)
            || (item.BuyCurrency == CurrenciesIds.Currency02 && CanPay((item.BuyCurrency, item.Cost))))
         orderby item.RatingBonus > shown descending, item.Cost
         select ((PlateId, CustomizationType, CustomizationItem)?)(spot.Id, spot.Size, item)).FirstOrDefault();

    /// <summary>
    /// While an objective asks for a piece and every piece on offer is priced in buds, the cheapest one's price, which the offers,
    /// the chain deals, the celebrities, the renewals and the store's packs leave alone until the piece is bought. The build with
    /// the mobile features spends its buds as they come, and such an objective stood its hour and was renewed, from level 35
    /// every time (the pet's second and the centrepiece's third are the only pieces there), while a real player would have
    /// saved up a day's buds for it; the store waits for those twice in a game.
    /// </summary>
    private static int BudsForPiece =>
        !IsLateTown || !IsAsked(ObjectiveTypes.BuyMansionCustomization) || Level < Luxury.LuxuryUnlockLevel ? 0
        : (from spot in MansionPlan.Current.Plates.Where(spot => Luxury.IsAnyBoughtRequireItem(spot.Size))
           from item in Luxury.GetCustomizationData(spot.Size)?.CustomizationItems ?? []
           where Luxury.IsOnOffer(spot.Size, item)
           select item).ToList() is var onOffer && onOffer.Count > 0 && onOffer.All(item => item.BuyCurrency == CurrenciesIds.Currency01)
            ? onOffer.Min(item => item.Cost)
            : 0;

    /// <summary>The buds that the offers, the renewals and the store's packs may take.</summary>
    private static int SpareBuds => Buds - BudsForPiece;
}
