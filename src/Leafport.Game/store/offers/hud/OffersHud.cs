namespace Leafport.Game.Store;

/// <summary>The city screen's buttons of the running live-ops offers, down the left edge.</summary>
public static class OffersHud
{
    public static HudFeature OffersColumn { get; } = new("Offers", HudPlace.LeftColumn, 35)
    {
        Create = () => new ProceduralSmartOfferViews(),
    };

    // In the HUD's group of offers, with the column.
    public static HudFeature SmartOfferButton { get; } = new("SmartOffer", HudPlace.LeftColumn, 34)
    {
        Create = () => new SmartOfferView(),
        Group = OffersColumn.Group,
    };

    extension(GuiController gui)
    {
        public ProceduralSmartOfferViews ProceduralSmartOfferViews => gui.ButtonOf<ProceduralSmartOfferViews>(OffersColumn);

        public SmartOfferView SmartOfferView => gui.ButtonOf<SmartOfferView>(SmartOfferButton);
    }
}
