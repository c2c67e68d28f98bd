/*
 * Shows a special citizen on the card and hires them. `ShowValues` stores the citizen's id and
 * calls `ShowCitizen`, which builds the progress bar and hire button; card counts and price are
 * worked out from the settings at each read, so they follow every change. `HireSpecial` pays for
 * missing cards, adds them and then hires. The bar and button are destroyed when the card is
 * filled afresh, which is why they are reached through `Alive()`.
 */
namespace Leafport.Game.Staff;

// A special citizen: the collection cards owned, and hiring with them or with currency for the missing ones.
public sealed partial class RichCard
{
    private CitizenId _currentCitizenId;
    private ProgressBar? _specialProgressView;
    private KitButton? _hireButton;

    private static SettingsCitizens Citizens => SettingsCitizens.Current;

    private int OwnedCards => Citizens.GetCollectionCitizenItemsCount(_currentCitizenId);

    private int NeededCards => Citizens.GetCitizenData(_currentCitizenId).HireCost;

    private int MissingCards => Math.Max(0, NeededCards - OwnedCards);

    /// <summary>
    /// Only missing cards are charged: with 10 needed, 7 owned and 20 a card, the price is 60 in
    /// Currency01. With features disabled that 60 is multiplied by the conversion value and asked
    /// in Currency02.
    /// </summary>
    private (CurrenciesIds Currency, int Amount) HirePrice => StaticVariables.IsFeaturesDisabled()
        ? (CurrenciesIds.Currency02, Citizens.SpecialCitizenHireCostByCard * MissingCards * Player.GetBudConversionValue())
        : (CurrenciesIds.Currency01, Citizens.SpecialCitizenHireCostByCard * MissingCards);

    public void HidePremiumBuy() => _hireButton.Alive()?.IsActive = false;

    public void ShowProgressBar() => _specialProgressView.Alive()?.Show(OwnedCards, NeededCards);

    public void UpdateHireCostColor()
    {
        if (_hireButton.Alive() is { } button)
        {
            button.Accent = MissingCards > 0 ? Accent.Violet : Accent.Green;
            button.Detail = MissingCards > 0 ? Price(HirePrice.Currency, HirePrice.Amount) : "";
        }
    }

    /// <summary>Hires the citizen, buying the cards that are missing.</summary>
    public void HireSpecial()
    {
        // The price is taken once, up front: adding the cards below brings `MissingCards` down,
        // and `HirePrice` with it, but the analytics call still needs the sum paid.
        var (citizen, (currency, price)) = (_currentCitizenId, HirePrice);
        if (Citizens.IsCitizenHired(citizen))
        {
            return;
        }

        // With no cards missing the price is 0, so a full set passes this test and skips the
        // payment below.
        if (Player.GetCurrencyValue(currency) < price)
        {
            RefuseShort(LocalizedMessages.NotEnoughOf(currency), () => Gui.ShowMiniStorePanel(currency));
            return;
        }

        if (MissingCards > 0)
        {
            Player.SpendCurrencyValue(currency, 1, price, CurrencyAccuralType.SpecialCitizenHire, CurrencyPurchaseType.Buy);
            Citizens.AddCollectionCitizenItem(citizen, MissingCards);
            AnalyticsController.Current.BuySpecialCitizen(citizen, price);
        }

        PlaySound(audio => audio.HireCitizenClip);
        Citizens.HireCitizen(citizen);
        Gui.UpdateAllViewCounters();
        CitizensController.Current.ShowHiringSpecialCharacter(citizen, isRestore: false);
    }

    protected override void OnDestroyed()
    {
        // The id is tested first because `MissingCards` looks up that citizen's data. The GUI may
        // already be gone when the card is destroyed, and the step that follows needs it.
        if (_currentCitizenId != CitizenId.CitizenIdNone && GuiController.instance.Alive() is not null && MissingCards == 0)
        {
            TryToOpenCollectionsPanel();
        }
    }

    private void ShowCitizen(bool canHire, bool showsCards)
    {
        var citizen = Citizens.GetCitizenData(_currentCitizenId);
        ShowLook(citizen.LocalizedCitizenName, Items.GetConfigurationByRarity(ItemRareties.Special).accent, "icons/star",
            new CitizenAvatarView(isFullBody: true).Sized(280).Set(avatar => avatar.Init(citizen.CitizenId)),
            ItemProperties.OfStats(citizen.CitizenStats));
        // `ShowLook` switches the info button on whenever there are stats, so it has to be
        // switched off after that call.
        _infoButton.IsActive = false;
        if (Citizens.IsCitizenHired(citizen.CitizenId))
        {
            return;
        }

        // Being able to hire brings the bar along even when the card count was to be left out, so
        // the button never stands without it.
        _specialProgressView = canHire || showsCards ? Bar(Accent.Blue, 360) : null;
        _hireButton = canHire ? Button("Items/Card/Hire").AtLeast(320, 96).Set(button => button.Clicked += HireSpecial) : null;
        _actions.Holding(_specialProgressView is null ? null : Row(Icon("icons/packs", 60), _specialProgressView).Spaced(8), _hireButton);
        _actions.IsActive = _specialProgressView is not null;
        ShowProgressBar();
        UpdateHireCostColor();
    }

    /// <summary>Leads a player who has just completed a citizen's cards to where that citizen is hired.</summary>
    private void TryToOpenCollectionsPanel()
    {
        Gui.HidePanel(SettingsGui.MiniLocationPanelRewards);
        // The player is moved on only from the packs panel; from anywhere else the card just goes.
        if (Gui.IsPanelOnScreen(SettingsGui.PanelPacks))
        {
            Gui.ClosePanel(SettingsGui.PanelPacks);
            Gui.ShowPanel(SettingsGui.PanelCollections);
        }
    }
}
