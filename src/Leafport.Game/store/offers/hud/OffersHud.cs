namespace Leafport.Game.Store;

/// <summary>The city screen's buttons of the running live-ops offers, down the left edge.</summary>
public static class OffersHud
{
    public static HudFeature OffersColumn { get; } = new("Offers", HudPlace.LeftColumn, 35)
    {
        Create = () => new ProceduralSmartOfferViews(),
    };

    extension(GuiController gui)
    {
        public ProceduralSmartOfferViews ProceduralSmartOfferViews => gui.ButtonOf<ProceduralSmartOfferViews>(OffersColumn);
    }
}
