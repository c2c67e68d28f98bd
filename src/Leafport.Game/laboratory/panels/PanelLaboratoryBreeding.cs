/*
 * Runs the breeding panel: it builds the shelf, the holders, the reward cards and the buttons,
 * then redraws them all through UpdateBreedingView. A drag from the shelf reaches DropSeed and
 * AddIngredient, which change the seeds laid in and deal a preview; the buttons start steps that
 * change the save and redraw. Saves trigger the same redraw, and a one-second timer keeps the
 * countdown going. The holders' seeds, the preview and the reveal step are the shared state, and a
 * redraw needs the widgets that Build assigns.
 */
namespace Leafport.Game.Laboratory;

/// <summary>
/// Crosses two strains: lab seeds dragged onto the two holders, a countdown, and the reward cards that come of it. What it
/// shows of a breeding comes from the save; only the seeds laid in before the start are its own.
/// </summary>
public sealed partial class PanelLaboratoryBreeding : Panel
{
    private const int ShelfColumns = 2;
    /// <summary>
    /// Reveal waits this long three times, for gathering, turning over and dealing back, so the
    /// cards stay frozen for 3 x 0.5 = 1.5 seconds.
    /// </summary>
    private const float RevealSeconds = 0.5f;

    private readonly List<BreedinglabSeedViewTemplate> _breedingLabSeedViewTemplates = [];
    /// <summary>
    /// A card's index equals its slot number. ShowCards pairs cards with rewards by index, and the
    /// tapped card's Slot is what goes to TryOpenCard, so this order must hold.
    /// </summary>
    private readonly List<LabRewardCard> _cards = [.. Enumerable.Range(0, SettingsLaboratory.CardCount).Select(slot => new LabRewardCard(slot))];
    private readonly IngredientHolder _ingredient01Holder;
    private readonly IngredientHolder _ingredient02Holder;
    /// <summary>
    /// The rewards dealt for the pair now in the holders. StartBreeding passes this same list on,
    /// so it must be dealt anew whenever the pair changes.
    /// </summary>
    private List<LabRewardData> _preview = [];
    private SeedType _ingredient01SeedType;
    private SeedType _ingredient02SeedType;
    /// <summary>
    /// Moved on by the Reveal routine. Anything but None freezes the cards and hides the buttons
    /// for ending or trying again; Gathering also keeps the closed cards face up.
    /// </summary>
    private RevealStep _revealStep;
    private Widget _seedHolder = null!;
    private Widget _workArea = null!;
    private Widget _cardsArea = null!;
    private Widget _howTo = null!;
    private ProgressBar _timerBar = null!;
    private Widget _timerRow = null!;
    private Label _statusText = null!;
    private Button _closeButton = null!;
    private KitButton _breedStartButton = null!;
    private KitButton _skipButton = null!;
    private KitButton _videoSkipButton = null!;
    private KitButton _completeButton = null!;
    private KitButton _endRewardsChoosingButton = null!;
    private KitButton _anotherTryButton = null!;
    private KitButton _videoSkipAnotherTryButton = null!;
    private Label _premiumCountView = null!;
    private Label _labBottleCountView = null!;
    private Widget _premiumHolder = null!;

    public PanelLaboratoryBreeding()
    {
        // Made here because a field initialiser cannot refer to an instance method such as
        // CancelIngredient. The numbers 1 and 2 are the slot ids that come back through it.
        _ingredient01Holder = new IngredientHolder(1, CancelIngredient);
        _ingredient02Holder = new IngredientHolder(2, CancelIngredient);
    }

    private static SettingsLaboratory Laboratory => SettingsLaboratory.Current;

    /// <summary>
    /// When true, the premium counter, the paid skip, the paid further try and both advert buttons
    /// stay hidden.
    /// </summary>
    private static bool IsFeaturesDisabled => StaticVariables.IsFeaturesDisabled();

    /// <summary>
    /// Without an adverts listener the left side is null, and null == true is false, so no advert
    /// is offered.
    /// </summary>
    private static bool IsAdvertReady => AdsListener.Instance?.Rewarded.IsAbleShowAdToSkipBreeding() == true;

    /// <summary>Seeds may go into the holders: nothing is breeding.</summary>
    public bool IsAcceptingSeeds => Laboratory.RunningBreeding() is null;

    /// <summary>Opens the strain catalogue on a strain.</summary>
    public static void ShowInCatalogue(SeedType seed)
    {
        var catalogue = GuiController.Current.Open(SettingsGui.PanelWeedTypeCatalog);
        catalogue.SelectWeed(seed);
    }

