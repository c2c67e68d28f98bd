using Leafport.Services.LiveOps;

namespace Leafport.Game.Store;

/// <summary>The store's card of a celebrity the live-ops service puts up for hire: their face, name and time left; a tap opens the offer.</summary>
public sealed class CelebritySpecialOffer : Flow
{
    private readonly CitizenAvatarView _avatar = new();
    private readonly Label _citizenName = Strong();
    private readonly Label _timer = Caption();
    private ActiveOffer? _offer;

    public CelebritySpecialOffer() : base(Axes.Y)
    {
        this.AsCard().Spaced(10).Holding(
            Heading("Store/CelebrityOffer"),
            Stack(Rays(260), _avatar.Sized(200)).Sized(240, 220),
            _citizenName,
            _timer,
            Button("Store/See", Accent.Orange).AtLeast(240, 84).Named("OfferButton").OnClick(Open));
    }

    /// <summary>The citizen named by the first good of the offer, or none when it names no citizen.</summary>
    public static CitizenId CitizenOf(ActiveOffer offer) =>
        offer.Offer is CharacterOffer && SmartObjectRewardsController.GetRewards(offer.Offer.StoreItem.Reward) is [var (name, _), ..]
            && SaveText.TryEnum(name, out CitizenId citizen)
            ? citizen
            : CitizenId.CitizenIdNone;

    public void Initialize(ActiveOffer offer)
    {
        _offer = offer;
        Name = $"Celebrity{offer.Offer.Id}";
        var citizen = CitizenOf(offer);
        _avatar.IsActive = citizen != CitizenId.CitizenIdNone;
        if (_avatar.IsActive)
        {
            _avatar.Init(citizen);
        }

        _citizenName.Text = citizen == CitizenId.CitizenIdNone ? "" : SettingsCitizens.Current.GetCitizenData(citizen).LocalizedCitizenName.Text;
        Every(1, 1, ShowTimeLeft);
        ShowTimeLeft();
    }

    private void ShowTimeLeft()
    {
        if (_offer is not null)
        {
            _timer.Text = StaticVariables.ConvertNumberToTime2Places(World.Current.Require<ILiveOps>().SecondsLeft(_offer));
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
