/*
 * Shows the comic strip of one tutorial type and withholds the close button until a countdown in
 * seconds runs out. Init must follow the building of the panel, as it fills the widgets made there
 * and starts the timer. CountDown then lowers _waitTime each second, and ShowWait swaps the timer
 * for the button at zero.
 */
namespace Leafport.Game.Progression;

/// <summary>A comic strip that explains one feature. At its first showing it stays up for a few seconds.</summary>
public sealed class PanelComicTutor : Panel
{
    private const float StripWidth = 1700;
    private const float PictureSurround = 70;
    private const float FlightDelay = 0.7f;

    private Button _closeButton = null!;
    private Widget _timerView = null!;
    private Label _timerText = null!;
    private Flow _comicViewHolder = null!;
    private int _waitTime;
    private ComicTutorialTypes _currentComicTutorialType;

    public void Init(int waitTimeValue, ComicTutorialTypes tutorialType)
    {
        (_waitTime, _currentComicTutorialType) = (waitTimeValue, tutorialType);
        DialogFrame.TitleLabel.Term = $"Comic/{tutorialType}";
        _comicViewHolder.DestroyChildren();
        if (SettingsTutorials.Current.GetTutorialView(tutorialType) is { } name)
        {
            var strip = SettingsComics.Current.Strips[name];
            // An equal share of the strip less the surround: four pictures get 1700 / 4 - 70 = 355
            // each.
            var width = StripWidth / strip.Count - PictureSurround;
            _comicViewHolder.Holding(strip.Select(picture => ComicPictureView.Captioned(picture, width)));
        }

        // A countdown left from an earlier Init would run beside the new one and take off seconds
        // twice as fast.
        CancelTimer(nameof(CountDown));
        Every(1, 1, CountDown);
        // Shows the state before the first tick; a wait of 0 brings the button at once and stops
        // the timer just started.
        ShowWait();
    }

    protected override Widget Build()
    {
        var dialog = Dialog(default, out _closeButton, Row().As(out _comicViewHolder)).InAccent(Accent.Teal);
        dialog.Card.Add(Pill(Icon("icons/clock", 48), Overlay().As(out _timerText))
            .Straddling(Anchors.TopRight, -50, -32).As(out _timerView));
        return dialog;
    }

    protected override void OnBuilt()
    {
        _closeButton.OnClick(Close);
        PlaySound(audio => audio.PopSound1Clip);
    }

    private void CountDown()
    {
        _waitTime--;
        ShowWait();
    }

    // The backdrop works the close button, so hiding that holds both back.
    private void ShowWait()
    {
        (_timerView.IsActive, _closeButton.IsActive) = (_waitTime > 0, _waitTime <= 0);
        _timerText.Text = Duration(_waitTime);
        if (_waitTime <= 0)
        {
            CancelTimer(nameof(CountDown));
        }
    }

    private void Close()
    {
        Dismiss();
        // TryLeaveBuilding stands last so that it runs only for this comic inside the cultivation
        // building; if it fails, no flight follows.
        if (_currentComicTutorialType == ComicTutorialTypes.LabBreedingComicTutor
            && GameController.Current.CurrentOpenedBuildingType == BuildingType.Cultivation && GuiController.TryLeaveBuilding())
        {
            CameraMoveAndScaleController.Current.FlyToIndoorBuildingWithDelay(BuildingId.BuildingId043, FlightDelay);
        }
    }
}