    /// <summary>Where flasks won fly to.</summary>
    public Vector2 CurrencyViewPosition() => _labBottleCountView.ScreenPosition;

    public void ClearOutlines() => _breedingLabSeedViewTemplates.ForEach(tile => tile.ChangeOutlineView(false));

    public void UpdateCurrencyValue()
    {
        var player = SettingsPlayer.Current;
        _premiumCountView.Text = Number(player.GetCurrencyValue(CurrenciesIds.Currency01));
        _labBottleCountView.Text = Number(player.GetCurrencyValue(CurrenciesIds.Currency06));
    }

    /// <summary>A lab seed let go over the panel: left of the middle of the holders it fills the first, right of it the second.</summary>
    public void DropSeed(SeedType seed, Vector2 point)
    {
        // With holder centres at 400 and 800 the middle is 600: a drop at 599 fills the first
        // holder, one at 600 the second. The whole work area counts, so a seed let go on the plus
        // sign or beside the holders still lands in one.
        var middle = (_ingredient01Holder.ScreenBounds.Center.X + _ingredient02Holder.ScreenBounds.Center.X) / 2;
        if (IsClosing || !_workArea.ScreenBounds.Contains(point))
        {
            return;
        }

        AddIngredient(point.X < middle ? 1 : 2, seed);
    }

    public void AddIngredient(int slotId, SeedType seedType)
    {
        // CountOf takes off the seeds in both holders, so a strain's only seed, already in the
        // first holder, counts 1 - 1 = 0 and cannot go into the second as well. A different seed
        // dropped on a filled holder replaces what is there.
        if (!IsAcceptingSeeds || (slotId == 1 ? _ingredient01SeedType : _ingredient02SeedType) == seedType || CountOf(seedType) < 1)
        {
            return;
        }

        // Only the chosen arm's assignment runs; the discard is there because a conditional
        // expression cannot stand alone as a statement.
        _ = slotId == 1 ? _ingredient01SeedType = seedType : _ingredient02SeedType = seedType;
        _preview = _ingredient01SeedType != SeedType.SeedTypeNone && _ingredient02SeedType != SeedType.SeedTypeNone
            ? Laboratory.DealRewards(_ingredient01SeedType, _ingredient02SeedType)
            : [];
        UpdateBreedingView();
    }

    public void SetStatePossibleSeedToAdd(bool newState)
    {
        if (IsAcceptingSeeds)
        {
            _ingredient01Holder.Invite(newState);
            _ingredient02Holder.Invite(newState);
        }
    }

    /// <summary>Draws the panel from the save and the seeds laid in.</summary>
    public void UpdateBreedingView()
    {
        // Reads the state once for the whole redraw. The order below matters: the holders are
        // settled first, since the shelf counts, preview, cards and buttons all depend on them.
        UpdateCurrencyValue();
        var state = Laboratory.GetBreedingState();
        var record = Laboratory.RunningBreeding();
        var running = Laboratory.GetBreedingInProgress();
        if (record is null)
        {
            // A seed spent meanwhile, or gone with the end of a breeding, leaves its holder.
            _ingredient01SeedType = CountOf(_ingredient01SeedType, ignoring: 1) >= 1 ? _ingredient01SeedType : SeedType.SeedTypeNone;
            // Checked after the first holder, so the first gives way. If both hold one strain and
            // the store is down to a single seed, the first counts 1 - 1 = 0 and is emptied, then
            // this one counts 1 and stays.
            _ingredient02SeedType = CountOf(_ingredient02SeedType, ignoring: 2) >= 1 ? _ingredient02SeedType : SeedType.SeedTypeNone;
        }
        else if (running is { } pair)
        {
            (_ingredient01SeedType, _ingredient02SeedType) = (pair.First, pair.Second);
        }

        var isPairSet = _ingredient01SeedType != SeedType.SeedTypeNone && _ingredient02SeedType != SeedType.SeedTypeNone;
        // An emptied holder breaks the pair, and its preview must go too, or cards would show for
        // a breeding that cannot start.
        if (record is null && !isPairSet)
        {
            _preview = [];
        }

        InitStorage();
        _seedHolder.IsActive = record is null;
        _ingredient01Holder.Show(_ingredient01SeedType, canCancel: record is null);
        _ingredient02Holder.Show(_ingredient02SeedType, canCancel: record is null);
        // Before the start the preview is drawn, afterwards the saved cards. The preview lies face
        // up, as ShowCards turns cards down only in ChooseReward.
        ShowCards(state, record?.Data ?? _preview);
        ShowButtons(state, isStarted: record is not null, isPairSet);
        UpdateStatus(state, record);
        // Comes after ShowButtons, which has set _timerRow to match the state. UpdateTimer redraws
        // when it finds the row active outside Breeding, so calling it earlier could send it back
        // into this method.
        UpdateTimer();
    }

