/*
 * Puts one question at a time and sends the answer one of three ways. An ordinary yes or no goes
 * to the game controller, with which Ask has registered the action; a renewal's yes takes payment
 * first; buying and upgrading use the currency buttons and never reach SayYes. Init stores the
 * state and calls ReInit, which fills the widgets made by Build with freshly read wording and
 * prices.
 */
using static Leafport.Game.Core.ConfirmationResultState;

namespace Leafport.Game.Ui;

/// <summary>The shared "are you sure" panel. It puts the question it was asked, and a yes does what the asker handed over.</summary>
public sealed partial class PanelConfirmation : Panel
{
    /// <summary>
    /// Build fills the widget fields through its As and out arguments, so nothing may touch them
    /// before the panel is built.
    /// </summary>
    private Image _picture = null!;
    private Label _description = null!;
    private Flow _confirmControllersView = null!;
    private Flow _upgradeControllersView = null!;
    private KitButton _yesButton = null!;
    private KitButton _noButton = null!;
    private KitButton _videoSkipRenewButton = null!;
    private KitButton _currency01BuyButton = null!;
    private KitButton _currency02BuyButton = null!;
    /// <summary>
    /// The question on show. Apart from the wording, it selects the row of buttons, the price and
    /// what a purchase completes.
    /// </summary>
    private ConfirmationResultState _state;

    private static GameController Game => GameController.Current;

    /// <summary>Opens the panel on that question; a yes runs <paramref name="onYes"/>, where the panel does not act itself.</summary>
    public static PanelConfirmation Ask(ConfirmationResultState state, Action? onYes = null)
    {
        // Registered before the panel opens, so the action is in place by the time a button can be
        // pressed.
        Game.AskToConfirm(state, onYes is null ? null : _ => onYes());
        return GuiController.Current.Open(SettingsGui.ConfirmationPanel).Init(state);
    }

    /// <summary>Puts that question, with the buttons that answer it.</summary>
    public PanelConfirmation Init(ConfirmationResultState state)
    {
        (_state, _renewAction) = (state, null);
        ReInit();
        return this;
    }

    /// <summary>Dresses it again, as after a top-up; what the buttons do stays as it is.</summary>
    public void ReInit()
    {
        var question = ConfirmationSetup.For(_state);
        (_picture.Sprite, DialogFrame.TitleLabel.Term, _description.Term) = (question.Picture, question.Title, question.Description);
        (_yesButton.Text, _yesButton.Accent) = (question.Yes.Text, question.YesAccent);
        (_noButton.Text, _noButton.Accent) = (question.No.Text, question.NoAccent);
        // Exactly one of the two rows is visible: the currency buttons for buying and upgrading,
        // yes and no for the rest.
        _upgradeControllersView.IsActive = _state is BuyBuilding or UpgradeBuilding;
        _confirmControllersView.IsActive = !_upgradeControllersView.IsActive;
        if (_upgradeControllersView.IsActive)
        {
            ShowBuildingPrice();
        }
        else if (IsRenewal)
        {
            // The quests' price can climb between renewals, so it is read at each dressing, and
            // the description and the yes button show the same amount.
            _description.Text = question.Description.With(Amount(CurrenciesIds.Currency01, RenewCost));
            _yesButton.SetPrice(CurrenciesIds.Currency01, RenewCost);
        }
    }

    public void Close() => Dismiss();

    /// <summary>
    /// The yes and no captions and accents given here only last until ReInit replaces them from the
    /// setup.
    /// </summary>
    protected override Widget Build() =>
        Dialog(default,
            Row(Icon(null, 180).As(out _picture), Body().LeftAligned().Wide(600).As(out _description)).Spaced(36),
            Row(Button("Confirm/No", Accent.Gray, out _noButton).Named("No").OnClick(() => Game.ResultOfConfirmation(false)),
                Button("Confirm/Video", Accent.Blue, out _videoSkipRenewButton).ForVideo().Hidden().OnClick(RenewForVideo),
                Button("Confirm/Remove", Accent.Red, out _yesButton).Named("Yes").OnClick(SayYes)).As(out _confirmControllersView),
            Row(Button("Confirm/BuyNow", Accent.Violet, out _currency01BuyButton),
                Button("Confirm/Buy", Accent.Green, out _currency02BuyButton))
                .As(out _upgradeControllersView)).InAccent(Accent.Orange);

    protected override void OnBuilt()
    {
        // Subscribed here and not in ReInit, which runs many times: handlers would pile up there,
        // and one click would call Buy more than once.
        _currency01BuyButton.Clicked += () => Buy(CurrenciesIds.Currency01);
        _currency02BuyButton.Clicked += () => Buy(CurrenciesIds.Currency02);
        this.RefreshingOnSave(ReInit);
        // Without this timer nothing shows the video button, which stays hidden as Build left it.
        if (!StaticVariables.IsFeaturesDisabled())
        {
            Every(0, 1, UpdateVideoButton);
        }
    }

    /// <summary>
    /// Prices may have moved while the panel was disabled, so they are read again.
    /// </summary>
    protected override void OnEnabled() => ReInit();

    private void SayYes()
    {
        // The action decides, not the state: a renewal question without InitRenewButton is
        // answered through the game controller like an ordinary one.
        if (_renewAction is null)
        {
            Game.ResultOfConfirmation(true);
        }
        else
        {
            RenewForPremium();
        }
    }
}
