/*
 * A card for one product of a workplace. The production panel builds a card for each of its
 * workplace's products and calls UpdateView on its half-second refresh; the upgrade dialog builds
 * cards with no panel, as still previews. UpdateView compares the product's unlock levels with the
 * workplace and the player, and settles which of lock pill, unlock button and complete button is
 * up. A drag passes AcceptsDrag, carries a copy of the picture, and on release over the machine or
 * the queue hands the product to the panel's TryStartProduction. A plain click opens a tooltip
 * instead.
 */
namespace Leafport.Game.Factories;

/// <summary>One product of a factory: dragged to the queue to make it, or showing what still locks it.</summary>
public sealed class FactoryProductChoose : Button, IDraggable
{
    /// <summary>
    /// Shared by the card and its title, which is 20 narrower so that a long name keeps clear of
    /// the edges.
    /// </summary>
    private const float TileWidth = 198;

    /// <summary>A drag that ends left of the screen's middle or below this line is over the machine or the queue.</summary>
    private const float QueueLine = -120;

    private readonly SettingsFactories.FactoryProductionSetup _product;
    private readonly PanelProductionController? _panel;
    private readonly Image _iconView;
    private readonly Label _titleText;
    private readonly Widget _amountView;
    private readonly Label _lockText = OverlaySmall();
    private readonly Widget _lockView;
    private readonly CompetitionCurrency _competitionIcon = new CompetitionCurrency(48).At(Anchors.TopLeft, 8, -8).Hidden();
    private readonly KitButton _unlockButton = Button("Factory/Unlock", Accent.Blue).Small().Hidden();
    private readonly KitButton _completeButton = Button("Factory/Complete").Small().Hidden();
    /// <summary>
    /// Null on a short card; UpdateView also reads this to decide whether a locked product keeps
    /// its title.
    /// </summary>
    private readonly RecipeView? _recipe;
    private readonly CarriedPicture _carried = new();

    /// <param name="product">What it shows.</param>
    /// <param name="panel">Null for a preview, which cannot be dragged.</param>
    /// <param name="showsRecipe">Makes it twice as tall, with the recipe under the picture.</param>
    public FactoryProductChoose(SettingsFactories.FactoryProductionSetup product, PanelProductionController? panel, bool showsRecipe)
        : base(product.ProductionType.ToString())
    {
        (_product, _panel, _recipe) = (product, panel, showsRecipe ? new RecipeView(product).At(Anchors.Top, 0, -212) : null);
        // The recipe hangs 212 from the top, just past where a short card of 210 ends, so it fills
        // the 220 that the tall form adds.
        this.On("kit/card").Sized(TileWidth, showsRecipe ? 430 : 210).Holding(
            Icon(product.IconSprite, 116).At(Anchors.Top, 0, -12).As(out _iconView),
            // A long name takes two lines at the size of its neighbours rather than shrinking.
            Caption(product.LocalizedTitleUsedDescription).Wide(TileWidth - 20).At(Anchors.Top, 0, -130).As(out _titleText),
            Pill(OverlaySmall().Showing($"x{product.ProductionAmount}")).Padded(12, 2).At(Anchors.TopRight, -6, -6).As(out _amountView),
            _recipe,
            _competitionIcon,
            // Under the picture, not over it.
            Pill(_lockText).Padded(14, 4).At(Anchors.Bottom, 0, 12).Hidden().As(out _lockView),
            _unlockButton.At(Anchors.Bottom, 0, 12),
            _completeButton.At(Anchors.Bottom, 0, 12));
        Clicked += ShowTooltip;
        // A preview gets no handlers; its two buttons start hidden, and UpdateView returns before
        // it could show them.
        if (panel is not null)
        {
            _unlockButton.OnClick(() => Gui.Open(SettingsGui.PanelBuildingProductionLevelUpgrades).Init(panel));
            _completeButton.OnClick(panel.CompleteUpgrading);
        }
    }

    private static GuiController Gui => GuiController.Current;

