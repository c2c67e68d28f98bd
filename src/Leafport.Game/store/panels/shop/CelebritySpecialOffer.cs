using Leafport.Services.LiveOps;

namespace Leafport.Game.Store;

/// <summary>
/// The store's card of a celebrity the live-ops service puts up for hire: the figure, alive, with their name and time left; a tap
/// opens the offer. The figure smokes, one of two ways at random, then idles a while, and again, for as long as the card lasts.
/// </summary>
public sealed class CelebritySpecialOffer : Flow
{
    private const float IdleSeconds = 5;

    // The whole figure, so that the hand that smokes is in view.
    private readonly CitizenAvatarView _avatar = new(isFullBody: true);
    private readonly Label _citizenName = Strong();
    private readonly Label _timer = Caption();
    private ActiveOffer? _offer;

    public CelebritySpecialOffer() : base(Axes.Y)
    {
        this.AsCard().Spaced(10).Stretched(Axes.Y).Holding(
            Heading("Store/CelebrityOffer"),
            // Shorter than the other cards' pictures by the name's line, so that the card stands as tall as they do.
            Stack(Rays(220), _avatar.Sized(150, 176)).Sized(240, 176),
            _citizenName,
            _timer,
            Spacer(),
            Button("Store/See", Accent.Orange).AtLeast(240, 84).Named("OfferButton").OnClick(Open));
    }

    /// <summary>The citizen named by the first good of the offer, or none when it names no citizen.</summary>
    public static CitizenId CitizenOf(ActiveOffer offer) =>
        offer.Offer is CharacterOffer && SmartObjectRewardsController.GetRewards(offer.Offer.StoreItem.Reward) is [var (name, _), ..]
            && SaveText.TryEnum(name, out CitizenId citizen)
            ? citizen
            : CitizenId.CitizenIdNone;

    /// <summary>The figure rests between two smokes.</summary>
    public bool IsIdling { get; private set; }

    private Skeleton Figure => _avatar.AvatarV2Skeleton;

    public void Initialize(ActiveOffer offer)
    {
        _offer = offer;
        Name = $"Celebrity{offer.Offer.Id}";
        var citizen = CitizenOf(offer);
        _avatar.IsActive = citizen != CitizenId.CitizenIdNone;
        if (_avatar.IsActive)
        {
            _avatar.Init(citizen);
            Figure.Completed -= Rest;
            Figure.Completed += Rest;
            Smoke();
        }

        _citizenName.Text = citizen == CitizenId.CitizenIdNone ? "" : SettingsCitizens.Current.GetCitizenData(citizen).LocalizedCitizenName.Text;
        Every(1, 1, ShowTimeLeft);
        ShowTimeLeft();
    }

    protected override void OnDestroyed()
    {
        Figure.Completed -= Rest;
        base.OnDestroyed();
    }

    private void Smoke()
    {
        IsIdling = false;
        Figure.PlayOnce(Rng.Looks.Pick([nameof(CitizenAnimationNames.smoke), nameof(CitizenAnimationNames.smoke2)]));
    }

    // The figure's own idle loop plays under the smoke, so resting is only waiting.
    private void Rest(string _)
    {
        if (!IsIdling)
        {
            IsIdling = true;
            After(IdleSeconds, Smoke);
        }
    }

    private void ShowTimeLeft()
    {
        if (_offer is not null)
        {
            // Behind a clock, as the offers' cards beside it say theirs.
            _timer.Text = Timer(World.Current.Require<ILiveOps>().SecondsLeft(_offer));
        }
    }

    private void Open()
    {
        if (_offer is not null)
        {
            PlayClick();
            ProceduralSmartOffersController.Current.ShowCharacterOffer(_offer);
        }
    }
}
