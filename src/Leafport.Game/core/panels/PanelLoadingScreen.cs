namespace Leafport.Game.Core;

/// <summary>
/// The harbour and the logo, with a line of progress. The start-up scene and each city show one, so it seems to be one screen.
/// </summary>
public sealed class PanelLoadingScreen : ScreenCanvas, IFrame
{
    private const float FillPerSecond = 2.5f;

    /// <summary>Its pictures, which the start of the process can parse before the screen first shows.</summary>
    public static readonly Sprite[] Pictures = ["loading/harbour", "logo"];

    private readonly Image _backdrop = new(Pictures[0]);
    private readonly ProgressBar _bar = Bar(Accent.Green, 760);
    private readonly Widget _playerId;
    private readonly Label _playerIdText = OverlaySmall();

    /// <param name="progress">Where the bar starts, from 0 to 1.</param>
    public PanelLoadingScreen(float progress) : base(nameof(PanelLoadingScreen), order: 100)
    {
        (BlocksInput, BackgroundColor, Progress, _bar.Value) = (true, Theme.Hue("sky"), progress, progress);
        this.Holding(
            _backdrop.Straddling(Anchors.Center),
            Icon(Pictures[1]).Sized(1040, 560).Straddling(Anchors.Center, 0, 215),
            Column(LoadingProgressText.AtMost(1700), _bar).Spaced(12).At(Anchors.Bottom, 0, 96),
            Row(_playerIdText, IconButton("icons/copy", size: 60).Named("CopyUserId").OnClick(CopyPlayerId))
                .Spaced(12).At(Anchors.BottomLeft, 28, 14).As(out _playerId),
            OverlaySmall().Showing($"{StartupTexts.version} {SettingsApplication.AppVersion}").At(Anchors.BottomRight, -28, 26));
        ShowPlayerId();
        FitBackdrop();
    }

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
        _bar.Value = Math.Min(Progress, _bar.Value + FillPerSecond * Time.Delta);
        FitBackdrop();
    }

    private static void CopyPlayerId() => StaticVariables.CopyToClipboard(PlayFabController.Current.PlayFabId);

    private void FitBackdrop()
    {
        var stretch = World.Current.Screen.Size / Screen.ReferenceSize;
        var size = Screen.ReferenceSize * Math.Max(stretch.X, stretch.Y);
        (_backdrop.Width, _backdrop.Height) = (size.X, size.Y);
    }
}
