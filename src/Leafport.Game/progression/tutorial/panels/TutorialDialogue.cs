namespace Leafport.Game.Progression;

/// <summary>Gran and her words: in person across the foot of the screen, or as a small tip beside an arrow.</summary>
internal sealed class TutorialDialogue : Widget
{
    private const CitizenId Gran = CitizenId.CitizenId204;
    private const float TitleSeconds = 1;
    private const float HintAfterSeconds = 3.5f;

    /// <summary>A tip's words; one at the top edge is narrower, to leave the title ribbon of the panel below it clear.</summary>
    private const float TipTextWidth = 600;
    private const float TopEdgeTipTextWidth = 412;

    /// <summary>
    /// A tip about the top bar is narrower still, and a line taller, so that it fits under the bar beside a dialog's title
    /// ribbon, skip tab and all, in the languages whose tab is long.
    /// </summary>
    private const float AboutTipTextWidth = 372;

    /// <summary>Gran's face on a tip: no taller than a short tip's words, so that the card stays low beside the panel it points into.</summary>
    private const float TipPortrait = 92;

    /// <summary>A tip at the top edge is in smaller type, so that it ends above the panel beneath it rather than on its frame.</summary>
    private const float TopEdgeTitleSize = 34;
    private const float TopEdgeTextSize = 26;

    /// <summary>Keeps a tip clear of the counters along the top.</summary>
    private static readonly Insets TipMargin = new(24, 150, 24, 10);

    private static readonly Insets TopEdgeTipMargin = TipMargin with { Top = 24 };

    private readonly TutorialData _data;
    private readonly CitizenAvatarView _gran;
    private readonly Label _titleText = Heading().Tinted(Theme.Good).LeftAligned();
    private readonly Label _descriptionText = Body().LeftAligned();
    private readonly Widget _textNextView =
        Row(Text(Theme.Caption, "Tutorial/TapToContinue"), Icon("icons/arrow-right", 40)).Spaced(8).Hidden();

    /// <summary>Between a tip's title and its skip tab, at the end of the same line.</summary>
    private const float SkipGap = 16;

    /// <summary>
    /// The room a title leaves the longest skip tab, "Überspringen", in the words' width before it shrinks. A tip about the top
    /// bar leaves it beside every tab, so that its card stays narrow enough for the ribbon beside it.
    /// </summary>
    private const float SkipRoom = 150;

    /// <summary>
    /// How far past the words' width the longest tab then reaches, and the card widens with it; beside a shorter tab the title
    /// has the rest of that line.
    /// </summary>
    private const float TitleLineOverhang = 91.5f;

    /// <summary>The height of a line of the title, for its size, as the text lays its lines out.</summary>
    private const float TitleLineHeight = 1.24f;

    /// <summary>A tip's arrow up to what in the top bar its words are about.</summary>
    private const float AboutArrowSize = 64;

    private Widget _card = null!;
    private Widget? _aboutArrow;

    public TutorialDialogue(TutorialData data, Action skip) : base(nameof(TutorialDialogue))
    {
        (_data, _gran) = (data, new CitizenAvatarView(isFullBody: !data.IsCreateArrow));
        var skipTab = Pressable("SkipTutorial", Pill(OverlaySmall("Tutorial/Skip"))).OnClick(skip);
        this.Covering().Holding(data.IsCreateArrow ? Tip(skipTab) : Speech(skipTab));
    }

    /// <summary>Where the card lies on the screen, skip tab and all, for the HUD to give way to.</summary>
    public Rect CardArea => _card.ScreenBounds;

    /// <summary>Whether it is a tip beside an arrow, which may move off the HUD, rather than Gran in person.</summary>
    public bool IsTip => _data.IsCreateArrow;

    /// <summary>Moves a tip from where its step puts it to the nearest place off the HUD's groups, where there is one.</summary>
    /// <param name="hud">The HUD's groups and the buttons around the screen's edges, on the screen.</param>
    /// <param name="cards">The panels' cards, which it keeps off where it can.</param>
    /// <param name="targets">What the arrow points at and the words of the cards under it, which it never covers.</param>
    /// <param name="shownHud">Those of the HUD's groups that have not faded out under a card.</param>
    public void KeepOffHud(IReadOnlyList<Rect> hud, IReadOnlyList<Rect> cards, IReadOnlyList<Rect> targets, IReadOnlyList<Rect> shownHud)
    {
        var shown = CardArea;
        var perUnit = _card.Size.Y > 0 ? _card.ScreenBounds.Height / _card.Size.Y : 0;
        if (!IsTip || perUnit <= 0)
        {
            return;
        }

        var moved = _card.AnchoredPosition * perUnit;
        var placed = shown with { Left = shown.Left - moved.X, Bottom = shown.Bottom - moved.Y };
        var shift = TipPlacement.ShiftOffHud(placed, hud, cards, targets, World.Current.Screen.Bounds, _aboutArrow is not null, shownHud)
            / perUnit;
        if (Vector2.Distance(shift, _card.AnchoredPosition) > 0.5f)
        {
            _card.AnchoredPosition = shift;
        }

        PointAbout(perUnit);
    }

