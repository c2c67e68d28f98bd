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

    // The advert stays hidden until its own feature shows it and gives it its tap.
    public static HudFeature WatchAdButton { get; } = new("WatchAd", HudPlace.LeftColumn, 30)
    {
        Icon = "icons/video",
        Group = "Offers",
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

    extension(GuiController gui)
    {
        public ButtonClickHandler IapStoreButton => gui.ButtonOf<ButtonClickHandler>(StoreButton);

        public HudButton WatchAdButtonView => gui.ButtonOf<HudButton>(WatchAdButton);

        public SpecialCardsOfferIndicator SpecialCardsOfferIndicator => gui.ButtonOf<SpecialCardsOfferIndicator>(CardsOfferButton);

        public PanelIapPacksAwaliableToOpen PanelIapPacksAwaliable => gui.ButtonOf<PanelIapPacksAwaliableToOpen>(PacksButton);

        public void SwitchFreeProductionNotification(StoreItem? takenItem = null) => gui.IapStoreButton.SwitchNotificationState(takenItem);
    }
}