    protected override Widget Build()
    {
        // Passing the panel makes these tiles draggable; a tile without one only opens the
        // catalogue.
        _breedingLabSeedViewTemplates.AddRange(SettingsWeedsAndSeeds.Current.MainLocationWeeds.Select(weed => new BreedinglabSeedViewTemplate(weed.Seed, this)));
        var dialog = Dialog("Breeding/Title", out _closeButton,
            Row(
                Column(Strong("Breeding/Shelf"), ScrollGrid(ShelfColumns, out var shelf).Sized(400, 720)).As(out _seedHolder),
                Column(
                    Row(StatPill(IconOf(CurrenciesIds.Currency06), out _labBottleCountView),
                        StatPill(IconOf(CurrenciesIds.Currency01), out _premiumCountView).As(out _premiumHolder)).Aligned(Anchors.Right),
                    Row(_ingredient01Holder, Icon("icons/plus", 72), _ingredient02Holder,
                        Column(
                            // A bar rather than a bare countdown: without adverts and buds to hurry it, it is all the column holds.
                            Row(Icon("icons/clock", 56), Bar(Accent.Violet, 310, 52).As(out _timerBar)).Spaced(14).As(out _timerRow),
                            Button("Breeding/Start", Accent.Green, out _breedStartButton),
                            Button("Breeding/Video", Accent.Blue, out _videoSkipButton).ForVideo(),
                            Button("Breeding/Skip", Accent.Violet, out _skipButton),
                            Button("Breeding/Complete", Accent.Green, out _completeButton),
                            Button("Breeding/VideoTry", Accent.Blue, out _videoSkipAnotherTryButton).ForVideo(),
                            Button("Breeding/AnotherTry", Accent.Violet, out _anotherTryButton),
                            Button("Breeding/End", Accent.Orange, out _endRewardsChoosingButton)).Spaced(10).Wide(380)).Spaced(20)
                        .As(out _workArea),
                    Column(Strong().As(out _statusText), Grid(SettingsLaboratory.CardCount / 2, _cards).Set(grid => grid.Gap = 14))
                        .Spaced(10).As(out _cardsArea),
                    Well(Notice("icons/breeding", "Breeding/HowTo")).As(out _howTo)).Spaced(16)).Spaced(30)).InAccent(Accent.Teal);
        shelf.Holding(_breedingLabSeedViewTemplates);
        return dialog;
    }

    protected override void OnBuilt()
    {
        _closeButton.OnClick(Dismiss);
        _premiumHolder.IsActive = !IsFeaturesDisabled;
        _breedStartButton.Clicked += StartBreeding;
        _skipButton.OnClick(() => SkipBreedingTime(isVideoSkip: false));
        _videoSkipButton.Clicked += () => VideoSkip(isBreedingSkip: true);
        _completeButton.Clicked += CompleteBreeding;
        _anotherTryButton.OnClick(() => AnotherTry(isVideoSkip: false));
        _videoSkipAnotherTryButton.Clicked += () => VideoSkip(isBreedingSkip: false);
        _endRewardsChoosingButton.OnClick(ResetPanel);
        // The loop variable is new in each round, so every handler keeps its own card.
        foreach (var card in _cards)
        {
            card.Clicked += () => ChooseCard(card);
        }

        UpdateBreedingView();
        this.RefreshingOnSave(UpdateBreedingView);
        // Also notices the end of the countdown: the row is still active though the state has
        // moved on, so one full redraw swaps the timer for the next button.
        Every(1, 1, UpdateTimer);
        // An advert may finish loading while the panel is open.
        Every(1, 1, () =>
        {
            TryToEnableVideoSkipButton();
            TryToEnableVideoSkipAnotherTryButton();
        });
    }

    /// <summary>The advert skip, only while something breeds.</summary>
    private void TryToEnableVideoSkipButton() => _videoSkipButton.IsActive = Laboratory.GetBreedingState() == LabBreedingState.Breeding
        && !IsFeaturesDisabled && IsAdvertReady;

    /// <summary>The advert another try, exactly while the paid one is offered.</summary>
    private void TryToEnableVideoSkipAnotherTryButton() => _videoSkipAnotherTryButton.IsActive = _anotherTryButton.IsActive && IsAdvertReady;

