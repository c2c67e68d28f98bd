namespace Leafport.Game.City;

/// <summary>The buttons around the edge of the screen while the player is inside a building.</summary>
public sealed class PanelBuildingIndoor : Panel
{
    // As far from the money's pill as the money's is from the buds': the note on the money's left end juts out of its pill.
    private const float FertilizerGap = 56;

    private readonly ButtonCity _campaignButton = new(CampaignsHud.CampaignsButton);
    private readonly PanelIndoorDemand _demandView = new();
    private readonly NpcQuestsMenuList npcQuestsMenuList = new();
    private Button _openInfoAndUpgradesButton = null!;
    private Button _exitHouseButton = null!;
    private Button _marketButton = null!;
    private Button _guidesButton = null!;
    private Button _openShelfButton = null!;
    private Widget _buttons = null!;
    private Widget _rightColumn = null!;
    private Widget _commands = null!;
    private Widget _slotsHolder = null!;
    private Label _sellBuffText = null!;
    private readonly BuildingSlotRow _slots = BuildingSlotRow.OfItems();
    private readonly CurrencyValueViewTextController _nuclearFertilizerView = new(CurrenciesIds.Currency05);

    public override bool IsScreenEdge => true;

    public override Button? EscapeButton => _exitHouseButton;

    /// <summary>Where the leave and upgrade buttons stand along the bottom left, which a sign of the room keeps off.</summary>
    public Rect CommandsArea => _commands.ScreenBounds;

    /// <summary>Adds where the room's buttons stand: leave and upgrade along the bottom left, and the column at the right.</summary>
    public void AddButtonAreas(List<Rect> areas)
    {
        areas.Add(CommandsArea);
        if (_rightColumn.IsActiveInHierarchy && _rightColumn.ScreenBounds is { Width: > 0, Height: > 0 } column)
        {
            areas.Add(column);
        }
    }

    private static BuildingKind OpenedKind => BuildingKinds.Of(GameController.Current.CurrentOpenedBuildingType);

    private static HousesInteractionController? House => GameController.Current.CurrentOpenedBuilding?.Interaction;

    public void UpdateSlots(bool closePanel)
    {
        _slots.UpdateSlots();
        if (closePanel)
        {
            GuiController.Current.ClosePanel(SettingsGui.BuildingInfoAndUpgrades);
        }
    }

    /// <summary>Steps outside with the info panel still open, so that the player sees the skins on the building.</summary>
    public void GoToSkinPanel()
    {
        if (TutorialController.Allows(InteractKeys.InteractExitHouseButton) && House is { } house)
        {
            house.ReturnCamera(isSkinPanel: true);
            house.StartBuildingOutdoorAnimation();
        }
    }

    /// <summary>The buttons down the right edge, which the notice card keeps clear of.</summary>
    public Widget RightColumn => _rightColumn;

    public void HideButtons() => _buttons.IsActive = false;

    public void ShowButtons() => _buttons.IsActive = true;

    public void UpdateCurrency() => _nuclearFertilizerView.UpdateMoneyCount();

    public Widget? GetNuclearFertilizerView() => _nuclearFertilizerView.IsActive ? _nuclearFertilizerView : null;

    public void UpdateAdsView() => _campaignButton.UpdateView();

    public void UpdateNpcQuestsMenuList(bool isAttemptToShowArrow)
    {
        NpcQuestsController.instance?.CheckUnlocks(isTryToActivateReadyIcon: true);
        npcQuestsMenuList.UpdateProgressNotificationView(isAttemptToShowArrow);
    }

    public void UpdateNewNpcQuestsMenuList() => UpdateNpcQuestsMenuList(false);

    protected override Widget Build() => Stack(_nuclearFertilizerView.At(Anchors.TopRight, 0, -12), Buttons()).Stretched();

    // The fertilizer joins the money and buds along the top, level with them and just to their left: centred on the screen,
    // it ran into the money's icon.
    private void PlaceFertilizerBesideCounters()
    {
        if (_nuclearFertilizerView.Parent is not Widget place)
        {
            return;
        }

        var money = GuiController.Current.SoftCurrencyView.ScreenBounds;
        var shown = _nuclearFertilizerView.ScreenBounds;
        var move = place.ScreenToLocal(new Vector2(money.Left - FertilizerGap, money.Top))
            - place.ScreenToLocal(new Vector2(shown.Right, shown.Top));
        _nuclearFertilizerView.AnchoredPosition += move;
    }

