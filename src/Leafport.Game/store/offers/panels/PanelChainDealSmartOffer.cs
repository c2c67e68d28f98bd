using Leafport.Services.LiveOps;

namespace Leafport.Game.Store;

/// <summary>
/// A chain deal: at most three of its steps in a row, from the first that can be taken, the later ones covered. A step
/// taken shrinks away and the next one grows in at the end; with none left the panel closes.
/// </summary>
public sealed class PanelChainDealSmartOffer : PanelBaseOffer<ActiveOfferGroup>
{
    private const int ShownSteps = 3;
    private const float SlideSeconds = 0.3f;

    private readonly List<PanelChainDealItem> _items = [];
    private Flow _parent = null!;

    public IReadOnlyList<PanelChainDealItem> Items => _items;

    public void Initialize(ActiveOfferGroup offerGroupInfo)
    {
        base.Initialize(offerGroupInfo, closeAfterBuy: false);
        var steps = GetStoreItems();
        for (var i = 0; i < Math.Min(ShownSteps, steps.Count); i++)
        {
            CreateItem(steps[i], scaleFromZero: false, isLast: steps.Count <= ShownSteps && i == steps.Count - 1);
        }

        DialogFrame.TitleLabel.Text = new Term(offerGroupInfo.Group.Name).Text;
        UpdateActiveButton();
        AnalyticsController.Current.TrackShowChainOffer();
    }

    public override int GetDuration() => Offer?.Group.Duration ?? 0;

    public override void Close()
    {
        Dismiss();
        base.Close();
    }

    protected override Widget Build() =>
        Dialog("Offers/Title", out _,
            Row().Spaced(30).As(out _parent),
            Countdown()).InAccent(Accent.Orange).Set(BindClose);

    /// <summary>The steps still to take, from the first that the service sells now.</summary>
    private List<StoreItem> GetStoreItems() =>
        [.. Offer.Group.StoreItems.SkipWhile(item => !Service.CanPurchase(Offer, item))];

    private void CreateItem(StoreItem step, bool scaleFromZero, bool isLast)
    {
        var item = _parent.Add(new PanelChainDealItem());
        item.Initialize(Offer, step, HandleBought, isLast);
        _items.Add(item);
        if (scaleFromZero)
        {
            item.UniformScale = 0;
            item.TweenScale(1, SlideSeconds);
        }
    }

    private void UpdateActiveButton()
    {
        for (var i = 0; i < _items.Count; i++)
        {
            _items[i].SetActive(i != 0);
        }
    }

    private void HandleBought()
    {
        var steps = GetStoreItems();
        var next = steps.Count > ShownSteps - 1 ? steps[ShownSteps - 1] : null;
        var taken = _items[0];
        _items.RemoveAt(0);
        taken.TweenScale(0, SlideSeconds).OnComplete(taken.Destroy);
        if (next is not null)
        {
            CreateItem(next, scaleFromZero: true, isLast: next == steps[^1]);
        }

        if (_items.Count > 0)
        {
            UpdateActiveButton();
        }
        else
        {
            Dismiss();
        }
    }
}
