/*
 * Runs the screen of one workplace and ties its pieces together. Init picks the workplace, builds
 * the body, reads the save and starts a refresh every half second, in which the slots, product
 * cards, speed and level view draw themselves anew from the workplace. The pieces call back: a
 * dropped card calls TryStartProduction, a collected slot calls ShowCollected, and a finished or
 * skipped upgrade calls CompleteUpgrading. Init has to come before any of these, since House and
 * Place are unset until then.
 */
namespace Leafport.Game.Factories;

/// <summary>One workplace of the open factory: its machine, its products, and the queue that they are dragged to.</summary>
public sealed class PanelProductionController : Panel
{
    private const int TileColumns = 4;
    private const int ComicWaitSeconds = 5;
    /// <summary>
    /// The machine's half and the products' half are given the same size, side by side above the
    /// queue.
    /// </summary>
    private const float HalfWidth = 848;
    private const float TopHeight = 456;

    /// <summary>
    /// Created in order from 0, so the index here is the slot's id in the queue; TryStartProduction
    /// and ShowCollected depend on that.
    /// </summary>
    private readonly List<FactoryProductionLineSlot> _lineSlots = [];
    private readonly List<FactoryProductChoose> _allProductionToChoose = [];
    private TerminalSlotsHolder _terminalSlotsHolder = null!;
    private WorkplaceLevelView _levelView = null!;
    private Flow _body = null!;

    public FactoryHouseController House { get; private set; } = null!;

    public FactoryPlaceData Place { get; private set; } = null!;

    public Workplace Workplace => Place.Workplace;

    private static GuiController Gui => GuiController.Current;

    /// <summary>Shows that workplace of that factory.</summary>
    public PanelProductionController Init(FactoryHouseController house, int terminalId)
    {
        (House, Place) = (house, house.AllFactoryPlaces[terminalId]);
        (_terminalSlotsHolder, _levelView) = (new TerminalSlotsHolder(Place), new WorkplaceLevelView(this));
        DialogFrame.TitleLabel.Term = House.Building.BuildingsData.BuildingMainTitle;
        // Body reads the workplace and places the two views made above, so it comes after them. It
        // also fills the lists of slots and cards, without which the first redraw below would have
        // nothing to draw.
        _body.Holding(Body());
        Place.ReadSave();
        // Drawn once by hand, so that the panel does not stand blank until the timer's first tick.
        UpdateProductLiveSlotsView();
        Every(0.5f, 0.5f, UpdateProductLiveSlotsView);
        // A save redraws just the slots; the rest waits for the next tick.
        this.RefreshingOnSave(ReInitSlots);
        return this;
    }

    /// <param name="productionSetup">What to make.</param>
    /// <param name="isIgnoreIngredientsCount">What is missing has been paid for otherwise.</param>
    public void TryStartProduction(SettingsFactories.FactoryProductionSetup productionSetup, bool isIgnoreIngredientsCount = false)
    {
        // The place is chosen before anything is paid, so a full queue costs nothing, and the run
        // is put in that same place below.
        if (Workplace.FreeSlot is not { } slot)
        {
            Refuse(LocalizedMessages.WeedsOrMoney);
            return;
        }

        // Until a first run has been collected, one that cannot be paid for is on the house.
        var isLacking = !isIgnoreIngredientsCount && Workplace.IsLacking(productionSetup);
        if (isLacking && SettingsFactories.Current.GetFactoryProductionCompletedCount() > 0)
        {
            RefuseShort(LocalizedMessages.NotEnoughProducts, () => Gui.Open(SettingsGui.PanelNotEnought).Init(productionSetup));
            return;
        }

        PlaySound(audio => audio.ProductionStartClip);
        // The free run takes nothing, not even the part that the player does hold. With
        // isIgnoreIngredientsCount set, isLacking is false, so PayFor is still called.
        if (!isLacking)
        {
            DropViewController.Current.ShowCurrencyDifference(Workplace.PayFor(productionSetup), isSpend: true);
            Gui.UpdateAllViewCounters();
        }

        Workplace.Enqueue(productionSetup, slot);
        House.UpdateCacheData();
        _lineSlots[slot].PunchScale(0.1f, 0.6f);
    }

    /// <summary>Redraws everything that follows from the queue, the stores and the workplace's level.</summary>
    public void UpdateProductLiveSlotsView()
    {
        ReInitSlots();
        _allProductionToChoose.ForEach(tile => tile.UpdateView());
        _terminalSlotsHolder.UpdateBuffText();
        _levelView.UpdateView();
    }

