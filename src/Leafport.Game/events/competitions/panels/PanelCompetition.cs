/*
 * Shows one of two faces in the same dialog, chosen by the time left: an invitation while it is
 * above zero, the result otherwise. Build creates the widgets and stores them in the fields,
 * OnBuilt wires the buttons, and Init sets the kind and calls UpdatePanel, which reads the
 * controller's state and picks the face. The invitation leads on to the leaderboard panel, which
 * can in turn open this panel over itself. From the result, collecting goes to the controller and
 * then closes the panel.
 */
namespace Leafport.Game.Events;

/// <summary>
/// A competition told by its host: while it runs, what to grow or sell and a way to join; once the time is up, the player's
/// place, the prize it won and a way to collect it.
/// </summary>
public sealed class PanelCompetition : Panel
{
    private const CitizenId WeedHost = CitizenId.CitizenId014;
    private const CitizenId ProductionHost = CitizenId.CitizenId027;

    private readonly CitizenAvatarView _panelAvatar = new();
    /// <summary>
    /// This field and the widgets below are filled by Build through its out arguments, so nothing
    /// that touches them may run before it.
    /// </summary>
    private Button _closeBackgroundButton = null!;
    private KitButton _joinButton = null!;
    private KitButton _closeButton = null!;
    private KitButton _collectButton = null!;
    private Label _regularDescription = null!;
    private Label _placeDescription = null!;
    private Label _consolationCountText = null!;
    private Widget _regularView = null!;
    private Widget _rewardView = null!;
    private CompetitionCurrency _leftPointer = null!;
    private CompetitionCurrency _rightPointer = null!;
    private Widget _subtitle = null!;
    private Image _firstPlaceIcon = null!;
    private Image _secondPlaceIcon = null!;
    private Image _thirdPlaceIcon = null!;
    private Widget _consolationPrizeIcon = null!;

    public CompetitionType Type { get; private set; }

    /// <summary>
    /// Read from the widget, so it tells which face UpdatePanel last showed, not what the clock
    /// says now.
    /// </summary>
    public bool IsRewardFace => _rewardView.IsActive;

    public static Term TitleOf(CompetitionType type) =>
        type == CompetitionType.SellerProduction ? "Competition/SellerProduction/Title" : "Competition/Gardener/Title";

    public static PanelCompetition Show(CompetitionType type) =>
        GuiController.Current.Open(SettingsGui.PanelCompetition).Set(panel => panel.Init(type));

    public void Init(CompetitionType type)
    {
        // Must be set first: UpdatePanel and the button handlers read the kind from here.
        Type = type;
        UpdatePanel();
    }

    public void UpdatePanel()
    {
        // A different kind keeps the title and portrait that were there before.
        if (Type is CompetitionType.Gardener or CompetitionType.SellerProduction)
        {
            DialogFrame.TitleLabel.Term = TitleOf(Type);
            _panelAvatar.Init(Type == CompetitionType.Gardener ? WeedHost : ProductionHost);
        }

        _leftPointer.Init(Type);
        _rightPointer.Init(Type);
        var controller = CompetitionController.instance;
        var progress = controller?.Competitions.GetCompetitionProgress(Type);
        // Without a controller the comparison with null is false, and the prize face shows.
        var isRunning = controller?.GetCompetitionDuration(Type) > 0;
        // "One day to beat your rivals" would read as a day still to go over the result.
        (_regularView.IsActive, _rewardView.IsActive, _subtitle.IsActive) = (isRunning, !isRunning, isRunning);
        if (isRunning)
        {
            _regularDescription.Text = DescriptionOf(Type, progress);
            if (!IsRehearsal)
            {
                // The controller cannot be null here, because isRunning would then be false.
                controller!.SaveEntryCompetitionPanelShownStatus(Type);
            }

            var isTableOpen = GuiController.Current.IsPanelOnScreen(SettingsGui.PanelCompetitionLeaderboard);
            (_joinButton.IsActive, _closeButton.IsActive) = (!isTableOpen, isTableOpen);
        }
        else
        {
            ShowPrize(progress?.CompetitorRecords.Find(record => record.IsMainPlayer));
        }
    }

    /// <summary>
    /// Only closes this panel; it is OnClosed that moves the unlocks on.
    /// </summary>
    public void ShowPanelLevelUpUnlocks() => Dismiss();

    public void ShowPanelCompetitionLeaderboard()
    {
        ShowPanelLevelUpUnlocks();
        PanelCompetitionLeaderBoard.Show(Type);
    }

    public void CollectRewards()
    {
        CompetitionController.instance?.CollectRewards(Type);
        // The tile on the HUD goes once the prize is collected; where there is no button, nothing
        // is assigned.
        GuiController.Current.CompetitionButton(Type)?.IsActive = false;
        ShowPanelLevelUpUnlocks();
    }

