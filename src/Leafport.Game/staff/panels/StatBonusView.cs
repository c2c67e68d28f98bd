namespace Leafport.Game.Staff;

/// <summary>One point of a stat. It may carry the bonus that the point unlocks, which a tap explains.</summary>
public sealed class StatBonusView : SquashButton
{
    // A mark is wide enough for the largest figure, "+85%", to sit on one line under its badge with room to either side; a
    // language that sets the sign off by a space makes the figures wider, and the marks with them, as the figures cannot
    // shrink: their digits are at their smallest.
    private const float NarrowestMark = 100;
    private const float BetweenFigures = 8;

    /// <summary>How far apart the row's marks stand in the player's language.</summary>
    public static float MarkWidth =>
        MathF.Max(NarrowestMark, MathF.Ceiling(Text(FigureStyle).Showing($"+{Percent(85)}").NaturalSize.X + BetweenFigures));

    private const float MarkHeight = 92;

    // On a card too narrow for a row of ten, the marks stand in columns with each figure to the right of its badge: the badge
    // takes the width of its ring, and the row its height, the rings of the next rows reaching just into it.
    public const float BesideBadgeWidth = 64;
    private const float BesideHeight = 62;

    /// <summary>How wide a mark is with its figure beside its badge, in the player's language.</summary>
    public static float BesideWidth => BesideBadgeWidth + MarkWidth - BetweenFigures;

    private const float HelpSeconds = 3;

    // The badge stands at the top of the mark, its figure under it.
    private const float MarkRise = 18;

    // The figures' digits are 12 px high or more on a 1280x720 window, where the card is drawn smaller, and on a 1024x768 one.
    private static readonly TextStyle FigureStyle = Theme.Strong with { Size = 32 };

    private readonly Image _ringImage;
    private readonly Image _simpleIconImage;
    private readonly Image _pointIcon;
    private readonly Image _bonusIconImage;
    private readonly Label _bonusValueText;
    private Term _helpDescription;
    private Widget? _helpView;

    /// <param name="stat">Whose picture a point without a bonus carries.</param>
    /// <param name="point">Its place in the row, from 1.</param>
    /// <param name="width">The row's <see cref="MarkWidth"/>, or <see cref="BesideWidth"/> with the figure beside.</param>
    /// <param name="isFigureBeside">Its figure to the right of its badge rather than under it.</param>
    public StatBonusView(StatsNames stat, int point, float width, bool isFigureBeside = false) : base($"Point{point}")
    {
        T Badge<T>(T part, float lift = 0) where T : Widget =>
            isFigureBeside ? part.Straddling(Anchors.Left, BesideBadgeWidth / 2, lift) : part.At(Anchors.Center, 0, MarkRise + lift);

        var figure = Text(FigureStyle);
        this.Sized(width, isFigureBeside ? BesideHeight : MarkHeight).Holding(
            // The ring round the point the stat stands at.
            Badge(Icon(new Sprite("kit/ring").In(Accent.Yellow))).Hidden().As(out _ringImage),
            Badge(Icon()).As(out _simpleIconImage),
            Badge(Icon(IconOf(stat), 24)).Set(icon => icon.IsSilhouette = true).As(out _pointIcon),
            Badge(Icon(size: 34), lift: 2).As(out _bonusIconImage),
            (isFigureBeside ? figure.LeftAligned().Sized(width - BesideBadgeWidth, 38).At(Anchors.Right) : figure.Sized(width, 38).At(Anchors.Bottom))
                .As(out _bonusValueText));
        Clicked += ToggleHelp;
        HideBonus();
    }

    public bool HasBonus => _bonusIconImage.IsActive;

    /// <summary>Whether it is ringed as the point the stat stands at.</summary>
    public bool IsCurrent => _ringImage.IsActive;

    // A plain point has nothing to explain.
    public override bool HasAction => HasBonus && base.HasAction;

    /// <param name="isCurrent">Whether the stat stands at this point, the last one reached.</param>
    public void UpdateColorView(Accent accent, bool isReached, bool isCurrent = false)
    {
        _simpleIconImage.Sprite = new Sprite("kit/round-button").In(accent);
        (_simpleIconImage.Alpha, _pointIcon.Alpha, _bonusIconImage.Alpha) = isReached ? (1f, 1f, 1f) : (0.25f, 0.5f, 0.6f);

        // A figure still ahead stays readable: it is told apart by its colour, not by fading away.
        _bonusValueText.Color = isCurrent ? Theme.Good : isReached ? Theme.Text : Theme.Muted;
        _ringImage.IsActive = isCurrent;
    }

    public void ShowBonus(StatsBonusesType targetBonusType, float bonusValue)
    {
        var look = SettingsCitizens.Current.StatsBonusIcon.Find(icon => icon.BonusType == targetBonusType);
        (_bonusIconImage.Sprite, _helpDescription) = (look?.IconSprite, look?.LocalizedDescription ?? default);
        _bonusValueText.Text = StatProgressView.IsHideLowerValue(targetBonusType) ? $"+{Percent(bonusValue, "0.##")}" : "";
        (_bonusIconImage.IsActive, _bonusValueText.IsActive, _pointIcon.IsActive) = (true, true, false);
        _simpleIconImage.Sized(52);
        _ringImage.Sized(70);
    }

    public void HideBonus()
    {
        (_bonusIconImage.IsActive, _bonusValueText.IsActive, _pointIcon.IsActive) = (false, false, true);
        _simpleIconImage.Sized(40);
        _ringImage.Sized(56);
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
