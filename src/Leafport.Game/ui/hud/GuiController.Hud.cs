namespace Leafport.Game.Ui;

// The HUD's widgets, and how its columns and rows are laid out and fitted to the screen.
public sealed partial class GuiController
{
    /// <summary>How far down from the screen's top the counters and the store button reach, in reference units.</summary>
    public const float TopBarHeight = 164;

    private const float EdgeGap = 20;

    // The column down the right edge starts this far below the top, under the counters and the store button.
    private const float RightColumnTop = TopBarHeight - 14;

    // Between the buttons of the right column; where too many for the screen's height, its tiles are drawn smaller, down to
    // that share of their size.
    private const float RightColumnGap = 16;
    private const float RightColumnLeastScale = 0.8f;

    // Each caption reaches a little into the gaps beside its tile, as in a group's pop-out: this leaves room between two long
    // ones, as Spanish writes them.
    private const float BottomRowGap = 24;

    // Indoors the portraits and buttons down the left edge are drawn smaller, so that they leave the room's left wall in sight:
    // by this much on a 16:9 screen. A room fills the screen's width, so a taller screen shows the same walls smaller, with
    // wall to spare above them; there the columns shrink less, keeping the share of the screen's height that they have at 16:9.
    private const float IndoorLeftScale = 0.75f;

    // Kept clear between the right column's last button and the row along the bottom, so that the two read as two groups.
    private const float CornerClearance = 48;

    private Widget _leftColumns = null!;

    /// <summary>The groups of buttons that fold together while more than one of them shows.</summary>
    private readonly List<HudGroup> _groups = [];

    /// <summary>The widgets of every feature's button, made for this HUD from their <see cref="HudFeature"/>s.</summary>
    private readonly Dictionary<HudFeature, Widget> _featureButtons =
        HudFeature.All.ToDictionary(feature => feature, feature => feature.Make());

    public Widget MainGameplayGuiView { get; } = new Widget("Hud").Covering();

    public CurrentLevelView CurrentLevelViewController { get; } = new();

    public CurrencyValueViewTextController SoftCurrencyView { get; } =
        new(CurrenciesIds.Currency02) { StoreTabToOpen = InAppStoreTab.Cash, IsShowReadyFreeCurrencies = true };

    public CurrencyValueViewTextController PremiumCurrencyView { get; } =
        new(CurrenciesIds.Currency01) { StoreTabToOpen = InAppStoreTab.Buds, IsShowReadyFreeCurrencies = true };

    public Widget HardCurrencyIconView => PremiumCurrencyView.IconView;

    public Widget SoftCurrencyIconView => SoftCurrencyView.IconView;

    public Widget ExpIconView => CurrentLevelViewController.ExpIconView;

    public Button OpenProfileButtonView => CurrentLevelViewController.ProfileButton;

    /// <summary>The mansion's entry button on the map; the mansion sets it.</summary>
    public Button? luxuryEnterButton { get; set; }

    public Flow MiddleLeftButtonsHolder { get; } = Column().Justified(0);

    public Flow MiddleRightButtonsHolder { get; } = Column().Spaced(RightColumnGap);

    public Flow BottomLeftButtonsHolder { get; } = Row().Spaced(BottomRowGap);

    /// <summary>The hint arrows on screen, in the order in which they came; only the lesson's or else the newest is drawn.</summary>
    public List<HintArrow> ShownHintArrows { get; } = [];

    /// <summary>The column down the left edge for the scenarios' portraits.</summary>
    public Flow PanelScenariosOnMapView { get; } = Column().Justified(0);

    /// <summary>Covers the screen, for views that bring it in front of the panels.</summary>
    public Widget PanelOverlayHolderView { get; } = new Widget(nameof(PanelOverlayHolderView)).Covering();

