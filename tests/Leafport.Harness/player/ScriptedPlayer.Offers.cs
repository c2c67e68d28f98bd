using Leafport.Services.LiveOps;

namespace Leafport.Harness;

// The offers that the town puts up, and the celebrities for hire. A player takes one when it is a bargain at the store's own
// prices and the buds are there: as its window comes up, or later from its button on the city screen.
public sealed partial class ScriptedPlayer
{
    private const string Promotion = "PanelSpecialPromotion";
    private const string OffersGroup = "OffersGroup/OffersGroup";

    /// <summary>The windows in which the town puts an offer to the player: the pop-ups, and the welcome and smart offers' own.</summary>
    private static readonly Template[] OfferWindows = [SettingsGui.PanelWelcomeOffer, SettingsGui.PanelSmartOffer, .. GameDriver.OfferPopUps];

    private bool _isOfferOpened;

    private static ILiveOps LiveOps => World.Current.Require<ILiveOps>();

    private static SettingsSmartOffers SmartOffers => SettingsSmartOffers.Current;

    /// <summary>Offers are a part of the store: a build without it has none, and the fair has no offer buttons.</summary>
    private static bool HasOffers => !StaticVariables.IsFeaturesDisabled() && !SceneController.IsInEventCity;

    private IEnumerable<Chore> OfferChores()
    {
        if (!IsSeasoned || SceneController.IsInEventCity)
        {
            yield break;
        }

        // A celebrity whose cards are all collected is hired for nothing from the collection, in either build.
        if (Citizens.GetSpecialCitizens().FirstOrDefault(celebrity => !Citizens.IsCitizenHired(celebrity.CitizenId)
                && Citizens.GetCollectionCitizenItemsCount(celebrity.CitizenId) >= celebrity.HireCost) is { CitizenId: var complete })
        {
            yield return new("Celebrity", complete, () => _hands.GoOutside() && _hands.Press("Hud/Staff") && _hands.Press("Collections")
                && _hands.Press($"{complete}/Hire"));
        }

        if (!HasOffers)
        {
            yield break;
        }

        if (GuiController.Current.SmartOfferView.IsActive && SmartOfferView.IsOfferAvailable && CurrentSmartOffers().Any(IsWorthTaking))
        {
            yield return new("Offer", SmartOffers.GetCurrentOfferId(), () => OpenOffer("SmartOffer"));
        }

        foreach (var offer in LiveOps.ActiveOffers.Where(offer => HasButton(offer)))
        {
            if (offer.Offer is CharacterOffer ? CanHire(offer) : IsWorthTaking(offer.Offer.StoreItem))
            {
                yield return new(offer.Offer is CharacterOffer ? "Celebrity" : "Offer", offer.Offer.Id, () => OpenOffer($"Offer{offer.Offer.Id}"));
            }
        }

        foreach (var group in LiveOps.ActiveOfferGroups.Where(HasButton))
        {
            if (group.Group.IsChainDeal ? ChainStepWorthTaking(group) is not null : ItemsWorthTaking(group).Any())
            {
                yield return new(group.Group.IsChainDeal ? "ChainStep" : "Offer", group.Group.Id, () => OpenOffer($"Offer{group.Group.Id}"));
            }
        }

        // The celebrity of the moment waits on the store's offer page; one well collected has a button of its own.
        if (SpecialPromotionController.Instance is { IsPromotionInProgress: true, CurrentSpecialId: var celebrity } && CanHire(celebrity))
        {
            yield return new("Celebrity", celebrity, () => _hands.GoOutside() && _hands.Press("Hud/Store")
                && _hands.Choose(nameof(InAppStoreTab.SpecialOffers)) && _hands.Press("Celebrity/Hire") && TakeOpenedOffer());
        }

        if (GuiController.Current.SpecialCardsOfferIndicator is { IsActive: true, CitizenId: var collected } && CanHire(collected))
        {
            yield return new("Celebrity", collected, () => OpenOffer("CardsOffer"));
        }
    }

    /// <summary>The offers' buttons fold into one on the HUD while there are several.</summary>
    private bool OpenOffer(string button) => _hands.GoOutside()
        && (game.Screen.CanPress(button) || !game.Screen.CanPress(OffersGroup) || _hands.Press(OffersGroup)) && _hands.Press(button) && TakeOpenedOffer();

