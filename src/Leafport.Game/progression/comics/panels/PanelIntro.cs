namespace Leafport.Game.Progression;

/// <summary>The story of how the player came to town, told once, page by page, before the first tutorial.</summary>
public sealed class PanelIntro : Panel
{
    private const float StepCooldown = 1.1f;
    private const float NextCooldown = 0.4f;

    /// <summary>The second click of a double click on Next would otherwise hurry the page it opened.</summary>
    private const float HurryDeafSeconds = 0.6f;
    private const float GrowSeconds = 0.3f;
    private const float StartScale = 0.6f;
    private const float PictureWidth = 540;
    private const int IntroEndedStep = 3;

    /// <summary>Degrees; the pictures lie like snapshots on a table.</summary>
    private static readonly float[] Tilts = [1.5f, -1, 1.2f];

    private KitButton _nextButton = null!;
    private Button _skipButton = null!;
    private Flow _page = null!;
    private List<Widget> _pictures = [];
    private int _stage;

    public override float OpeningPunch => 0;

    private static List<List<ComicPicture>> Pages => SettingsComics.Current.Intro;

    /// <summary>Turns to the next page; after the last one the game begins.</summary>
    public void ShowComic()
    {
        _nextButton.IsActive = false;
        if (_stage < Pages.Count)
        {
            StartRoutine(ShowPage());
            return;
        }

        Dismiss();
        SettingsPlayer.Current.SetGameIntroShowed();
        AnalyticsController.Current.ChangeFtueStep(IntroEndedStep);
        GameController.Current.StartTutorial();
    }

    protected override Widget Build() => Stack(
        new Image("loading/harbour") { KeepsAspect = false, Alpha = 0.55f }.Covering(),
        Column(
            Icon("logo").Sized(620, 200),
            Row().Spaced(30).As(out _page),
            Stack(Button("Intro/Next", Accent.Green, out _nextButton).AtLeast(360, 112).Hidden().OnClick(ShowComic)).Tall(112))
            .Spaced(40),

        // While a page deals out its pictures, a click anywhere lays them all down; no button takes the place of Next meanwhile.
        new Button("Skip").Covering().Hidden().As(out _skipButton).OnClick(RevealPage))
        .Stretched().Blocking().Set(cover => cover.BackgroundColor = Theme.Hue("cream"));

    private IEnumerator<Wait> ShowPage()
    {
        // The first page is dealt once the town has loaded, not behind the loading screen where nobody sees it.
        yield return Wait.Until(() => ServiceRunner.Instance?.IsInitialized != false);
        AnalyticsController.Current.TrackIntro(_stage);
        _pictures = [.. Pages[_stage].Select((picture, index) =>
            ComicPictureView.Captioned(picture, PictureWidth).Rotated(Tilts[index % Tilts.Length]).Scaled(0))];
        _page.DestroyChildren();
        _page.Holding(_pictures);
        (_skipButton.IsActive, _skipButton.IsInputFrozen) = (true, true);
        _skipButton.After(HurryDeafSeconds, () => _skipButton.IsInputFrozen = false);
        foreach (var picture in _pictures)
        {
            PlaySound(audio => audio.PopSound1Clip);
            picture.Scaled(StartScale).TweenScale(1, GrowSeconds).SetEase(Ease.Linear);
            yield return Wait.Seconds(StepCooldown);
        }

        yield return Wait.Seconds(NextCooldown);
        EndPage();
    }

    private void RevealPage()
    {
        StopRoutine(nameof(ShowPage));
        _pictures.ForEach(picture => picture.Scaled(1).KillTweens());
        EndPage();
    }

    private void EndPage()
    {
        _stage++;
        _nextButton.Text = new Term(_stage < Pages.Count ? "Intro/Next" : "Intro/Begin").Text;
        (_skipButton.IsActive, _nextButton.IsActive) = (false, true);
    }
}
