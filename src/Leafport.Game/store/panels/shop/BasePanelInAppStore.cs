namespace Leafport.Game.Store;

/// <summary>What every kind of store answers while it is open.</summary>
public abstract class BasePanelInAppStore : Panel
{
    private static SettingsInappAndPacks Packs => SettingsInappAndPacks.Current;

    /// <summary>The store opens once the live-ops service has delivered its default store; until then the player is told.</summary>
    public static void ShowPanel(bool isSendUpdateMessage)
    {
        if (FreeStoreItems.IsStoreLoaded)
        {
            GuiController.Current.ShowPanel(SettingsGui.PanelIapStore, isSendUpdateMessage);
        }
        else
        {
            Tell(LocalizedMessages.StoreUnavailable.Text);
        }
    }

    /// <summary>The store in the layout the player picked; the live pages only while the service has some.</summary>
    public static BasePanelInAppStore Create() => Packs.GetStoreLayout() switch
    {
        StoreLayout.Tabs => new PanelIAPStore(),
        StoreLayout.Live when FreeStoreItems.IsStoreLoaded => new ProceduralInAppStore(),
        _ => new PanelInAppStore(),
    };

    /// <summary>The tab in front, or none.</summary>
    public abstract InAppStoreTab? ShownTab { get; }

    public abstract void UpdateCurrencies();

    public abstract void UpdateSpecialOfferSubPanel();

    public abstract void UpdateStoreTab(InAppStoreTab inAppStoreTab);

    public abstract void ScrollTo(InAppStoreTab storeTab);

    /// <summary>
    /// Fills it out of sight as its first sight will show it, short of what seeing it draws or saves, so that the pictures of
    /// the offers of the moment are made before the player opens it.
    /// </summary>
    public virtual void Rehearse()
    {
    }

    /// <summary>The three balances of the store's head; a tap on one turns the store to the goods of its kind.</summary>
    protected static CurrencyValueViewTextController[] Counters() =>
    [
        new(CurrenciesIds.Currency01) { StoreTabToOpen = InAppStoreTab.Buds },
        new(CurrenciesIds.Currency02) { StoreTabToOpen = InAppStoreTab.Cash },
        new(CurrenciesIds.Currency05) { StoreTabToOpen = InAppStoreTab.Fertilizers },
    ];

    /// <summary>The balances, and the button that turns the store to its next layout.</summary>
    protected static Flow Header(CurrencyValueViewTextController[] counters)
    {
        var next = SettingsInappAndPacks.NextStoreLayout(Packs.GetStoreLayout(), FreeStoreItems.IsStoreLoaded);
        return Row(Row(counters).Spaced(40), Spacer(),
                Button($"Store/Layout/{next}", Accent.Blue).Small().Named("StoreLayout").OnClick(() => SwitchTo(next)))
            .Spaced(40).Stretched(Axes.X);
    }

    /// <summary>Closes the store and, when a zoomed-in building was open under it, brings its indoor panel back.</summary>
    protected void Close()
    {
        Dismiss();
        if (GameController.instance?.IsInsideBuilding == true)
        {
            GuiController.Current.ShowPanel(SettingsGui.BuildingIndoorPanel);
        }
    }

    private static void SwitchTo(StoreLayout layout)
    {
        PlayClick();
        Packs.SetStoreLayout(layout);
        var gui = GuiController.Current;
        gui.ClosePanel(SettingsGui.PanelIapStore, isForceDestroy: true);
        gui.ShowPanel(SettingsGui.PanelIapStore);
    }
}
