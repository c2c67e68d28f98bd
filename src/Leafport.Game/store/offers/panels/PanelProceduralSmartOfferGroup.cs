/*
 * Lays out a running offer group as a row of cards, one for each store item. Initialize clears the
 * row and hands each new card its item and the group; from then on a card pays, records and
 * redraws by itself. The panel keeps only the title, the shared countdown and the closing.
 */
using Leafport.Services.LiveOps;

namespace Leafport.Game.Store;

/// <summary>A live-ops offer group: a card for each of its store items, each bought on its own.</summary>
public sealed class PanelProceduralSmartOfferGroup : PanelBaseOffer<ActiveOfferGroup>
{
    private const float ItemWidth = 225;
    private const float ExtraWidth = 300;

    private Flow _container = null!;

    public override void Initialize(ActiveOfferGroup offer, bool closeAfterBuy)
    {
        base.Initialize(offer, closeAfterBuy);
        DialogFrame.TitleLabel.Text = new Term(offer.Group.Name).Text;
        AnalyticsController.Current.ShowSmartOffer("welcome", IsLastChance);
        foreach (var child in _container.Children.ToList())
        {
            child.Hidden().Destroy();
        }

        foreach (var item in offer.Group.StoreItems)
        {
            _container.Add(new PanelSmartOfferGroupItem().Set(card => card.Initialize(item, offer)));
        }
    }

    public override int GetDuration() => Offer?.Group.Duration ?? 0;

    public override void Close()
    {
        Dismiss();
        base.Close();
    }

    /// <summary>
    /// Call this after Initialize, since the width comes from the cards in the row: three cards
    /// give 3 * 225 + 300 = 975, an empty row only 300.
    /// </summary>
    public override void DisableCloseButtons()
    {
        base.DisableCloseButtons();
        _container.AtLeast((_container.Children.Count * ItemWidth) + ExtraWidth, 0);
    }

    protected override Widget Build() =>
        Dialog("Offers/Title", out _,
            Row().Spaced(20).As(out _container),
            Countdown()).InAccent(Accent.Violet).Set(BindClose);
}
