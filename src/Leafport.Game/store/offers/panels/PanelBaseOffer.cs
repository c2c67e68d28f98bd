using Leafport.Services.LiveOps;

namespace Leafport.Game.Store;

/// <summary>
/// What every offer pop-up shares: the time left as text and bar, the last-chance look, the close buttons, and handing the
/// level-up queue its next pop-up once closed.
/// </summary>
/// <typeparam name="T">A running offer or a running group.</typeparam>
public abstract class PanelBaseOffer<T> : Panel, IFrame where T : Activation
{
    private readonly OfferUpdateListener _offerUpdates;
    private Button _closeBg = null!;
    private Button _closeCross = null!;
    private Widget _progressView = null!;
    private Widget _lastChanceText = null!;
    private Label _endingProgressText = null!;
    private ProgressBar _progress = null!;

    protected PanelBaseOffer() => _offerUpdates = new(Close);

    public T Offer { get; private set; } = null!;

    public bool IsLastChance { get; private set; }

    protected static ILiveOps Service => World.Current.Require<ILiveOps>();

    protected static GuiController Gui => GuiController.Current;

    public virtual void Initialize(T offer, bool closeAfterBuy)
    {
        (Offer, IsLastChance) = (offer, offer.Content.IsLastChance);
        if (closeAfterBuy)
        {
            _offerUpdates.Listen();
        }

        (_progressView.IsActive, _lastChanceText.IsActive) = (!IsLastChance, IsLastChance);
        UpdateTimeLeft();
    }

    /// <summary>Seconds until the service ends it.</summary>
    public virtual long GetTimeLeft() => Offer is null ? 0 : Service.SecondsLeft(Offer);

    public abstract int GetDuration();

    /// <summary>A concrete panel closes itself first, then calls this. A last chance is over once it was seen.</summary>
    public virtual void Close()
    {
        _offerUpdates.Stop();
        if (IsLastChance)
        {
            Service.Deactivate(Offer.InstanceId, wasPurchased: false);
        }

        PlayClick();
        Gui.GetPanelOnScreen(SettingsGui.PanelLevelUpUnlocksView)?.ShowNewUnlock();
    }

    /// <summary>For a panel shown inside the store, which is closed with the store.</summary>
    public virtual void DisableCloseButtons() => _closeBg.IsActive = _closeCross.IsActive = false;

    void IFrame.OnFrame()
    {
        if (Offer is not null && !IsLastChance)
        {
            UpdateTimeLeft();
        }
    }

    /// <summary>The countdown and the last-chance label, which share one place on the card.</summary>
    protected Widget Countdown() =>
        Stack(
            Column(Bar(Accent.Orange, 460, 40).As(out _progress), Strong().As(out _endingProgressText)).Spaced(6).As(out _progressView),
            Pill(Icon("icons/clock", 44), Text(Theme.Overlay.On(Accent.Red), "Offers/LastChance")).Named("LastChance").As(out _lastChanceText)
                .Hidden());

    /// <summary>Binds the dialog's own close button and its backdrop to <see cref="Close"/>.</summary>
    protected void BindClose(DialogFrame frame)
    {
        (_closeBg, _closeCross) = (frame.Backdrop, frame.CloseButton);
        _closeCross.Clicked += Close;
    }

    protected override void OnDestroyed()
    {
        _offerUpdates.Stop();
        base.OnDestroyed();
    }

    private void UpdateTimeLeft()
    {
        var left = GetTimeLeft();
        _endingProgressText.Text = StaticVariables.ConvertNumberToTime2Places(left);
        _progress.Value = GetDuration() > 0 ? (float)left / GetDuration() : 0;
    }
}
