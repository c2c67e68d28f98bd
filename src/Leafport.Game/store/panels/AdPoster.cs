namespace Leafport.Game.Store;

/// <summary>A full-screen advert for one of the town's businesses, with a countdown. Closing it early forfeits the reward.</summary>
public sealed class AdPoster : ScreenCanvas, ISingleton, IFrame
{
    private const int AboveEverything = 90;

    // The second half of the double click that asked for it must not close it.
    private const float OpeningGuardSeconds = 0.4f;

    private readonly bool _isRewarded;
    private readonly float _duration;
    private readonly Label _status;
    private readonly ProgressBar _progress;
    private readonly KitButton _finishButton;
    private float _elapsed;
    private int _shownSeconds = -1;

    public AdPoster(string business, Accent accent, bool isRewarded, float duration) : base(nameof(AdPoster), AboveEverything)
    {
        (_isRewarded, _duration) = (isRewarded, duration);
        (BackgroundColor, BlocksInput, IsInputFrozen) = (Theme.Hue("night-dark"), true, true);
        this.Holding(
            Column(
                // A picture, not a button: the tap is only reported to the advert's channel, so it neither squashes nor clicks.
                new Button("Poster").Holding(Icon($"adverts/{business}").Sized(1536, 768), Lettering(business, accent))
                    .Set(poster => poster.Clicked += () => Clicked?.Invoke()),
                Stack(
                    Column(Overlay().As(out _status), Bar(accent, 620, 34).As(out _progress)).Spaced(10),
                    Button(isRewarded ? "Adverts/Collect" : "Adverts/Continue").Named("Finish").Hidden().OnClick(Close)
                        .As(out _finishButton))
                    .Tall(130)),
            OverlaySmall("Adverts/Advertisement").At(Anchors.TopLeft, 36, -36),
            IconButton("kit/cross", Accent.Red).Named("Close").At(Anchors.TopRight, -36, -30).OnClick(Close));
    }

    public event Action? Clicked;

    /// <summary>Raised once, however the poster goes, with whether its countdown had run out.</summary>
    public event Action<bool>? Closed;

    public bool IsWatched => _elapsed >= _duration;

    public void OnFrame()
    {
        _elapsed += Time.Delta;
        IsInputFrozen = _elapsed < OpeningGuardSeconds;
        _progress.Value = Math.Min(_elapsed / _duration, 1);
        var seconds = (int)Math.Ceiling(Math.Max(_duration - _elapsed, 0));
        if (seconds != _shownSeconds)
        {
            _shownSeconds = seconds;
            _status.Text = new Term(_isRewarded ? "Adverts/RewardIn" : "Adverts/ContinueIn").With(seconds);
            _status.IsActive = _progress.IsActive = !IsWatched;
            _finishButton.IsActive = IsWatched;
        }
    }

    protected override void OnDestroyed() => Closed?.Invoke(IsWatched);

    private static Flow Lettering(string business, Accent accent) => Column(
            Text(Theme.Banner.On(accent), $"Adverts/{business}/Name").Wrapping().Wide(600),
            Column(Heading($"Adverts/{business}/Slogan").Wrapping().Wide(520), Caption($"Adverts/{business}/Address").Wide(520)).AsCard()
                .Rotated(2))
        .Spaced(30).At(Anchors.Left, 50, 10);

    private void Close() => Destroy();
}
