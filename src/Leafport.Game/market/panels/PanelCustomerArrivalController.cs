namespace Leafport.Game.Market;

/// <summary>
/// The prompt that a customer is waiting, with the time that is left to serve them. It goes wholly while another panel's card
/// would cut it, so that no stray piece of it shows beside that card; the time runs on meanwhile.
/// </summary>
public sealed class PanelCustomerArrivalController : Panel, ILateFrame
{
    private const float TimerPeriod = 0.3f;
    private const float FadePerSecond = 8;

    private Widget _prompt = null!;

    private KitButton _openDialogueButton = null!;
    private ProgressBar _timer = null!;

    public override float OpeningPunch => 0;

    public override bool ClosesAtOnce => true;

    /// <summary>A lesson is running whose step of leaving the shelves is still to come.</summary>
    private static bool IsTooEarlyInLesson => !TutorialController.AllowsFreePlay && !IsDone(TutorialSteps.Tutor18a);

    protected override Widget Build() => Row(
            Column(Strong("Market/CustomerWaiting").Wide(310), CustomerPatienceBar.Create(310).As(out _timer)).Spaced(8),
            Button("Market/Serve", Accent.Green, out _openDialogueButton).Small())
        .AsCard().Blocking().At(Anchors.Bottom, 236, 16).As(out _prompt);

    public void OnLateFrame()
    {
        var isCut = GuiController.instance?.IsUnderAnyCard(_prompt.ScreenBounds) == true;
        _prompt.IgnoresInput = isCut;
        var target = isCut ? 0 : 1;
        if (_prompt.Alpha != target)
        {
            _prompt.Alpha = isCut ? MathF.Max(0, _prompt.Alpha - FadePerSecond * Time.Delta) : MathF.Min(1, _prompt.Alpha + FadePerSecond * Time.Delta);
        }
    }

    protected override void OnBuilt()
    {
        _openDialogueButton.Clicked += OpenDialogue;
        _openDialogueButton.IsInteractable = !IsTooEarlyInLesson;
        After(1, () => _openDialogueButton.IsInteractable = true);
        _timer.Value = MarketHouseController.Opened?.Patience ?? 0;
        Every(0, TimerPeriod, () => CustomerPatienceBar.Follow(_timer, MarketHouseController.Opened, TimerPeriod));
    }

    private static bool IsDone(TutorialSteps step) => SettingsTutorials.Current.IsTutorialStepWasCompleted(step);

    private static void OpenDialogue()
    {
        if (TutorialController.AllowsFreePlay || (IsDone(TutorialSteps.Tutor17a) && !IsDone(TutorialSteps.Tutor18a)))
        {
            PlayClick();
            PanelCustomerDialogue.OpenFor(CitizenId.CitizenIdNone);
            TutorialController.instance?.CheckTutorials(TutorialSteps.Tutor18b);
        }
    }
}
