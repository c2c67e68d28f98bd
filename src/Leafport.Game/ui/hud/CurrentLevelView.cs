/*
 * Shows the player's level in a star, the progress to the next level as a bar, and the avatar on a
 * button that opens the profile. The first frame fills everything in at once, without animation.
 * After that, a save that changes the level or progress leads to UpdateLevelView, which pulses the
 * number on a new level and sweeps the bar to its new value. The avatar changes only when
 * UpdatePlayerAvatar is called.
 */
namespace Leafport.Game.Ui;

/// <summary>The player's avatar, level and progress towards the next; it opens the profile.</summary>
public sealed class CurrentLevelView : Widget
{
    /// <summary>
    /// A full sweep waits 24 times 0.05 seconds, so it takes about 1.2 seconds whatever the
    /// distance.
    /// </summary>
    private const int SweepSteps = 24;
    private const float SweepStepSeconds = 0.05f;

    private readonly Label _playerLevelValue;
    private readonly ProgressBar _playerLevelProgressSlider;
    private readonly Image _avatar;
    private readonly Widget _notificator;
    private int _playerCurrentLevel;
    /// <summary>
    /// Where the bar is heading, not where it stands during a sweep; FollowSave compares the save
    /// with this.
    /// </summary>
    private float _shownProgress;

    public CurrentLevelView()
    {
        this.Sized(480, 140).Holding(
            Stack(Bar(Accent.Blue, 0, 46).Set(bar => bar.Width = null).Stretched(Axes.X).As(out _playerLevelProgressSlider))
                .On("kit/counter").Sized(300, 74).Padded(new Insets(44, 4, 10, 10)).At(Anchors.Right, 0, 10),
            Icon(new Sprite("icons/star").With("main", "sky"), 112).Straddling(Anchors.Left, 190, 16).As(out var star)
                .Holding(Text(Theme.Overlay.On(Accent.Blue) with { Size = 40 }).Straddling(Anchors.Center, 0, -3)
                    .As(out _playerLevelValue)),
            Pressable("Profile", Icon("icons/person", 104).Straddling(Anchors.Center, 0, 5).As(out _avatar),
                    Badge(out _).Hidden().As(out _notificator))
                .On("kit/hud-tile").Sized(136).At(Anchors.Left).As(out var profileButton));
        (ExpIconView, ProfileButton) = (star, profileButton);
        profileButton.OnAllowedClick(OpenProfile);
        this.RefreshingOnSave(FollowSave);
    }

    public Widget ExpIconView { get; }

    public Button ProfileButton { get; }

    public Sprite? Avatar => _avatar.Sprite;

    private static SettingsPlayer Player => SettingsPlayer.Current;

    public void UpdateLevelView()
    {
        if (ShowLevel())
        {
            // Ends a pulse still running, so that two don't drive the label's scale together.
            _playerLevelValue.CompleteTweens();
            _playerLevelValue.TweenScale(1.3f, 0.5f).SetEase(Ease.Linear).SetLoops(6);
        }

        // The old sweep has to stop before a new one starts, or both would write the bar's value
        // in turn.
        StopRoutine(nameof(Sweep));
        if ((_shownProgress = Player.GetLevelProgressView()) is var target && target != _playerLevelProgressSlider.Value)
        {
            StartRoutine(Sweep(target));
        }
    }

    /// <summary>
    /// Without a sprite for the avatar's id, the picture already shown stays.
    /// </summary>
    public void UpdatePlayerAvatar() => _avatar.Sprite = Player.GetPlayerAvatar(GameController.Current.GetAvatarId()) ?? _avatar.Sprite;

    public void UpdateRewardsIndicator() => ShowDot(SettingsItems.Current.IsNewCollectionItemAdded());

    protected override void OnFirstFrame()
    {
        ShowLevel();
        StopRoutine(nameof(Sweep));
        _playerLevelProgressSlider.Value = _shownProgress = Player.GetLevelProgressView();
        UpdateRewardsIndicator();
        GameController.instance?.NewItemsPurchased.AddListener(ShowDot);
    }

    private static void OpenProfile() => GuiController.Current.ShowPanel(SettingsGui.PanelPlayerProfile);

    // Most writes are not the player's experience; a sweep under way must not start over for them.
    private void FollowSave()
    {
        if (Player.GetPlayerLevel() != _playerCurrentLevel || Player.GetLevelProgressView() != _shownProgress)
        {
            UpdateLevelView();
        }
    }

    /// <returns>Whether the level has changed.</returns>
    private bool ShowLevel()
    {
        var previous = _playerCurrentLevel;
        _playerCurrentLevel = Player.GetPlayerLevel();
        _playerLevelValue.Text = Number(_playerCurrentLevel);
        // The cast drops the fraction: progress of 0.999 reads as 99 percent, and 100 appears only
        // when the level is full.
        _playerLevelProgressSlider.Label.Text = Player.IsAtTopLevel()
            ? new Term("Level/Top").Text
            : Percent((int)(Math.Clamp(Player.GetLevelProgressView(), 0, 1) * 100));
        return previous != _playerCurrentLevel;
    }

    /// <summary>
    /// A waiting login reward keeps the dot lit even when false is passed in.
    /// </summary>
    private void ShowDot(bool hasNewItems) => _notificator.IsActive = hasNewItems || Player.IsLoginRewardIsReadyToCollect();

    private IEnumerator<Wait> Sweep(float target)
    {
        var from = _playerLevelProgressSlider.Value;
        for (var step = 1; step <= SweepSteps; step++)
        {
            // Step 12 of 24 stands halfway, and the last step lands on the target itself. Without
            // the cast, integer division would give 0 until then.
            _playerLevelProgressSlider.Value = float.Lerp(from, target, (float)step / SweepSteps);
            yield return Wait.Seconds(SweepStepSeconds);
        }
    }
}
