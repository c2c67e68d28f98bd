namespace Leafport.Game.Staff;

/// <summary>One point of a stat. It may carry the bonus that the point unlocks, which a tap explains.</summary>
public sealed class StatBonusView : SquashButton
{
    private const float MarkWidth = 74;
    private const float MarkHeight = 104;

    private const float HelpSeconds = 3;

    // The badge stands at the top of the mark, its figure under it on one of two lines: a figure that follows another
    // on the upper line drops to the lower one, so that neighbouring figures, each nearly a mark wide, never touch.
    private const float MarkRise = 26;
    private const float UpperLine = 24;
    private const float LowerLine = -2;

    // At least the size of the card's captions, which is what makes it readable where the card is drawn small.
    private const float ValueSize = 32;

    private readonly Image _simpleIconImage;
    private readonly Image _pointIcon;
    private readonly Image _bonusIconImage;
    private readonly Label _bonusValueText;
    private Term _helpDescription;
    private Widget? _helpView;

    /// <param name="stat">Whose picture a point without a bonus carries.</param>
    /// <param name="point">Its place in the row, from 1.</param>
    public StatBonusView(StatsNames stat, int point) : base($"Point{point}")
    {
        this.Sized(MarkWidth, MarkHeight).Holding(
            Icon().At(Anchors.Center, 0, MarkRise).As(out _simpleIconImage),
            Icon(IconOf(stat), 24).At(Anchors.Center, 0, MarkRise).Set(icon => icon.IsSilhouette = true).As(out _pointIcon),
            Icon(size: 34).At(Anchors.Center, 0, MarkRise + 2).As(out _bonusIconImage),
            Text(Theme.Strong with { Size = ValueSize }).Sized(MarkWidth + 20, 30).At(Anchors.Bottom, 0, UpperLine).As(out _bonusValueText));
        Clicked += ToggleHelp;
        HideBonus();
    }

    public bool HasBonus => _bonusIconImage.IsActive;

    /// <summary>Whether the mark carries a figure under its badge.</summary>
    public bool HasFigure => _bonusValueText.IsActive && _bonusValueText.Text.Length > 0;

    /// <summary>Whether its figure stands on the lower of the two lines.</summary>
    public bool IsFigureLowered => _bonusValueText.AnchoredPosition.Y < UpperLine;

    // A plain point has nothing to explain.
    public override bool HasAction => HasBonus && base.HasAction;

    public void UpdateColorView(Accent accent, bool isReached)
    {
        _simpleIconImage.Sprite = new Sprite("kit/round-button").In(accent);
        (_simpleIconImage.Alpha, _pointIcon.Alpha, _bonusIconImage.Alpha, _bonusValueText.Alpha) =
            isReached ? (1f, 1f, 1f, 1f) : (0.25f, 0.5f, 0.6f, 0.75f);
    }

    public void ShowBonus(StatsBonusesType targetBonusType, float bonusValue)
    {
        var look = SettingsCitizens.Current.StatsBonusIcon.Find(icon => icon.BonusType == targetBonusType);
        (_bonusIconImage.Sprite, _helpDescription) = (look?.IconSprite, look?.LocalizedDescription ?? default);
        _bonusValueText.Text = StatProgressView.IsHideLowerValue(targetBonusType) ? $"+{StatLooks.Figure(bonusValue)}%" : "";
        (_bonusIconImage.IsActive, _bonusValueText.IsActive, _pointIcon.IsActive) = (true, true, false);
        _simpleIconImage.Sized(52);
    }

    public void LowerFigure(bool isLowered) => _bonusValueText.AnchoredPosition = new Vector2(0, isLowered ? LowerLine : UpperLine);

    public void HideBonus()
    {
        (_bonusIconImage.IsActive, _bonusValueText.IsActive, _pointIcon.IsActive) = (false, false, true);
        _simpleIconImage.Sized(40);
    }

    public void ShowHelp()
    {
        if (GetInParents<Panel>() is not { } panel)
        {
            return;
        }

        panel.GetAllInChildren<StatBonusView>().ToList().ForEach(mark => mark.HideHelp());

        // It hangs from the panel, so that it is drawn over the other rows.
        var place = panel.ScreenToLocal(ScreenPosition);
        _helpView = panel.Add(Stack(Bubble(Caption(_helpDescription).AtMost(280)).At(Anchors.Bottom, 0, 52)).Sized(340, 0)
            .Straddling(Anchors.Center, place.X, place.Y));
        _helpView.IgnoresInput = true;
        After(HelpSeconds, HideHelp);
    }

    public void HideHelp()
    {
        CancelTimer(nameof(HideHelp));
        _helpView.Alive()?.Destroy();
        _helpView = null;
    }

    protected override void OnDisabled() => HideHelp();

    private void ToggleHelp()
    {
        PlayClick();
        if (_helpView is null)
        {
            ShowHelp();
        }
        else
        {
            HideHelp();
        }
    }
}
