namespace Leafport.Game.Store;

/// <summary>
/// Proposes, once a launch, a celebrity whose collection is well advanced but not complete: their face and cards, and a tap
/// that offers the missing cards for buds.
/// </summary>
public sealed class SpecialCardsOfferIndicator : HudButton
{
    private readonly CitizenAvatarView _avatar;
    private readonly ProgressBar _slider;
    private CitizenId _cardsOfferCitizenId;

    public SpecialCardsOfferIndicator() : base("CardsOffer", "icons/star")
    {
        _avatar = Add(new CitizenAvatarView().Sized(84).Straddling(Anchors.Center, 0, 11));
        Picture.Alpha = 0;
        _slider = Add(Bar(Accent.Violet, 104, 16).Named("Cards").Straddling(Anchors.Bottom, 0, 36));
        _slider.Label.IsActive = false;
        this.OnAllowedClick(() =>
        {
            var promotion = GuiController.Current.Open(SettingsGui.PanelSpecialPromotion);
            promotion.Init(_cardsOfferCitizenId);
            promotion.InitHireSpecialView();
        });
    }

    public CitizenId CitizenId => _cardsOfferCitizenId;

    private static SettingsCitizens Citizens => SettingsCitizens.Current;

    /// <summary>The celebrities who are not hired and have at least the share of their cards that the settings ask for.</summary>
    public static List<CitizenId> Candidates() =>
    [
        .. Citizens.Citizens.Where(data => data.CitizenType == CitizenTypes.CitizenTypeSpecial && !Citizens.IsCitizenHired(data.CitizenId))
            .Where(data => Citizens.GetCollectionCitizenItemsCount(data.CitizenId) is var cards && cards != data.HireCost
                && (float)cards / data.HireCost * 100 >= Citizens.SpecialCitizenCardsOfferStockValue)
            .Select(data => data.CitizenId),
    ];

    public void Initialize()
    {
        var candidates = Candidates();
        _cardsOfferCitizenId = candidates.Count > 0 ? Rng.Pick(candidates) : CitizenId.CitizenIdNone;
        IsActive = _cardsOfferCitizenId != CitizenId.CitizenIdNone && SettingsGui.PanelSpecialPromotion.IsBuilt;
        if (IsActive)
        {
            _avatar.Init(_cardsOfferCitizenId);
            UpdateText();
        }
    }

    /// <summary>The cards of the same celebrity, after a pack brought more.</summary>
    public void UpdateText()
    {
        if (_cardsOfferCitizenId == CitizenId.CitizenIdNone)
        {
            return;
        }

        var (cards, needed) = (Citizens.GetCollectionCitizenItemsCount(_cardsOfferCitizenId), Citizens.GetCitizenData(_cardsOfferCitizenId).HireCost);
        CaptionLabel.Text = $"{cards}/{needed}";
        _slider.Value = (float)cards / needed;
    }

    // Chosen as the HUD is made, so that a celebrity who does not qualify never flashes up.
    protected override void OnCreated() => Initialize();
}