    /// <summary>The offer that a chore opened: its purchase is the chore's, not a deed of its own.</summary>
    private bool TakeOpenedOffer()
    {
        _isOfferOpened = true;
        try
        {
            return TakeOfferOnScreen();
        }
        finally
        {
            _isOfferOpened = false;
        }
    }

    private static bool HasButton(Activation activation) =>
        GuiController.Current.ProceduralSmartOfferViews.OfferViews.Any(view => view.InstanceId == activation.InstanceId && view.IsActive);

    /// <summary>
    /// Takes what is worth taking on the offer window on top, one purchase at a time. False when nothing there is worth it, so
    /// that the window is closed as a player who is not buying today closes it.
    /// </summary>
    private bool TakeOfferOnScreen()
    {
        if (!IsSeasoned || !HasOffers)
        {
            return false;
        }

        // The offer is read before it is taken or closed; with none up, the hands go on without a pause.
        var gui = GuiController.Current;
        if (!_isOfferOpened && !OfferWindows.Any(gui.IsPanelOnScreen))
        {
            return false;
        }

        game.Wait(_hands.ThinkingSeconds);
        if (gui.IsPanelOnScreen(SettingsGui.PanelWelcomeOffer))
        {
            return PlayfabSmartOfferProvider.WELCOME_OFFER_IDS.Select(SmartOffers.GetSmartOfferById).Where(IsWorthTaking)
                .MaxBy(offer => Gain(offer)) is { } best && Took("Offer", best.Id, $"{best.Id}/Buy");
        }

        if (gui.IsPanelOnScreen(SettingsGui.PanelSmartOffer))
        {
            return IsWorthTaking(SmartOffers.GetSmartOffer()) && Took("Offer", SmartOffers.GetCurrentOfferId(), "PanelSmartOffer/Buy");
        }

        if (gui.GetPanelOnScreen(SettingsGui.PanelNewSmartOffer) is { Offer: { } offer })
        {
            return IsWorthTaking(offer.Offer.StoreItem) && Took("Offer", offer.Offer.Id, "PanelNewSmartOffer/Buy");
        }

        if (gui.GetPanelOnScreen(SettingsGui.PanelSmartOfferGroup) is { Offer: { } group })
        {
            return ItemsWorthTaking(group).FirstOrDefault() is { } item && Took("Offer", group.Group.Id, $"GroupItem{item.Id}/Buy");
        }

        if (gui.GetPanelOnScreen(SettingsGui.PanelChainDealOfferGroup) is { Offer: { } chain })
        {
            return ChainStepWorthTaking(chain) is { } step && TakeStep(chain, step);
        }

        if (gui.GetPanelOnScreen(SettingsGui.PanelSpecialPromotion) is { } promotion && game.Screen.CanPress($"{Promotion}/Hire"))
        {
            var isForHire = LiveOps.ActiveOffers.FirstOrDefault(each => CelebritySpecialOffer.CitizenOf(each) == promotion.SpecialId) is { } hire
                ? CanHire(hire)
                : CanHire(promotion.SpecialId);
            return isForHire && Took("Celebrity", promotion.SpecialId, $"{Promotion}/Hire");
        }

        return false;
    }

    /// <summary>Presses the window's button for one purchase; one taken as it came up is written in the diary as a chore of its own.</summary>
    private bool Took(string deed, object subject, string button)
    {
        NoteUnlessOpened(deed, subject);
        game.Tap(button);
        game.Wait(1);
        return true;
    }

    /// <summary>The uncovered step of a chain deal: taken for nothing, after an advert, or for buds with the purchase confirmed.</summary>
    private bool TakeStep(ActiveOfferGroup chain, StoreItem step)
    {
        var name = $"Step{chain.Group.StoreItems.IndexOf(step)}";
        NoteUnlessOpened("ChainStep", chain.Group.Id);
        if (game.Screen.CanPress($"{name}/Watch"))
        {
            game.Tap($"{name}/Watch");
            game.FinishAdvert();
        }
        else
        {
            game.Tap($"{name}/Take");
        }

        game.Wait(1);
        if (GuiController.Current.IsPanelOnScreen(SettingsGui.PanelProceduralPremiumPurchases))
        {
            game.Tap("PanelProceduralPremiumPurchases/Buy");
            game.WaitUntil(() => game.Screen.CanPress("Collect"), 5);
            game.Tap("Collect");
            game.Wait(1);
        }

        return true;
    }