    /// <summary>
    /// Keeps the right column clear of the row along the bottom: with every feature unlocked on a wide screen it would
    /// otherwise run into the warehouse button. Its tiles are drawn smaller, pinned to the corner, rather than closed up, since
    /// the gap between them is what keeps one tile's caption off the "!" on the corner of the tile beneath.
    /// </summary>
    private void FitRightColumn()
    {
        var column = MiddleRightButtonsHolder;
        var (shown, buttons) = (0, 0f);
        for (var i = 0; i < column.Children.Count; i++)
        {
            if (column.Children[i] is Widget { IsActive: true } button)
            {
                (shown, buttons) = (shown + 1, buttons + button.Size.Y);
            }
        }

        var room = MainGameplayGuiView.Size.Y - RightColumnTop - (EdgeGap + HudButton.Side + CornerClearance);
        var needed = buttons + Math.Max(shown - 1, 0) * RightColumnGap;
        var scale = needed <= room ? 1 : Math.Max(room / needed, RightColumnLeastScale);
        if (MathF.Abs(column.UniformScale - scale) > 0.005f)
        {
            column.UniformScale = scale;
        }

        // It shrinks about its middle: moved back by half of what it loses, its top right corner stays put.
        var corner = new Vector2(-EdgeGap, -RightColumnTop) + (1 - column.UniformScale) / 2 * column.Size;
        if (Vector2.Distance(column.AnchoredPosition, corner) > 0.5f)
        {
            column.AnchoredPosition = corner;
        }
    }

    /// <summary>Draws the columns down the left edge smaller inside a room, pinned to their top left corner.</summary>
    private void FitLeftColumns()
    {
        var scale = IsPanelOnScreen(SettingsGui.BuildingIndoorPanel)
            ? Math.Min(IndoorLeftScale * MainGameplayGuiView.Size.Y / Screen.ReferenceSize.Y, 1)
            : 1;
        if (MathF.Abs(_leftColumns.UniformScale - scale) > 0.005f)
        {
            _leftColumns.UniformScale = scale;
        }

        var corner = new Vector2(EdgeGap, -TopBarHeight) + (1 - scale) / 2 * _leftColumns.Size * new Vector2(-1, 1);
        if (Vector2.Distance(_leftColumns.AnchoredPosition, corner) > 0.5f)
        {
            _leftColumns.AnchoredPosition = corner;
        }
    }

    /// <summary>The widget that this HUD made for a feature's button.</summary>
    public T ButtonOf<T>(HudFeature feature) where T : Widget => (T)_featureButtons[feature];

    /// <summary>A place's buttons in their order; those of a group stand together, where its first one would.</summary>
    private Widget[] ButtonsIn(HudPlace place, float spacing = 0)
    {
        var features = HudFeature.All.Where(feature => feature.Place == place).ToList();
        return [.. features.GroupBy(feature => feature.Group).Select(Widget (group) => group.Count() == 1
            ? _featureButtons[group.First()]
            : Keep(new HudGroup(group.Key, [.. group.Select(feature => _featureButtons[feature])], place, spacing)))];

        HudGroup Keep(HudGroup group)
        {
            _groups.Add(group);
            return group;
        }
    }

    /// <summary>A window that opens folds the HUD's open groups away, as the press on a member that opened it was answered.</summary>
    private void FoldOpenGroups()
    {
        foreach (var group in _groups)
        {
            if (group.IsOpen)
            {
                group.Fold();
            }
        }
    }

    private void FoldGroups()
    {
        foreach (var group in _groups)
        {
            group.Refresh();
        }
    }

    private void BuildHud()
    {
        SoftCurrencyView.TargetCurrency = LocalMoney.Currency;
        MiddleLeftButtonsHolder.Holding(ButtonsIn(HudPlace.LeftColumn));
        MiddleRightButtonsHolder.Holding(ButtonsIn(HudPlace.RightColumn, RightColumnGap));
        BottomLeftButtonsHolder.Holding(ButtonsIn(HudPlace.BottomRow, BottomRowGap));
        MainGameplayGuiView.Holding(
            Row(CurrentLevelViewController).Holding(ButtonsIn(HudPlace.TopLeft)).At(Anchors.TopLeft, EdgeGap, -12),
            Row(SoftCurrencyView, PremiumCurrencyView).Holding(ButtonsIn(HudPlace.TopRight)).Tall(HudButton.Side)
                .At(Anchors.TopRight, -EdgeGap, -12),
            Row(PanelScenariosOnMapView.Aligned(Anchors.Top), MiddleLeftButtonsHolder.Aligned(Anchors.Top)).Spaced(10)
                .At(Anchors.TopLeft, EdgeGap, -TopBarHeight).As(out _leftColumns),
            MiddleRightButtonsHolder.At(Anchors.TopRight, -EdgeGap, -RightColumnTop),
            BottomLeftButtonsHolder.At(Anchors.BottomLeft, EdgeGap, EdgeGap),
            Row(ButtonsIn(HudPlace.BottomRight)).At(Anchors.BottomRight, -EdgeGap, EdgeGap));
        CanvasOverlay.Holding(MainGameplayGuiView, PanelOverlayHolderView);
    }
}
