/*
 * Shows the running event's remaining time and leads to its city. OnBuilt wires the buttons and a
 * one-second refresh; OnShown switches the music and reads the early-access and discount states
 * that hold while the banner is up. From there the player leaves through Go, which loads a scene,
 * or Close, which restores the town's music and the portal's timer.
 */
namespace Leafport.Game.Events;

/// <summary>What the portal opens: the fair across the water, how long it runs on, and the button that sails there.</summary>
public sealed class MiniLocationEventBanner : Panel
{
    private readonly SettingsEventsInGameplay _settingsEventsInGameplay = SettingsEventsInGameplay.Current;
    private ProgressBar _progressBar = null!;
    private Image _discountIcon = null!;
    private KitButton _goButton = null!;
    private Button _closeButton = null!;
    private bool _isEarlyAccess;

    protected override Widget Build() => Dialog("Event/Banner/Title", out _closeButton,
        Row(
            Icon("loading/maple-cove").Sized(560, 315),
            Column(
                Body("Event/Banner/Story").Wide(620),
                Row(Icon("icons/clock", 56), Bar(Accent.Orange, 520, 52).As(out _progressBar)).Spaced(12),
                Row(Icon(IconOf(CurrenciesIds.Currency08), 64), Caption("Event/Banner/Money").Wide(240),
                    Icon(IconOf(CurrenciesIds.Currency09), 64), Caption("Event/Banner/Progress").Wide(240)).Spaced(10),
                Stack(Button("Event/Banner/Go", Accent.Green, out _goButton).Named("EventGo").AtLeast(340, 110),
                    Icon("icons/discount", 64).Straddling(Anchors.TopRight, 20, -16).As(out _discountIcon))).Spaced(24)).Spaced(32))
        .InAccent(Accent.Blue);

    protected override void OnBuilt()
    {
        _goButton.OnClick(Go);
        _closeButton.OnClick(Close);
        Every(0, 1, InitProgressBar);
    }

    protected override void OnShown()
    {
        var audio = AudioController.Current;
        audio.PlayMusic(audio.MiniLocationCityAudioSource, audio.InsideMiniLocationCity);
        _isEarlyAccess = _settingsEventsInGameplay.IsEarlyAccessActive();
        _discountIcon.IsActive = _settingsEventsInGameplay.IsBattlePassDiscountAvailable();
        // Refreshed again here because the early-access state has only just been read, and the
        // label depends on it.
        InitProgressBar();
    }

    /// <summary>The share of the event still to come, and its time; the early-access words until the start.</summary>
    public void InitProgressBar()
    {
        // Without a current event the bar and its label keep what they last showed.
        if (SettingsEventsInGameplay.CurrentEvent is not { } current)
        {
            return;
        }

        var now = SettingsTime.Current.Now;
        var (left, length) = ((current.StopEventDate - now).TotalSeconds, (current.StopEventDate - current.StartEventDate).TotalSeconds);
        // The bar empties as time runs out: 2.5 days left of 10 gives 0.25. An event of no length
        // gives 0 instead of dividing by zero.
        _progressBar.Value = length > 0 ? (float)(left / length) : 0;
        // The clock is checked as well as the stored flag, so a banner left open changes to the
        // countdown when the event starts. Past the end, the time stays at zero.
        _progressBar.Label.Text = _isEarlyAccess && now < current.StartEventDate
            ? new Term("Event/Banner/EarlyAccess").Text : Duration(Math.Max(0, Math.Floor(left)));
    }

    /// <summary>Through the start-up scene, which leads on to the event city when it is left from the town.</summary>
    private void Go()
    {
        PlayClick();
        // Disabled before the load begins, so that a second press cannot request the scene again.
        _goButton.IsInteractable = false;
        SceneController.Current.LoadScene(SceneController.StartupScene);
    }

    private void Close()
    {
        var audio = AudioController.Current;
        audio.PlayMusic(audio.CityAudioSource, audio.InsideCity);
        var gui = GuiController.Current;
        // The portal hides its timer pill when it opens this banner, so closing has to enable it
        // again.
        gui.EnablePortalButtonTimer();
        gui.CloseAllOpenedPanels();
    }
}