    private Widget Buttons() => Stack(
        // The slots give way to the customer's bar beside them; their bonus keeps a size that reads, just above their top edge so
        // that it clears the marks on their corners and leaves the feet of the queues in sight.
        Stack(_slots.Scaled(0.8f), Pill(OverlaySmall().As(out _sellBuffText)).Straddling(Anchors.Top, 0, 12))
            .At(Anchors.Bottom, -280, -8).As(out _slotsHolder),
        Row(
            Command("Indoor/Exit", "icons/back", Accent.Red, out _exitHouseButton),
            Command("Indoor/Info", "icons/upgrade", Accent.Blue, out _openInfoAndUpgradesButton)).At(Anchors.BottomLeft, 24, 14).As(out _commands),
        _demandView.At(Anchors.BottomLeft, 24, 160),
        Column(
            _campaignButton,
            npcQuestsMenuList.Margined(new Insets(0, 0, 0, 12)),
            Command("Indoor/Seeds", "icons/seeds", Accent.Yellow, out _marketButton),
            Command("Indoor/Shelf", "icons/crate", Accent.Yellow, out _openShelfButton),
            Command("Indoor/Guide", "icons/question", Accent.Teal, out _guidesButton)).At(Anchors.BottomRight, -24, 190).As(out _rightColumn))
        .Stretched().As(out _buttons);

    protected override void OnEnabled()
    {
        var buttons = OpenedKind.IndoorButtons;
        _campaignButton.IsActive = buttons.HasFlag(IndoorButtons.Campaign)
            && !SceneController.IsInEventCity && CampaignsHud.CampaignsButton.IsUnlocked;
        _demandView.UpdateView();
        _marketButton.IsActive = _nuclearFertilizerView.IsActive = buttons.HasFlag(IndoorButtons.SeedMarket);
        _openShelfButton.IsActive = _slotsHolder.IsActive = buttons.HasFlag(IndoorButtons.Shelf);
        npcQuestsMenuList.IsActive = buttons.HasFlag(IndoorButtons.Quests) && !SceneController.IsInEventCity;
        _guidesButton.IsActive = OpenedKind.Guide is not null;
    }

    protected override void OnShown()
    {
        GuiController.Current.NotifyPanelIndoorBuildingOpened();
        Bind(_openInfoAndUpgradesButton, InteractKeys.InteractOpenInfoAndUpgrButton, GuiController.Current.OpenBuildingInfo);
        Bind(_exitHouseButton, InteractKeys.InteractExitHouseButton, () => House?.ReturnCamera());
        Bind(_marketButton, InteractKeys.InteractOpenSeedMarketButton, OpenSeedMarket);
        Bind(_openShelfButton, InteractKeys.InteractNone, () => House?.OpenStorage());
        Bind(_guidesButton, InteractKeys.InteractNone, () => OpenedKind.Guide?.Open());
        foreach (var booster in _slots.Boosters)
        {
            booster.Redrawn += UpdateSellBonus;
        }

        UpdateSellBonus();
        PlaceFertilizerBesideCounters();
        Every(0, 1, UpdateNewNpcQuestsMenuList);
        NotificationsBottomScreenController.Current.ForceDestroyAllNotifications();
    }

    protected override void OnClosed() => GuiController.instance?.NotifyPanelIndoorBuildingClosed();

    private static Button Command(Term caption, Sprite icon, Accent accent, out Button button) => button =
        IconButton(icon, accent, 124).Named(LastStep(caption.Key)).Margined(new Insets(6, 0, 6, 14))
            .Holding(OverlaySmall(caption).On("kit/price-plate").Padded(12, 0).Straddling(Anchors.Bottom, 0, 6));

    private static void Bind(Button button, InteractKeys gate, Action action) => button.Clicked += () =>
    {
        if (TutorialController.Allows(gate))
        {
            PlayClick();
            action();
        }
    };

    // Named as boosters, so that the row is not taken for places for sellers.
    private void UpdateSellBonus() => _sellBuffText.Text = $"{new Term("Indoor/Boosters").Text} · {new Term("Indoor/SellBonus").Text} "
        + $"+{Percent(_slots.Boosters.Sum(slot => slot.GetItemData()?.GetBonus(slot.GetStarsCount()) ?? 0))}";

    private static void OpenSeedMarket()
    {
        if (GuiController.Current.GetPanelOnScreen(SettingsGui.SeedsOverviewAndPlant) is { } planting)
        {
            planting.OpenBuySeedsMarket();
        }
        else
        {
            GuiController.Current.Open(SettingsGui.SeedsMarket);
        }
    }
}