    public void ReInitSlots() => _lineSlots.ForEach(slot => slot.UpdateInProgressView());

    /// <summary>
    /// The regular refresh renews just the speed text, so a change of staff or item has to call
    /// this to redraw the slots themselves.
    /// </summary>
    public void UpdateTerminalSlotsHolder()
    {
        _terminalSlotsHolder.Init();
        House.UpdateCacheData();
    }

    /// <summary>
    /// Reached from a card's complete button and from a paid skip, so both give the same sound,
    /// notice and level-up view.
    /// </summary>
    public void CompleteUpgrading()
    {
        // When the workplace declines, nothing is celebrated and the notice stays.
        if (!Workplace.CompleteUpgrading())
        {
            return;
        }

        PlaySound(audio => audio.BonusClickClip);
        House.UpdateCacheData();
        NotificationsBottomScreenController.Current.HideNotification(FactoryHouseController.UpgradedNotice(Workplace), isRemove: true);
        LevelUpUnlockBuildingView.ShowWorkplace(this, Workplace.Setup, Workplace.Id);
    }

    /// <summary>
    /// Wired to the frame's close button in Build. The staff and item panels go too, so that
    /// neither is left standing without this one.
    /// </summary>
    public void Close()
    {
        Dismiss();
        Gui.ClosePanel(SettingsGui.HiredStaffPanel);
        Gui.ClosePanel(SettingsGui.PanelItemsViewAndEquip);
    }

    /// <summary>
    /// Takes the product's type from the caller, because by now the slot may have been emptied.
    /// </summary>
    internal void ShowCollected(int slot, FactoryProductionType productionType)
    {
        var product = SettingsFactories.Current[productionType];
        DropViewController.Current.CreatePopUpText(
            this, _lineSlots[slot].ScreenPosition, Gained(product.ProductionAmount, product.LocalizedTitleUsedDescription.Text));
    }

    // What it shows is the workplace's, so it is made once Init has said which.
    protected override Widget Build()
    {
        var frame = Dialog(default, out var close, Column().Spaced(24).As(out _body));
        close.OnClick(Close);
        return frame.InAccent(Accent.Orange);
    }

    // The products keep to the upper right quarter: a drag that ends anywhere else starts a run.
    private IEnumerable<Widget> Body()
    {
        // Counts all the workplace's products. Up to four fill one row of tall cards, 430 high;
        // from five on there are two rows of short ones, which with the gap come to the same 210 +
        // 10 + 210 = 430.
        var hasRoomForRecipes = Workplace.Setup.AllProductions.Count <= TileColumns;
        _allProductionToChoose.AddRange(Workplace.Products.Select(product => new FactoryProductChoose(product, this, hasRoomForRecipes)));
        _lineSlots.AddRange(Enumerable.Range(0, SettingsFactories.QueueLength).Select(slot => new FactoryProductionLineSlot(this, slot)));
        // With fewer than four products the grid takes as many columns as there are cards, leaving
        // no empty ones.
        yield return Row(
            Row(Icon(Workplace.Terminal.TerminalIcon, 380), Column(_levelView, _terminalSlotsHolder).Spaced(14).Wide(440))
                .Sized(HalfWidth, TopHeight),
            Well(Grid(Math.Min(TileColumns, _allProductionToChoose.Count), _allProductionToChoose).Set(grid => grid.Gap = 10))
                .Padded(12).Sized(HalfWidth, TopHeight));
        yield return Well(Row(Icon("icons/hand", 44), Text(Theme.Caption, "Factory/Help")).Spaced(10), Row(_lineSlots).Spaced(16))
            .Spaced(8).Padded(18, 12).Named("Queue").Stretched(Axes.X);
    }

    // Being seen clears the upgrade's notice and may start the bakery's story, so a rehearsal does neither.
    protected override void OnShown()
    {
        NotificationsBottomScreenController.Current.HideNotification(FactoryHouseController.UpgradedNotice(Workplace), isRemove: false);
        if (Workplace.Kind == FactoryTypes.Bakery)
        {
            TryShowComicTutorial(ComicTutorialTypes.BakeryCookingComicTutor);
        }
    }

    private static void TryShowComicTutorial(ComicTutorialTypes type)
    {
        if (!SettingsTutorials.Current.IsComicTutorialTypeCompleted(type))
        {
            Gui.Open(SettingsGui.PanelComicTutor).Init(ComicWaitSeconds, type);
            // Marked as soon as it opens, not when it has been read to the end, so it is not
            // offered again.
            SettingsTutorials.Current.SetComicTutorialTypeCompleted(type);
        }
    }
}
