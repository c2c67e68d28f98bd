/*
 * Stages the special offers, both the live ones from ILiveOps and those opened by the game's own
 * controllers. Show is the common path: WaitForOffers lets the offers start and clears their
 * pop-ups, then the given action opens one offer. Running finds the live offer or group by its
 * content id, so those shots depend on the ids in the offers being served.
 */
using Leafport.Services.LiveOps;

namespace Leafport.Harness;

public static class OfferShots
{
    [GalleryShot(Level = 14)]
    public static void OfferButtons(GameDriver game) => WaitForOffers(game);

    /// <summary>
    /// The lookup stays inside the lambda so that it runs after WaitForOffers; as a plain argument
    /// it would run before the offers had started.
    /// </summary>
    [GalleryShot(Level = 14)]
    public static void SmartOffer(GameDriver game) => Show(game, offers => offers.ShowSmartOffer(Running<ActiveOffer>(1)));

    [GalleryShot(Level = 14)]
    public static void LastChanceOffer(GameDriver game) => Show(game, offers => offers.ShowSmartOffer(Running<ActiveOffer>(2)));

    [GalleryShot(Level = 14)]
    public static void OfferGroup(GameDriver game) => Show(game, offers => offers.ShowSmartOfferGroup(Running<ActiveOfferGroup>(4)));

    [GalleryShot(Level = 14)]
    public static void ChainDeal(GameDriver game) => Show(game, offers => offers.ShowSmartOfferGroup(Running<ActiveOfferGroup>(5)));

    [GalleryShot(Level = 14)]
    public static void ChainDealSecondStep(GameDriver game)
    {
        // Continues from the opened deal, where taking Step0 moves the chain on to its second
        // step.
        ChainDeal(game);
        game.Tap("Step0/Take");
        game.Wait(1);
    }

    [GalleryShot(Level = 14)]
    public static void CelebrityForSale(GameDriver game) =>
        Show(game, offers => offers.ShowCharacterOffer(World.Current.Require<ILiveOps>().ActiveOffers.Single(each => each.Offer is CharacterOffer)));

    [GalleryShot(Level = 8)]
    public static void CelebrityHire(GameDriver game)
    {
        // The 80 collection items are added before the panel opens, so its hire view can count
        // them.
        SettingsCitizens.Current.AddCollectionCitizenItem(CitizenId.CitizenId221, 80);
        var promotion = GuiController.Current.Open(SettingsGui.PanelSpecialPromotion);
        promotion.Init(CitizenId.CitizenId221);
        promotion.InitHireSpecialView();
        game.Wait(0.6);
    }

    [GalleryShot(Level = 14)]
    public static void StoreOffers(GameDriver game)
    {
        WaitForOffers(game);
        // Skips the delay before the first promotion, so that one is running when the store opens.
        SpecialPromotionController.Instance!.IgnoreFirstOfferDelayAndStartNewPromotion();
        game.Tap("Store");

        // The live store opens on its offers, whose tab is then no button.
        if (game.Screen.CanPress(nameof(InAppStoreTab.SpecialOffers)))
        {
            game.Tap(nameof(InAppStoreTab.SpecialOffers));
        }

        game.Wait(2);
    }

    [GalleryShot(Level = 8)]
    public static void WelcomeOffer(GameDriver game)
    {
        game.Tap("SmartOffer");
        game.Wait(0.6);
    }

    [GalleryShot(Level = 8)]
    public static void RotatingOffer(GameDriver game)
    {
        SmartOffersController.Current.StartNewOffer("so_hc", false);
        game.Wait(1);
        GuiController.Current.Open(SettingsGui.PanelSmartOffer).Init();
        game.Wait(0.6);
    }

    /// <summary>
    /// Offers and groups are joined under their common base, then narrowed to T before the id is
    /// compared, so an offer and a group with the same id do not clash. Single throws when no match
    /// or more than one is active.
    /// </summary>
    private static T Running<T>(int id) where T : Activation
    {
        var service = World.Current.Require<ILiveOps>();
        return service.ActiveOffers.Cast<Activation>().Concat(service.ActiveOfferGroups).OfType<T>().Single(each => each.Content.Id == id);
    }

    /// <summary>
    /// Opens an offer on a screen already cleared of the pop-ups that offers raise by themselves.
    /// </summary>
    private static void Show(GameDriver game, Action<ProceduralSmartOffersController> open)
    {
        WaitForOffers(game);
        open(ProceduralSmartOffersController.Current);
        game.Wait(0.6);
    }

    private static void WaitForOffers(GameDriver game)
    {
        // Matches the Level = 14 of the shots that come through here; change both together. The
        // wait then gives offers time to start and pop up before they are closed.
        ProceduralSmartOffersController.Current.SetProfileLevel(14);
        game.Wait(2);
        game.CloseOfferPopUps();
        game.Wait(0.5);
    }
}