    private void NoteUnlessOpened(string deed, object subject)
    {
        if (!_isOfferOpened)
        {
            Note(deed, subject);
        }
    }

    private static IEnumerable<SmartOfferData> CurrentSmartOffers() => SmartOffers.IsWelcomeOfferActive()
        ? PlayfabSmartOfferProvider.WELCOME_OFFER_IDS.Select(SmartOffers.GetSmartOfferById)
        : SmartOffers.IsSmartOfferActive() ? [SmartOffers.GetSmartOffer()] : [];

    private static IEnumerable<StoreItem> ItemsWorthTaking(ActiveOfferGroup group) =>
        group.Group.StoreItems.Where(item => LiveOps.CanPurchase(group, item) && IsWorthTaking(item));

    /// <summary>
    /// The next step of a chain deal, when it is worth taking: a free one always; a paid one when what is left of the chain is
    /// worth what is left to pay, since each step opens the next.
    /// </summary>
    private static StoreItem? ChainStepWorthTaking(ActiveOfferGroup chain)
    {
        var left = chain.Group.StoreItems.SkipWhile(item => !LiveOps.CanPurchase(chain, item)).ToList();
        if (left is not [var next, ..])
        {
            return null;
        }

        var price = Cost(next);
        return price == 0 || (SpareBuds >= price && left.Sum(Worth) >= left.Sum(Cost)) ? next : null;
    }

    private static int Cost(StoreItem item) => item.Price is { Kind: PriceKind.Currency, Amount: > 0 } price
        ? price.CurrencyId == nameof(CurrenciesIds.Currency01) ? price.Amount : int.MaxValue / 16
        : 0;

    /// <summary>Paid in buds, affordable, and worth more than its price; a free one always is.</summary>
    private static bool IsWorthTaking(StoreItem item) => Cost(item) is var price && (price == 0 || (SpareBuds >= price && Worth(item) > price));

    private static bool IsWorthTaking(SmartOfferData offer) => SpareBuds >= offer.PRICE && Gain(offer) > 0;

    private static double Gain(SmartOfferData offer) => SaveText.Counts(offer.REWARD)
        .Sum(pair => WorthInBuds(pair.Name, SmartOffersController.WithBonus(pair.Count, offer.BONUS))) - offer.PRICE;

    private static double Worth(StoreItem item) => item.Reward.Sum(entry => WorthInBuds(entry.CurrencyId, entry.Amount));

    /// <summary>
    /// What goods would cost in buds: money at the store's rate of the day, fertilizer at its price per dose, anything else at its
    /// cheapest shelf of the live store. What the store does not sell counts for nothing, as a careful player counts it.
    /// </summary>
    private static double WorthInBuds(string goods, int amount) => goods switch
    {
        nameof(CurrenciesIds.Currency01) => amount,
        nameof(CurrenciesIds.Currency02) => amount / (double)Player.GetBudConversionValue(false),
        nameof(CurrenciesIds.Currency05) => amount * Packs.BudsPerSkipGrowingProgressBooser,
        _ => amount * LiveOps.Catalogue.StorePages.SelectMany(page => page.Slots).Select(slot => slot.Item)
            .Where(item => item is { Price.Kind: PriceKind.Currency, Reward: [var only] } && only.CurrencyId == goods && only.Amount > 0
                && item.Price.CurrencyId == nameof(CurrenciesIds.Currency01))
            .Select(item => item.Price.Amount / (double)item.Reward[0].Amount).DefaultIfEmpty(0).Min(),
    };

    /// <summary>A celebrity is hired when the buds are there: they work better than anyone the town has.</summary>
    private static bool CanHire(ActiveOffer offer) => CelebritySpecialOffer.CitizenOf(offer) is var celebrity
        && !Citizens.IsCitizenHired(celebrity) && Cost(offer.Offer.StoreItem) <= SpareBuds;

    private static bool CanHire(CitizenId celebrity) => celebrity != CitizenId.CitizenIdNone && !Citizens.IsCitizenHired(celebrity)
        && PanelSpecialPromotion.HireCost(Citizens.GetCollectionCitizenItemsCount(celebrity), Citizens.GetCitizenData(celebrity).HireCost)
            is (CurrenciesIds.Currency01, var cost) && cost <= SpareBuds;
}
