namespace Leafport.Game.Ui;

/// <summary>The chunky coloured button: a caption, and under it a price or a timer when it has one.</summary>
public sealed class KitButton : SquashButton
{
    private const float DetailSize = 31;
    private const float ReadableScale = 0.85f;
    private const float PlateEnds = 12;
    private const float PlateEndsForAWord = 9;

    // The least room between a plate and the button's sides, as on a small button whose plate is as wide as it goes.
    private const float PlateRoom = 12;
    private static readonly Insets PlateReach = new(-8, 0, -8, 0);

    // The advert's poster in the texts of a button that plays one: beside "Free" on the plate, or at the end of the caption.
    private const string Poster = "<sprite name=video>";
    private const char Unbroken = '\u00A0';

    private bool _isPosterOnCaption;

    // The caption last measured for the poster, and the space before the poster that it took.
    private string _measuredCaption = "";
    private char _beforePoster = ' ';

    public KitButton(Term caption, Accent accent) : base(LastStep(caption.Key))
    {
        Add(Column(Overlay(caption).As(out var captionLabel), Overlay().Hidden().As(out var detailLabel)).Spaced(0));
        (CaptionLabel, DetailLabel, Accent) = (captionLabel, detailLabel, accent);
        CaptionLabel.IsActive = !caption.IsEmpty;
        // Cash would vanish on green, buds on violet, and a price too high on either.
        DetailLabel.On("kit/price-plate").Padded(PlateEnds, 0).Margined(PlateReach);
        this.AtLeast(230, 88).Padded(new Insets(28, 8, 28, 20));
    }

    public Label CaptionLabel { get; }

    public Label DetailLabel { get; }

    /// <summary>
    /// The option already taken in a row of options, as an open tab: it stays drawn as taken, and is no button to press while a
    /// press would change nothing.
    /// </summary>
    public bool IsChosen { get; set; }

    public override bool HasAction => !IsChosen && base.HasAction;

    public Accent Accent
    {
        get;
        set
        {
            field = value;
            Dress();
        }
    }

    public override bool IsInteractable
    {
        get => base.IsInteractable;
        set
        {
            base.IsInteractable = value;
            Dress();
        }
    }

    public string Text
    {
        get => _isPosterOnCaption ? CaptionLabel.Text[..^(Poster.Length + 1)] : CaptionLabel.Text;
        set
        {
            (CaptionLabel.Text, CaptionLabel.IsActive) = (_isPosterOnCaption ? value + BeforePoster(value) + Poster : value, value.Length > 0);
            Restyle();
        }
    }

    /// <summary>The second line; empty for none.</summary>
    public string Detail
    {
        get;
        set
        {
            field = value;
            // The warning red of a price too high is made for cream. On the dark plate it would sink in, so there the
            // plate itself turns red and the figure stays white.
            var tooHigh = Theme.Colored("", SettingsGui.Current.NotEnoughtCurrencyColor)[..^"</color>".Length];
            var isTooHigh = value.Contains(tooHigh, StringComparison.Ordinal);
            DetailLabel.Text = isTooHigh
                ? value.Replace(tooHigh, "", StringComparison.Ordinal).Replace("</color>", "", StringComparison.Ordinal)
                : value;
            DetailLabel.Background = isTooHigh ? "kit/price-plate-short" : "kit/price-plate";
            DetailLabel.IsActive = value.Length > 0;
            Restyle();
            PlacePoster();
        }
    } = "";

    public void SetPrice(CurrenciesIds currency, long amount) => Detail = amount > 0 ? Price(currency, amount) : new Term("Kit/Free").Text;

    /// <summary>
    /// Makes it one of the buttons that play an advert: its caption says what it does, as on the button that pays for
    /// the same, and its second line is the one price of all of them, a poster and "Free".
    /// </summary>
    public KitButton ForVideo()
    {
        (Accent, Detail) = (Accent.Blue, new Term("Kit/Video").Text);
        return this;
    }