    public void UpdateView()
    {
        if (_panel?.Workplace is not { } workplace)
        {
            // A preview has no workplace to compare with, so it keeps the constructor's look: full
            // colour, amount shown, no lock.
            return;
        }

        var (isLocked, neededLevel) = (!workplace.CanMake(_product), workplace.PlayerLevelFor(_product));
        // A product that never unlocks by level is left out, since a player level would be a false
        // promise; its pill says just that it is locked.
        var isTooEarly = _product.UnlockOnWorkplaceLevel != SettingsFactories.NeverUnlocks
            && SettingsPlayer.Current.GetPlayerLevel() < neededLevel;
        // Level counts from 0 while UnlockOnWorkplaceLevel counts from 1, so the coming level is
        // Level + 2. At Level 0, shown to the player as 1, the products marked 2 are next.
        var isNext = !isTooEarly && _product.UnlockOnWorkplaceLevel == workplace.Level + 2;
        // Null means that no upgrade runs, above zero that one is under way, and zero or less that
        // it waits to be completed. For a product that is not next it stays null, and null <= 0 is
        // false, so the complete button stays hidden too.
        var secondsLeft = isNext ? workplace.UpgradeSecondsLeft : null;
        (_iconView.IsGreyscale, _amountView.IsActive) = (isLocked, !isLocked);
        (_unlockButton.IsActive, _completeButton.IsActive) = (isNext && secondsLeft is null, secondsLeft <= 0);
        // The pill and both buttons share the same place at the bottom, so the pill gives way to
        // either.
        _lockView.IsActive = isLocked && !_unlockButton.IsActive && !_completeButton.IsActive;
        // When the pill is up for a next product, neither button is, which leaves just the case of
        // an upgrade still counting down.
        _lockText.Text = isNext ? new Term("Factory/InProgress").Text
            : "<sprite name=lock>"
                + (isTooEarly ? new Term("Factory/Level").WithLevel(neededLevel) : new Term("Factory/Locked").Text);
        // On a short card the pill takes the room of the title; a tall one has space for both.
        _titleText.IsActive = !isLocked || _recipe is not null;
        TryToEnableCompetitionIcon(isLocked);
        _recipe?.UpdateView(isLocked);
    }

    /// <summary>The seller competition's rosette on a product that scores in it.</summary>
    private void TryToEnableCompetitionIcon(bool isLocked)
    {
        _competitionIcon.IsActive = !isLocked && new Goods(Name).IsCompetitionTarget;
        _competitionIcon.Init(CompetitionType.SellerProduction);
    }

    /// <summary>
    /// Without a panel the comparison is null == true, which is false, so a preview refuses the
    /// drag, as does a locked product.
    /// </summary>
    public bool AcceptsDrag(Vector2 movement) => _panel?.Workplace.CanMake(_product) == true;

    /// <summary>
    /// The panel is taken as present because AcceptsDrag refuses a drag without one.
    /// </summary>
    public void OnDragBegin(DragEvent drag) =>
        _carried.Lift(_panel!, Icon(_product.IconSprite, CarriedPicture.Size), drag.Position, _iconView)
            .TweenScale(1.2f, 0.3f).SetEase(Ease.OutBack);

    public void OnDrag(DragEvent drag) => _carried.Follow(drag.Position);

    public void OnDragEnd(DragEvent drag)
    {
        _carried.Drop();
        // The panel may have begun to close during the drag, and then nothing is started.
        // Otherwise a release at (300, -50) is still among the cards and does nothing, while (300,
        // -200) or (-10, 300) starts a run.
        if (_panel is { IsClosing: false } && (drag.Position.X < 0 || drag.Position.Y < QueueLine))
        {
            _panel.TryStartProduction(_product);
        }
    }

    private void ShowTooltip() => Gui.Open(SettingsGui.PanelTooltipView).Init(_iconView.ScreenPosition,
        _panel is null ? TooltipTypes.TooltipSimple : TooltipTypes.TooltipProductionProgress,
        SeedType.SeedTypeNone, _product.ProductionType);
}
