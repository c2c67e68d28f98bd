namespace Leafport.Game.Core;

/// <summary>
/// The harbour and the logo, with a line of progress. The start-up scene and each city show one, so it seems to be one screen.
/// </summary>
public sealed class PanelLoadingScreen : ScreenCanvas, IFrame
{
    private const float FillPerSecond = 2.5f;

    // The logo's size and how far above the middle it stands; under a dialog it shrinks into the room above the dialog.
    private const float LogoRise = 215;
    private const float LogoMargin = 28;
    private const float SmallestLogo = 0.3f;
    private const float LogoEasing = 10;
    private static readonly Vector2 LogoSize = new(1040, 560);

    /// <summary>Its pictures, which the start of the process can parse before the screen first shows.</summary>
    public static readonly Sprite[] Pictures = ["loading/harbour", "logo"];

    private readonly Image _backdrop = new(Pictures[0]);
    private readonly ProgressBar _bar = Bar(Accent.Green, 760);
    private readonly Widget _playerId;
    private readonly Label _playerIdText = OverlaySmall();
    private readonly Widget _logo = Icon(Pictures[1]).Sized(LogoSize.X, LogoSize.Y).Named("Logo");
    private readonly List<Rect> _dialogAreas = [];

    /// <param name="progress">Where the bar starts, from 0 to 1.</param>
    public PanelLoadingScreen(float progress) : base(nameof(PanelLoadingScreen), order: 100)
    {
        (BlocksInput, BackgroundColor, Progress, _bar.Value) = (true, Theme.Hue("sky"), progress, progress);
        this.Holding(
            _backdrop.Straddling(Anchors.Center),
            _logo.Straddling(Anchors.Center, 0, LogoRise),
            Column(MovingToTitleText.AtMost(1700), LoadingProgressText.AtMost(1700), _bar).Spaced(12).At(Anchors.Bottom, 0, 96),
            Row(_playerIdText, IconButton("icons/copy", size: 60).Named("CopyUserId").OnClick(CopyPlayerId))
                .Spaced(12).At(Anchors.BottomLeft, 28, 14).As(out _playerId),
            OverlaySmall().Showing($"{StartupTexts.version} {SettingsApplication.AppVersion}").At(Anchors.BottomRight, -28, 26));
        ShowPlayerId();
        FitBackdrop();
        AddComponent(new MiniLocationLoadingScreen(this));
    }

    /// <summary>The picture behind it all.</summary>
    public Image Backdrop => _backdrop;

    /// <summary>Where the load leads, when it leads somewhere other than home.</summary>
    public Label MovingToTitleText { get; } = Title();

    public Label LoadingProgressText { get; } = Overlay();

    /// <summary>What the bar is moving toward, from 0 to 1.</summary>
    public float Progress { get; set; }

    public void ShowPlayerId()
    {
        _playerId.IsActive = PlayFabController.Current.IsLoginSuccess;
        _playerIdText.Text = $"{StartupTexts.userId} {PlayFabController.Current.PlayFabId}";
    }

    public void OnFrame()
    {
        // Under the card that holds the start-up, a line of progress would be a second message, half hidden by its dimming.
        LoadingProgressText.IsActive = PlayFabController.instance?.CantConnectPanel is null;
        _bar.Value = Math.Min(Progress, _bar.Value + FillPerSecond * Time.Delta);
        FitBackdrop();
        FitLogo();
    }

    /// <summary>A dialog over the screen would cut the logo in half: the logo shrinks into the room above it, whole.</summary>
    private void FitLogo()
    {
        var (scale, rise) = (1f, LogoRise);
        if (DialogTop() is { } dialogTop && ScreenBounds is { Height: > 0 } screen && Size.Y > 0)
        {
            var room = (screen.Top - dialogTop) * Size.Y / screen.Height - 2 * LogoMargin;
            scale = Math.Clamp(room / LogoSize.Y, SmallestLogo, 1);
            rise = Size.Y / 2 - LogoMargin - LogoSize.Y * scale / 2;
        }

        var step = Math.Min(1, LogoEasing * Time.Delta);
        var (shownScale, shownRise) = (_logo.UniformScale, _logo.AnchoredPosition.Y);
        if (MathF.Abs(shownScale - scale) > 0.001f || MathF.Abs(shownRise - rise) > 0.5f)
        {
            _logo.UniformScale = shownScale + (scale - shownScale) * step;
            _logo.AnchoredPosition = new Vector2(0, shownRise + (rise - shownRise) * step);
        }
    }

    /// <summary>The top of the highest dialog on the screen, on screen; null with none.</summary>
    private float? DialogTop()
    {
        _dialogAreas.Clear();
        for (var i = 0; i < Children.Count; i++)
        {
            if (Children[i] is Panel { IsActive: true, IsDoomed: false } panel)
            {
                panel.AddCardAreas(_dialogAreas);
            }
        }

        PlayFabController.instance?.CantConnectPanel?.AddCardAreas(_dialogAreas);
        float? top = null;
        foreach (var area in _dialogAreas)
        {
            top = Math.Max(top ?? float.NegativeInfinity, area.Top);
        }

        return top;
    }

    private static void CopyPlayerId() => StaticVariables.CopyToClipboard(PlayFabController.Current.PlayFabId);

    private void FitBackdrop()
    {
        var stretch = World.Current.Screen.Size / Screen.ReferenceSize;
        var size = Screen.ReferenceSize * Math.Max(stretch.X, stretch.Y);
        (_backdrop.Width, _backdrop.Height) = (size.X, size.Y);
    }
}