    /// <summary>
    /// Lets a caption that its row narrows below a readable size take two lines, and the button the height for them, rather than
    /// shrink on one.
    /// </summary>
    public KitButton BreakingLongCaption()
    {
        CaptionLabel.AsksRoomToBreak = true;
        return this;
    }

    /// <summary>The size for a row of a list or a tile.</summary>
    public KitButton Small() => this.AtLeast(160, 72).Padded(new Insets(20, 6, 20, 16));

    /// <summary>
    /// Gives it a width of its own, as half of a card, and the sides it has there. A video button whose plate, the poster and
    /// "Free" at full size, would run within <see cref="PlateRoom"/> of its sides in that width ("Gratis", "Бесплатно") has the
    /// plate to the word alone, at the caption's size and inside the button's sides, and the poster goes up to the end of the
    /// caption, over the word.
    /// </summary>
    public KitButton Wide(float width, Insets padding)
    {
        (Width, Padding, _measuredCaption) = (width, padding, "");
        PlacePoster();
        return this;
    }

    // Measured only when the plate or the width changes, and only for a button of a width of its own.
    private void PlacePoster()
    {
        var caption = Text;
        var isOnCaption = Width is { } width && Detail.Contains(Poster, StringComparison.Ordinal) && CaptionLabel.IsActive
            && Kit.Text(Theme.Overlay with { Size = DetailSize }).Showing(Detail).NaturalSize.X + (2 * PlateEnds)
                > width - (2 * PlateRoom);
        if (isOnCaption != _isPosterOnCaption)
        {
            _isPosterOnCaption = isOnCaption;
            Text = caption;
        }

        // The word alone has less air at the plate's ends, and keeps inside the button's sides, so that "Бесплатно" reads at 0.85
        // of the caption's size in a half of a level card with room on either side: reaching out to the sides as a price's
        // plate does, it ran to 4 units of them.
        DetailLabel.Padding = new Insets(isOnCaption ? PlateEndsForAWord : PlateEnds, 0);
        DetailLabel.Margin = isOnCaption ? default : PlateReach;
        if (isOnCaption)
        {
            DetailLabel.Text = DetailLabel.Text.Replace(Poster, "", StringComparison.Ordinal);
        }
    }

    // The poster keeps to the caption's last word wherever the two fit a line together at a readable size: after a plain space
    // a caption in two lines left it a line of its own ("Passer 1 h / [poster]", "Nu / afmaken / [poster]"). A word too long to
    // take it beside itself ("Завершить", 196 against 145) has it under it rather than both drawn at 0.7. Measured when the
    // caption changes, not at each tick of the timer that sets it.
    private char BeforePoster(string caption)
    {
        if (caption != _measuredCaption)
        {
            var lastWord = caption[(caption.LastIndexOf(' ') + 1)..] + Unbroken + Poster;
            var room = (Width ?? Size.X) - Padding.Total.X;
            (_measuredCaption, _beforePoster) = (caption,
                Kit.Text(Theme.OverlaySmall).Showing(lastWord).NaturalSize.X * ReadableScale <= room ? Unbroken : ' ');
        }

        return _beforePoster;
    }

    // One that cannot be pressed is a pale plate with its caption pressed into it, so that it reads apart from a grey one that
    // can, whose caption stands out white on steel.
    private void Dress()
    {
        // Set as the button is made, before its labels are.
        if (CaptionLabel is null)
        {
            return;
        }

        Background = IsInteractable ? new Sprite("kit/button").In(Accent) : new Sprite("kit/button").With("main", "snow");
        Restyle();
    }

    private void Restyle()
    {
        var caption = DetailLabel.IsActive ? Theme.OverlaySmall : Theme.Overlay;
        CaptionLabel.Style = IsInteractable ? caption.On(Accent) : caption with { Color = Theme.Hue("slate"), OutlineWidth = 0 };

        // A price alone is the whole caption, and reads at the caption's size; so does the advert's word alone under a caption,
        // which a figure's larger size would crowd.
        DetailLabel.Style = !CaptionLabel.IsActive ? Theme.Overlay
            : Theme.Overlay with { Size = _isPosterOnCaption ? caption.Size : DetailSize };
    }
}
