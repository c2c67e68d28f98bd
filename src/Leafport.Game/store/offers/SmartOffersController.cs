namespace Leafport.Game.Store;

/// <summary>
/// Keeps one rotating offer of the backend's catalogue current: a new player's welcome offer first, then each offer's
/// successor after its pause. It also tells the offer pop-ups and the HUD's offer buttons that an offer of either kind has
/// just been granted.
/// </summary>
public sealed class SmartOffersController : Component, ISingleton
{
    private bool _isSmartOfferDataReady;

    public event Action? OnOfferUpdate;

    public bool IsSmartOfferDataReady => _isSmartOfferDataReady;

    private static SettingsSmartOffers Settings => SettingsSmartOffers.Current;

    public void RaiseOfferUpdate() => OnOfferUpdate?.Invoke();

    public static string GetSmartOfferDownloadId() => Settings.HasSmartOfferSaveData() ? Settings.GetCurrentOfferId()
        : Settings.IsMockData ? Settings.MockOfferName
        : SettingsSmartOffers.WelcomeOfferId;

    /// <summary>At each start of a player past the first level, in a build with the store: the welcome offer, or the next one.</summary>
    public void UpdateOnLaunch()
    {
        if (!StaticVariables.IsFeaturesDisabled() && SettingsPlayer.Current.GetPlayerLevel() > 1)
        {
            UpdateCurrentOffer(GetSmartOfferDownloadId());
        }
    }

    /// <summary>Loads the current offer's definitions and moves on to the next offer once its time has come.</summary>
    public void UpdateCurrentOffer(string offerId) => UpdateCurrentOffer(offerId, isRetry: false);

    public void StartNewOffer(string offerId, bool didPurchase)
    {
        _isSmartOfferDataReady = false;
        PlayfabSmartOfferProvider.GetSmartOffersData(offerId, raw =>
        {
            Settings.SetNewOfferData(false, [offerId], [raw]);
            Ready();
        });
    }

    public void StartNewWelcomeOffer()
    {
        _isSmartOfferDataReady = false;
        PlayfabSmartOfferProvider.GetWelcomeSmartOffersData(raws =>
        {
            Settings.SetNewOfferData(true, PlayfabSmartOfferProvider.WELCOME_OFFER_IDS, raws);
            Ready();
        });
    }

    public void AcceptSmartOffer(string smartOfferId) => AcceptSmartOffer(Settings.GetSmartOfferById(smartOfferId));

    /// <summary>Grants the offer's goods with its bonus, closes its panels and starts its pause before the next one.</summary>
    public void AcceptSmartOffer(SmartOfferData offerData)
    {
        PlaySound(audio => audio.HireCitizenClip);
        var rewards = SaveText.Counts(offerData.REWARD).Select(pair => (pair.Name, WithBonus(pair.Count, offerData.BONUS)));
        StaticVariables.GrandRewardsToPlayer(StaticVariables.GetParsedReward(rewards), CurrencyAccuralType.SmartOffer, fromLiveOps: false);
        GuiController.instance?.ClosePanel(SettingsGui.PanelWelcomeOffer);
        GuiController.instance?.ClosePanel(SettingsGui.PanelSmartOffer);
        GuiController.instance?.UpdateAllViewCounters();
        RaiseOfferUpdate();
        _isSmartOfferDataReady = false;
        Settings.OnCurrentOfferPurchased();
        GuiController.instance?.GetPanelOnScreen(SettingsGui.PanelIapStore)?.UpdateSpecialOfferSubPanel();
    }

    /// <summary>A count raised by a bonus in percent: 25 with 30 % is 32.</summary>
    public static int WithBonus(int count, int bonus) => count + (int)(bonus / 100f * count);

    // A saved record that cannot be read is wiped and the offers start again, once: a second failure is left to the log.
    private void UpdateCurrentOffer(string offerId, bool isRetry)
    {
        _isSmartOfferDataReady = false;
        try
        {
            if (offerId != SettingsSmartOffers.WelcomeOfferId || Settings.IsMockData)
            {
                PlayfabSmartOfferProvider.GetSmartOffersData(offerId, raw =>
                {
                    Settings.UpdateCurrentOfferData([offerId], [raw]);
                    ChooseNextOffer();
                });
            }
            else if (Settings.HasSmartOfferSaveData())
            {
                PlayfabSmartOfferProvider.GetWelcomeSmartOffersData(raws =>
                {
                    Settings.UpdateCurrentOfferData(PlayfabSmartOfferProvider.WELCOME_OFFER_IDS, raws);
                    ChooseNextOffer();
                });
            }
            else
            {
                StartNewWelcomeOffer();
            }
        }
        catch (Exception error) when (!isRetry && error is InvalidOperationException or FormatException)
        {
            Log.Error("Smart offer saved data invalid, wiping");
            Settings._ClearSave();
            UpdateCurrentOffer(Settings.IsMockData ? Settings.MockOfferName : SettingsSmartOffers.WelcomeOfferId, isRetry: true);
        }
    }

    private void ChooseNextOffer()
    {
        if ((Settings.IsMockData || !Settings.ShouldShowLastChanceToBuy()) && Settings.ShouldStartNextOffer())
        {
            var current = Settings.GetSmartOffer();
            var next = current.IS_FOR_NON_PAYERS && SettingsInappAndPacks.Current.LoadPurchaseCounter().PurchasesCount > 0
                ? current.NEXT_SUCCESS
                : current.NEXT_FAIL;
            StartNewOffer(next, false);
            return;
        }

        Ready();
    }

    private void Ready()
    {
        _isSmartOfferDataReady = true;
        GuiController.instance?.SmartOfferView.UpdateView();
    }
}
