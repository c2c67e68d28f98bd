/*
 * Presents one running offer and sells it against the player's balance. Build creates the widgets
 * and keeps them in fields, and Initialize then fills them from the offer's SmartOffer definition,
 * so the tree has to be built first. A tap on the buy button runs Buy, which pays, ends the offer
 * at the service and then applies the goods. The base class holds the offer, the countdown and the
 * shared part of closing.
 */
using Leafport.Services.LiveOps;

namespace Leafport.Game.Store;

/// <summary>One live-ops offer in its shop window: its picture, bonus, goods, time left and price.</summary>
public sealed class PanelProceduralSmartOffer : PanelBaseOffer<ActiveOffer>
{
    private Image _image = null!;
    private Image _vfx = null!;
    private Image _bg = null!;
    private Image _avatar = null!;
    private Label _bonusAmountText = null!;
    private Label _descriptionText = null!;
    private Widget _profitPanel = null!;
    private Flow _container = null!;
    private KitButton _buyButton = null!;

    public override void Initialize(ActiveOffer offer, bool closeAfterBuy)
    {
        base.Initialize(offer, closeAfterBuy);
        // The base part is already set up here, so an offer of another kind still counts down and
        // closes. Its picture, goods and price stay as built, and Buy makes the same check and
        // does nothing.
        if (offer.Offer is not SmartOffer definition)
        {
            return;
        }

        var look = definition.UiSettings;
        LiveOpsLook.Tint(_vfx, look.VfxColor);
        LiveOpsLook.Tint(_bg, look.BgColor);
        _avatar.Sprite = LiveOpsLook.PictureOf(look.CharacterImageLocal);
        _avatar.IsActive = _avatar.Sprite is not null;
        DialogFrame.TitleLabel.Text = new Term(definition.Name).Text;
        _descriptionText.IsActive = !string.IsNullOrEmpty(definition.Description);
        _descriptionText.Text = _descriptionText.IsActive ? new Term(definition.Description).Text : "";
        _bonusAmountText.Text = $"+{Percent(definition.BonusPercentage)}";
        _profitPanel.IsActive = definition.BonusPercentage != 0;
        // An icon the store does not find leaves the current picture: the gift from Build, or that
        // of the offer shown before.
        _image.Sprite = SettingsInappAndPacks.Current.GetStoreIcon(definition.SpriteAsset) ?? _image.Sprite;
        AnalyticsController.Current.ShowSmartOffer(definition.AnalyticName, IsLastChance);

        // A repeated Initialize would otherwise add the new goods beside the old ones. ToList
        // takes a snapshot, so the loop does not depend on Children while its widgets are
        // destroyed.
        foreach (var child in _container.Children.ToList())
        {
            child.Hidden().Destroy();
        }

        foreach (var (index, entry) in definition.StoreItem.Reward.Index())
        {
            var picture = LiveOpsLook.OverrideImageOf(definition.StoreItem, index);
            // The entry's amount already holds the bonus, and the item works the earlier one out:
            // 300 with a bonus of 50 shows x300 and, beside it, 300 / 1.5 = 200.
            _container.Add(new RewardOfferItem().Set(item => item.Initialize(entry, definition.BonusPercentage, picture)));
        }

        OfferPayment.ShowOn(_buyButton, definition.StoreItem.Price);
    }

    /// <summary>
    /// Offer is null until Initialize, and the 0 returned then makes the base show an empty bar
    /// instead of dividing by it.
    /// </summary>
    public override int GetDuration() => Offer?.Offer.Duration ?? 0;

    public override void Close()
    {
        Dismiss();
        base.Close();
    }

    /// <summary>Pays from the balance, ends the offer at the service as bought, and gives every good in full.</summary>
    public void Buy()
    {
        // TryPay comes last because it spends: an offer without a SmartOffer definition never
        // reaches it. When it returns false, as for a short balance, the offer keeps running.
        if (Offer is not { Offer: SmartOffer definition } offer || !OfferPayment.TryPay(definition.StoreItem, CurrencyAccuralType.SmartOffer))
        {
            return;
        }

        Service.Deactivate(offer.InstanceId, wasPurchased: true);
        new OfferSmartObject(offer).Apply();
    }

    /// <summary>
    /// Countdown and BindClose assign the base's private widgets, which its Initialize and
    /// DisableCloseButtons use without a null check, so both belong in this tree.
    /// </summary>
    protected override Widget Build() =>
        Dialog("Offers/Title", out _,
            Row(
                Stack(Icon("kit/glow", 420).As(out _bg), Rays(440).As(out _vfx), Icon("icons/gift", 300).As(out _image),
                        Icon(null, 200).Named("Presenter").At(Anchors.BottomLeft, -30, -10).As(out _avatar),
                        OriginalPackOption.Ribbon(Overlay().As(out _bonusAmountText), Accent.Red).Named("Bonus").At(Anchors.TopRight, -6, -6)
                            .As(out _profitPanel))
                    .Sized(400, 380),
                Column(
                    Body().AtMost(760).As(out _descriptionText),
                    Row().Spaced(16).As(out _container),
                    Countdown(),
                    Button("Offers/Buy", Accent.Green, out _buyButton).AtLeast(360, 96).OnClick(Buy)).Spaced(18)).Spaced(28))
            .InAccent(Accent.Violet)
            .Set(BindClose);
}
