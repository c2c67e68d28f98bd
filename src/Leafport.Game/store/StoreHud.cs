using Leafport.Services.LiveOps;

namespace Leafport.Game.Store;

/// <summary>The store's buttons on the HUD: the store itself, the packs waiting to be opened, the advert and the cards offer.</summary>
public static class StoreHud
{
    public static HudFeature StoreButton { get; } = new("Store", HudPlace.TopRight, 10)
    {
        Create = () => new ButtonClickHandler(ButtonClickHandler.ButtonLogicType.OpenIapPanel)
        {
            IsActive = SettingsGui.PanelIapStore.IsBuilt && !StaticVariables.IsFeaturesDisabled(),
        },
    };

    /// <summary>Shows while the cinema has an advert to watch, and takes the player there.</summary>
    public static HudFeature WatchAdButton { get; } = new("WatchAd", HudPlace.LeftColumn, 30)
    {
        Icon = "icons/video",
        Group = "Offers",
        Panel = () => SettingsGui.PanelCinema,
        IsTownOnly = true,
        Unlocks = () => SettingsAds.Current.IsCinemaAdsAvailable(),
        UnlockLevel = () => SettingsBuildings.Current.GetBuildingData(BuildingId.BuildingId008)?.UnlockLevel[0] ?? 0,
        Tap = GoToCinema,
    };

    public static HudFeature CardsOfferButton { get; } = new("CardsOffer", HudPlace.LeftColumn, 40)
    {
        Create = () => new SpecialCardsOfferIndicator(),
        Group = "Offers",
    };

    public static HudFeature PacksButton { get; } = new("Packs", HudPlace.LeftColumn, 50)
    {
        Create = () => new PanelIapPacksAwaliableToOpen(),
    };

    // Once it has led the player to the cinema, or found none, it stays away for the rest of the visit.
    private static void GoToCinema(ButtonCity button)
    {
        if (!TutorialController.Allows(InteractKeys.InteractNone))
        {
            return;
        }

        var game = GameController.Current;
        if (game.IsInsideBuilding)
        {
            Tell(LocalizedMessages.InsideTheHouse.Text);
            return;
        }

        game.GetBuyedBuilding(BuildingId.BuildingId008)?.Interaction.MakeSimplieTapInteraction();
        button.IsActive = false;
    }

    extension(GuiController gui)
    {
        public ButtonClickHandler IapStoreButton => gui.ButtonOf<ButtonClickHandler>(StoreButton);

        public ButtonCity WatchAdButtonView => gui.ButtonOf<ButtonCity>(WatchAdButton);

        public SpecialCardsOfferIndicator SpecialCardsOfferIndicator => gui.ButtonOf<SpecialCardsOfferIndicator>(CardsOfferButton);

        public PanelIapPacksAwaliableToOpen PanelIapPacksAwaliable => gui.ButtonOf<PanelIapPacksAwaliableToOpen>(PacksButton);

        public void SwitchFreeProductionNotification(StoreItem? takenItem = null) => gui.IapStoreButton.SwitchNotificationState(takenItem);
    }
}
