namespace Leafport.Game.Ui;

/// <summary>The chunky coloured button: a caption, and under it a price or a timer when it has one.</summary>
public sealed class KitButton : SquashButton
{
    private const float DetailSize = 31;

    public KitButton(Term caption, Accent accent) : base(LastStep(caption.Key))
    {
        Add(Column(Overlay(caption).As(out var captionLabel), Overlay().Hidden().As(out var detailLabel)).Spaced(0));
        (CaptionLabel, DetailLabel, Accent) = (captionLabel, detailLabel, accent);
        CaptionLabel.IsActive = !caption.IsEmpty;
        // Cash would vanish on green, buds on violet, and a price too high on either.
        DetailLabel.On("kit/price-plate").Padded(12, 0).Margined(new Insets(-8, 0, -8, 0));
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
        get => CaptionLabel.Text;
        set
        {
            (CaptionLabel.Text, CaptionLabel.IsActive) = (value, value.Length > 0);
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

        // A price alone is the whole caption, and reads at the caption's size.
        DetailLabel.Style = CaptionLabel.IsActive ? Theme.Overlay with { Size = DetailSize } : Theme.Overlay;
    }
}
