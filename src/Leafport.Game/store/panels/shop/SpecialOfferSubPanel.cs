using Leafport.Services.LiveOps;

namespace Leafport.Game.Store;

/// <summary>
/// The first place of the strip: the running live-ops offers and groups, the celebrities for hire, and the celebrity on
/// promotion, each on a card that opens its own window. Chain deals and last chances are left to their buttons on the city
/// screen.
/// </summary>
public sealed class SpecialOfferSubPanel : Flow
{
    // The cards stand as tall as the tallest of them, whatever each holds, their buttons along the foot.
    public SpecialOfferSubPanel() : base(Axes.X) => Gap = 24;

    /// <summary>It shows something.</summary>
    public bool IsInitialized { get; private set; }

    public void InitSpecialOfferTab()
    {
        foreach (var child in Children.ToList())
        {
            child.Hidden().Destroy();
        }

        if (!StaticVariables.IsFeaturesDisabled() && ProceduralSmartOffersController.Instance is { InitializedWithOffer: true } offers)
        {
            var service = World.Current.Require<ILiveOps>();
            foreach (var group in service.ActiveOfferGroups.Where(group => !group.Group.IsChainDeal && !group.Group.IsLastChance))
            {
                Add(Card(group, group.Group.Name, "store/offer-group", () => offers.ShowSmartOfferGroup(group)));
            }

            foreach (var offer in service.ActiveOffers.Where(offer => offer.Offer is SmartOffer && !offer.Offer.IsLastChance))
            {
                var picture = SettingsInappAndPacks.Current.GetStoreIcon(((SmartOffer)offer.Offer).SpriteAsset) ?? "icons/gift";
                Add(Card(offer, offer.Offer.Name, picture, () => offers.ShowSmartOffer(offer)));
            }

            foreach (var offer in service.ActiveOffers.Where(IsCelebrityForHire))
            {
                Add(new CelebritySpecialOffer().Set(card => card.Initialize(offer)));
            }
        }

        if (SpecialPromotionController.Instance is { IsPromotionInProgress: true, CurrentSpecialId: var celebrity and not CitizenId.CitizenIdNone }
            && !SettingsCitizens.Current.IsCitizenHired(celebrity))
        {
            Add(CelebrityCard(celebrity));
        }

        // The cards taken away above leave only as the frame ends.
        IsInitialized = Children.Any(child => !child.IsDoomed);
        IsActive = IsInitialized;
    }

    // A celebrity already on the staff is not for hire again.
    private static bool IsCelebrityForHire(ActiveOffer offer) => offer.Offer is CharacterOffer && !offer.Offer.IsLastChance
        && CelebritySpecialOffer.CitizenOf(offer) is var citizen && (citizen == CitizenId.CitizenIdNone || !SettingsCitizens.Current.IsCitizenHired(citizen));

    private static Flow Card(Activation activation, Term title, Sprite picture, Action open) =>
        Column(
                Heading(title),
                Stack(Rays(260), Icon(picture, 200)).Sized(240, 220),
                Caption().Showing(Timer(World.Current.Require<ILiveOps>().SecondsLeft(activation))),
                Spacer(),
                Button("Store/See", Accent.Orange).AtLeast(240, 84).OnClick(open))
            .AsCard().Spaced(10).Stretched(Axes.Y).Named($"SpecialOffer{activation.Content.Id}");

    private static Flow CelebrityCard(CitizenId celebrity) =>
        Column(
                Heading("Promotion/Title"),
                new CitizenAvatarView().Sized(200).Set(avatar => avatar.Init(celebrity)),
                Strong().Showing(SettingsCitizens.Current.GetCitizenData(celebrity).LocalizedCitizenName.Text),
                Spacer(),
                Button("Promotion/Hire", Accent.Green).AtLeast(240, 84).OnClick(() =>
                {
                    var promotion = GuiController.Current.Open(SettingsGui.PanelSpecialPromotion);
                    promotion.Init(celebrity);
                    promotion.InitHireSpecialView();
                }))
            .AsCard().Spaced(10).Stretched(Axes.Y).Named("Celebrity");
}