    protected override void OnShown() => TryShowTutorOnStartup();

    /// <summary>
    /// Seeds in the store less those laid in the holders; ignoring names a slot whose own seed is
    /// not taken off. With 3 in the store and one in each holder the shelf gets 3 - 1 - 1 = 1,
    /// while ignoring slot 1 gives 2, what that slot may draw on.
    /// </summary>
    private int CountOf(SeedType seed, int ignoring = 0) => seed == SeedType.SeedTypeNone ? 0
        : SettingsStorageAndWarehouse.Current.GetPlayerStorageItemCount(SettingsLaboratory.LabSeedOf(seed))
            - (ignoring != 1 && _ingredient01SeedType == seed ? 1 : 0) - (ignoring != 2 && _ingredient02SeedType == seed ? 1 : 0);

    /// <summary>The shelf's counts: what the store holds less what lies in the holders, so a seed is never shown twice.</summary>
    private void InitStorage()
    {
        foreach (var tile in _breedingLabSeedViewTemplates)
        {
            // The count can fall below zero: none in the store with one shown in a holder gives 0
            // - 1 = -1, which the tile should show as 0.
            tile.Init(Math.Max(0, CountOf(tile.SeedType)));
        }
    }

    /// <summary>
    /// Laying a seed in took nothing from the store, so clearing the field is enough to give it
    /// back: the redraw counts it on the shelf again.
    /// </summary>
    private void CancelIngredient(int slot)
    {
        _ = slot == 1 ? _ingredient01SeedType = SeedType.SeedTypeNone : _ingredient02SeedType = SeedType.SeedTypeNone;
        _preview = [];
        UpdateBreedingView();
    }

    // The reward cards: face down while they are to be chosen, grey once another try is on offer.
    private void ShowCards(LabBreedingState state, IReadOnlyList<LabRewardData> cards)
    {
        _cardsArea.IsActive = cards.Count > 0;
        _howTo.IsActive = !_cardsArea.IsActive;
        for (var slot = 0; slot < _cards.Count; slot++)
        {
            _cards[slot].IsActive = slot < cards.Count;
            if (slot < cards.Count)
            {
                var card = cards[slot];
                // Closed cards are face up while Gathering and face down from Dealing on, which is
                // the moment they turn over. Collected ones stay face up throughout.
                _cards[slot].Show(card, isFaceDown: state == LabBreedingState.ChooseReward && !card.IsCollected && _revealStep != RevealStep.Gathering,
                    isGrey: state == LabBreedingState.CloseOrAnotherTry && !card.IsCollected);

                // A card on the move is not there to be chosen yet.
                _cards[slot].IsInputFrozen = _revealStep != RevealStep.None;
            }
        }
    }

    // The buttons that the breeding's state offers.
    private void ShowButtons(LabBreedingState state, bool isStarted, bool isPairSet)
    {
        var isChoosing = state is LabBreedingState.ChooseReward or LabBreedingState.CloseOrAnotherTry;
        // While rewards are being chosen the close button is gone, and the way on is the End
        // button, which puts the breeding away through ResetPanel.
        _closeButton.IsActive = !isChoosing;
        _breedStartButton.IsActive = !isStarted && isPairSet;
        // Set at each redraw, even with the button hidden, so GetBreedingDuration must also accept
        // empty holders.
        _breedStartButton.Detail = Timer(SettingsLaboratory.GetBreedingDuration(_ingredient01SeedType, _ingredient02SeedType));
        _skipButton.IsActive = state == LabBreedingState.Breeding && !IsFeaturesDisabled;
        TryToEnableVideoSkipButton();
        _timerRow.IsActive = state == LabBreedingState.Breeding;
        _completeButton.IsActive = state == LabBreedingState.ReadyToComplete;
        // Hidden during the reveal, so that the breeding cannot be put away while its cards are
        // still moving.
        _endRewardsChoosingButton.IsActive = Laboratory.CanEndBreeding() && _revealStep == RevealStep.None;
        _anotherTryButton.IsActive = Laboratory.CanTryAgain() && !IsFeaturesDisabled && _revealStep == RevealStep.None;
        _anotherTryButton.SetPrice(CurrenciesIds.Currency01, Laboratory.GetBreedingAnotherTryToGetRewardCost());
        // Must follow the paid button's update above, because it copies that button's IsActive;
        // run earlier, it would go by the previous redraw.
        TryToEnableVideoSkipAnotherTryButton();
    }
}
