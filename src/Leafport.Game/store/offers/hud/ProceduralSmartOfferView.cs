using Leafport.Services.LiveOps;

namespace Leafport.Game.Store;

/// <summary>A running offer or group on the city screen: its picture, the time left as text and bar, and a tap that opens it.</summary>
public sealed class ProceduralSmartOfferView : BaseProceduralOfferView, IFrame
{
    private readonly ProgressBar _offerEndingProgress;
    private Func<int> _getTimeLeft = () => 0;
    private int _duration;
    private bool _isBound;

    public ProceduralSmartOfferView() : base("Offer", "icons/gift")
    {
        _offerEndingProgress = Add(Bar(Accent.Orange, 104, 16).Named("TimeBar").Straddling(Anchors.Bottom, 0, 36));
        _offerEndingProgress.Label.IsActive = false;
    }

    private static ILiveOps Service => World.Current.Require<ILiveOps>();

    /// <summary>The time left, under the picture.</summary>
    public string TimeLeftText => CaptionLabel.Text;

    public float TimeLeftShare => _offerEndingProgress.Value;

    public void Initialize(ActiveOffer offer)
    {
        Bind(offer, offer.Offer.Duration);
        if (offer.Offer is SmartOffer { SpriteAsset: { Length: > 0 } sprite } && SettingsInappAndPacks.Current.GetStoreIcon(sprite) is { } icon)
        {
            Picture.Sprite = icon;
        }

        this.OnClick(() => OpenIfAllowed(() => ProceduralSmartOffersController.Current.ShowSmartOffer(offer)));
    }

    public void Initialize(ActiveOfferGroup group)
    {
        Bind(group, group.Group.Duration);
        Picture.Sprite = group.Group.IsChainDeal ? "store/chain-deal" : "store/offer-group";
        this.OnClick(() => OpenIfAllowed(() => ProceduralSmartOffersController.Current.ShowSmartOfferGroup(group)));
    }

    void IFrame.OnFrame()
    {
        if (!_isBound)
        {
            return;
        }

        var left = _getTimeLeft();
        var isShown = left >= 1 && MiniLocationGameController.instance is null;
        Picture.IsActive = CaptionLabel.IsActive = _offerEndingProgress.IsActive = isShown;
        IsInteractable = isShown;
        if (isShown)
        {
            _offerEndingProgress.Value = ShareOfMinutes(left, _duration);
            CaptionLabel.Text = StaticVariables.ConvertNumberToTime2Places(left);
        }
    }

    /// <summary>The bar drains in whole minutes; an offer shorter than a minute shows it full until it ends.</summary>
    public static float ShareOfMinutes(int secondsLeft, int duration) => duration / 60 is > 0 and var minutes ? secondsLeft / 60 / (float)minutes : 1;

    private static void OpenIfAllowed(Action open)
    {
        if (TutorialController.Allows(InteractKeys.InteractNone) && !StaticVariables.IsFeaturesDisabled())
        {
            open();
        }
    }

    private void Bind(Activation activation, int duration)
    {
        InstanceId = activation.InstanceId;
        Name = $"Offer{activation.Content.Id}";
        (_getTimeLeft, _duration, _isBound) = (() => Service.SecondsLeft(activation), duration, true);
    }
}