    /// <summary>
    /// Stands the arrow on the card's top edge, under what it points at, as far along as the card reaches, while the card stands
    /// just under it.
    /// </summary>
    private void PointAbout(float perUnit)
    {
        if (_aboutArrow is null)
        {
            return;
        }

        // From further down, where the tip had to go to leave a card's words to be read, it would point at those words instead.
        var (about, card) = (GuiController.Current.MainGameplayGuiView.Find(_data.TipAbout) as Widget, _card.ScreenBounds);
        _aboutArrow.IsActive = about is { IsActiveInHierarchy: true }
            && about.ScreenBounds.Bottom - card.Top <= 2 * AboutArrowSize * perUnit;
        if (about is { IsActiveInHierarchy: true })
        {
            var reach = (card.Width / 2 / perUnit) - AboutArrowSize;
            _aboutArrow.AnchoredPosition = _aboutArrow.AnchoredPosition with
            {
                X = Math.Clamp((about.ScreenBounds.Center.X - card.Center.X) / perUnit, -reach, reach),
            };
        }
    }

    /// <summary>Types another step's words; a title that stays the same is left standing.</summary>
    public void Retype(TutorialData data)
    {
        if (_titleText.Text != data.LocalizedTitle.Text)
        {
            Type(_titleText, data.LocalizedTitle, TitleSeconds);
        }

        Type(_descriptionText, data.LocalizedDescription, 2);
    }

    protected override void OnCreated()
    {
        _gran.Init(Gran);
        Alpha = 0;
        this.TweenAlpha(1, 0.25f);
        if (_data.IsCreateArrow)
        {
            // The player may press at once, so a tip is there to be read at once.
            (_titleText.Term, _descriptionText.Term) = (_data.LocalizedTitle, _data.LocalizedDescription);
            return;
        }

        _gran.AvatarV2Skeleton.Loop(nameof(CitizenAnimationNames.dialog));
        if (_data.IsShowFullscreenButton)
        {
            Type(_titleText, _data.LocalizedTitle, TitleSeconds).SetDelay(0.5f);
            Type(_descriptionText, _data.LocalizedDescription, 1.5f).SetDelay(1.4f);
            After(HintAfterSeconds, ShowHint);
        }
        else
        {
            (_titleText.Term, _descriptionText.Term) = (_data.LocalizedTitle, _data.LocalizedDescription);
        }
    }

    private static Tween Type(Label label, Term words, float seconds)
    {
        label.KillTweens();
        return label.TweenText(words.Text, seconds);
    }

    private void ShowHint()
    {
        _textNextView.IsActive = true;
        _textNextView.TweenAlpha(0.45f, 0.6f).SetLoops(Tween.Forever);
    }

    private Widget Tip(Widget skip)
    {
        // A tip about the top bar stands just under it, as small as one at the top edge, so that it covers little of the
        // panel below.
        var isAbout = _data.TipAbout.Length > 0;
        var isSmall = _data.IsTipAtTopEdge || isAbout;
        if (isSmall)
        {
            _titleText.Style = _titleText.Style with { Size = TopEdgeTitleSize };
            _descriptionText.Style = _descriptionText.Style with { Size = TopEdgeTextSize };
        }

        // The skip tab stands at the end of the title's line, inside the card, as the tip's own button: on its edge it would
        // lie across the edge of whatever card the tip stands over as well. The card widens for a long title, which takes the
        // room the tab leaves in the player's language; one longer still takes a second line there, at full size, and the card
        // grows down for it. A tip about the top bar keeps to one line, as it stands low enough to leave what is under it clear.
        var textWidth = isAbout ? AboutTipTextWidth : isSmall ? TopEdgeTipTextWidth : TipTextWidth;
        var titleWidth = isAbout ? textWidth - SkipRoom : textWidth + TitleLineOverhang - skip.NaturalSize.X - SkipGap;

        // Beside a title of two lines the tab stands level with the first, as it does beside a title of one.
        skip.Aligned(Anchors.Top).Margined(new Insets(0, Math.Max(0, ((_titleText.Style.Size * TitleLineHeight) - skip.NaturalSize.Y) / 2), 0, 0));
        var card = Row(_gran.Sized(TipPortrait),
                Column(Row(_titleText.Growing().AtMost(titleWidth).Set(title => (title.Wraps, title.KeepsToOneLine) = (!isAbout, isAbout)), skip)
                        .Spaced(SkipGap).Stretched(Axes.X),
                    _descriptionText.Wide(textWidth)).Spaced(0)).AsCard()
            .At(_data.TipAnchor)
            .Margined(_data.IsTipAtTopEdge ? TopEdgeTipMargin : TipMargin).As(out _card);
        if (isAbout)
        {
            _aboutArrow = Icon("icons/arrow-up", AboutArrowSize).Straddling(Anchors.Top, 0, AboutArrowSize / 2).Named("TipAbout");
            card.Holding(_aboutArrow);
        }

        return card;
    }

    private Widget Speech(Widget skip)
    {
        _titleText.Style = Theme.Heading with { Size = Theme.Title.Size };
        _descriptionText.Style = Theme.Body with { Size = Theme.Heading.Size };
        return Stack(
            Column(_titleText, _descriptionText.Wide(1060)).Spaced(6).Justified(0).On("kit/dialog").Sized(1440, 350)
                .Padded(new Insets(300, 46, 70, 60)).As(out _card).Holding(
                    _gran.Tall(600).Straddling(Anchors.BottomLeft, 90, 290),
                    _textNextView.At(Anchors.BottomRight, -60, 46),
                    skip.At(Anchors.TopRight, -60, -34))).At(Anchors.Bottom, 70, 16);
    }
}
