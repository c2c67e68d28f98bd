namespace Leafport.Game.Daily;

/// <summary>The mansion's rating, which counts its way to every new value; a tap shows what the player's rating is made of.</summary>
public sealed class LuxuryRatingView : Widget
{
    public const string IconTag = "<sprite name=luxRatingIcon>";

    private const float CountSeconds = 0.75f;

    private readonly Label _ratingText;
    private float _currentRating;

    // On a second pill, so that the tree tops of the grounds do not show through the figure.
    public LuxuryRatingView() => Add(Pressable("LuxuryRating", Stack(Pill(Icon("icons/luxRatingIcon", 84),
        Column(OverlaySmall("Mansion/Rating"), Title().As(out _ratingText)).Spaced(-6).AtLeast(190))).On("kit/pill"))
        .OnClick(() => GuiController.Current.Open(SettingsGui.PanelLeaderBoard).Init(PanelLeaderboard.StatisticsTab)));

    public void UpdateRating()
    {
        var rating = SettingsLuxury.Current.CalculateNewCurrentRating();
        if (IsActiveInHierarchy && (int)rating != (int)_currentRating)
        {
            KillTweens();
            this.TweenValue(() => _currentRating, ShowTextValue, rating, CountSeconds).SetEase(Ease.Linear);
            if (!_ratingText.IsTweening)
            {
                _ratingText.TweenScale(1.1f, 0.5f).SetEase(Ease.Linear).SetLoops(4);
            }
        }
    }

    protected override void OnEnabled() => ShowTextValue(SettingsLuxury.Current.CalculateNewCurrentRating());

    private void ShowTextValue(float targetValue) =>
        (_currentRating, _ratingText.Text) = (targetValue, Number((long)MathF.Round(targetValue)));
}