    /// <summary>
    /// Both faces lie in one stack of fixed size, so switching between them does not move the rest
    /// of the dialog. The reward face starts hidden until UpdatePanel chooses.
    /// </summary>
    protected override Widget Build() => Dialog("Competition/Gardener/Title", out _closeBackgroundButton,
        Row(
            _panelAvatar.Sized(300, 300).On("kit/well"),
            Column(
                Row(new CompetitionCurrency(72).As(out _leftPointer), Heading("Competition/Subtitle"),
                    new CompetitionCurrency(72).As(out _rightPointer)).Spaced(20).As(out _subtitle),
                Stack(
                    Column(
                        Body().As(out _regularDescription).Wide(660),
                        Row(Button("Competition/Join", Accent.Green, out _joinButton).Named("Join"),
                            Button("Competition/Back", Accent.Blue, out _closeButton).Named("Back"))).Spaced(26).As(out _regularView),
                    Column(
                        Heading().As(out _placeDescription).Wide(660),
                        Stack(
                            Rays(260),
                            Icon("icons/medal-1", 170).As(out _firstPlaceIcon).Named("FirstPlace"),
                            Icon("icons/medal-2", 170).As(out _secondPlaceIcon).Named("SecondPlace"),
                            Icon("icons/medal-3", 170).As(out _thirdPlaceIcon).Named("ThirdPlace"),
                            Column(Icon(IconOf(CurrenciesIds.Currency02), 130), Heading().As(out _consolationCountText)).Spaced(0)
                                .Named("Consolation").As(out _consolationPrizeIcon)).Sized(260, 200),
                        Button("Competition/Collect", Accent.Green, out _collectButton).Named("CollectPrize")).Spaced(14).As(out _rewardView).Hidden())
                    .Sized(700, 380)).Spaced(16)).Spaced(40)).InAccent(Accent.Violet);

    protected override void OnBuilt()
    {
        // The face is looked up at the click, since UpdatePanel may change it after the buttons
        // are wired. Closing the result this way collects the prize too.
        _closeBackgroundButton.OnClick(() => (IsRewardFace ? (Action)CollectRewards : ShowPanelLevelUpUnlocks)());
        _closeButton.OnClick(ShowPanelLevelUpUnlocks);
        _joinButton.OnClick(ShowPanelCompetitionLeaderboard);
        _collectButton.OnClick(CollectRewards);
    }

    // Closed also when a reload takes the screen away, after the interface has gone.
    protected override void OnClosed()
    {
        // While the table is on screen the unlocks wait, because its own OnClosed calls
        // ShowNewUnlock.
        if (GuiController.instance is { } gui && !gui.IsPanelOnScreen(SettingsGui.PanelCompetitionLeaderboard))
        {
            gui.GetPanelOnScreen(SettingsGui.PanelLevelUpUnlocksView)?.ShowNewUnlock();
        }
    }

    /// <summary>The contest in its host's words, with the strain, the family or the product that it counts.</summary>
    public static string DescriptionOf(CompetitionType competitionType, CompetitionProgress? progress)
    {
        var text = SettingsCompetition.Current.GetCompetitionDataSetup(competitionType)?.competitionDescription.Text ?? "";
        // A gardener competition is named by its first target: the family if the competition
        // counts a whole strain, otherwise the weed itself. Missing progress, an empty target list
        // or a target without data gives null.
        var target = (competitionType, progress) switch
        {
            (CompetitionType.SellerProduction, { } seller) =>
                SettingsFactories.Current.GetProductionSetup(seller.CompetitionTargetProduction)?.LocalizedTitleUsedDescription.Text,
            (CompetitionType.Gardener, { CompetitionTargetSeeds: [var first, ..] } gardener)
                when SettingsWeedsAndSeeds.Current.GetWeedData(SaveText.Enum<SeedType>(first)) is { } weed =>
                gardener.CompetitionWeedType == CompetitionWeedType.WeedStrain ? new Term($"Competition/Family/{weed.WeedStrain}").Text : weed.LocalizedWeedName.Text,
            _ => null,
        };
        // Without a target the placeholder stays in the text.
        return target is null ? text : text.Replace("{competition_target}", target, StringComparison.Ordinal);
    }

    /// <summary>
    /// A missing player record counts as place 0: the number is left blank and the consolation
    /// prize shows. Place 2 shows the second medal alone, place 4 the consolation.
    /// </summary>
    private void ShowPrize(CompetitorRecord? own)
    {
        var place = own?.Position ?? 0;
        _placeDescription.Text = new Term("Competition/Place").Text
            .Replace("{place}", own is null ? "" : Number(place), StringComparison.Ordinal);
        _firstPlaceIcon.IsActive = place == 1;
        _secondPlaceIcon.IsActive = place == 2;
        _thirdPlaceIcon.IsActive = place == 3;
        _consolationPrizeIcon.IsActive = place is not (1 or 2 or 3);
        // Written for the first three places as well, where the column that holds it is hidden;
        // without a set-up it reads "x0".
        _consolationCountText.Text = $"x{Number(SettingsCompetition.Current.GetCompetitionDataSetup(Type)?.consolationPrizeCount ?? 0)}";
    }
}
