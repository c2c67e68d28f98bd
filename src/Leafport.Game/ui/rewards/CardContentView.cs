namespace Leafport.Game.Ui;

/// <summary>The show of one reward: a gift that shakes and bursts, the prize, its amount, and the collect button.</summary>
public sealed class CardContentView : Widget
{
    private const float SuspenseSeconds = 0.7f;

    // Beside an item's card the prize and the card, which is the wider, stand either side of the middle, on the rays
    // shining from it, so that the two together are centred under the title.
    private const float PrizeBesideCard = -300;
    private const float CardBesidePrize = 200;

    private readonly string _dropType;
    private readonly int _rewardFinalCount;
    private readonly Image _gift;
    private readonly Image _fxView;
    private readonly Widget _glowView;
    private readonly Widget _iconView;
    private readonly Label _titleTextView;
    private readonly Flow _parametersView;
    private readonly KitButton _collectButtonView;

    public CardContentView(string dropType, int count, int starsCount, Action collect)
    {
        (_dropType, _rewardFinalCount) = (dropType, count);
        var look = RewardLook.Of(dropType);
        var itemCard = look.Item is { } item ? new CardContentViewWithParameters(item, starsCount) : null;
        var countText = itemCard is null || count > 1 ? Banner().Showing($"x{StaticVariables.FormattedCurrencyString(count)}") : null;
        this.Sized(1500, 940).Holding(
            Icon("icons/gift", 300).Straddling(Anchors.Center).As(out _gift),
            Stack(Icon("kit/glow", 760).Straddling(Anchors.Center), Rays(860).Hidden().As(out _fxView))
                .Straddling(Anchors.Center).Hidden().As(out _glowView),
            // The amount sits on the picture's corner, so that it reads as the picture's own.
            Stack(Icon(look.Icon, 380), look.IsLabSeed ? Icon(SettingsGui.LabBottle, 150).At(Anchors.BottomLeft) : null,
                    countText?.At(Anchors.BottomRight, -10, 10))
                .Straddling(Anchors.Center).Hidden().As(out _iconView),
            // Low enough to clear the currency counters above it, which the amount flies to.
            Banner(look.Title).Wide(1400).At(Anchors.Top, 0, -44).Hidden().As(out _titleTextView),
            Column(itemCard).Spaced(0).Straddling(Anchors.Center).Hidden().As(out _parametersView),
            Button("Reward/Collect", Accent.Green, out _collectButtonView).AtLeast(380, 110).At(Anchors.Bottom).Hidden());
        _collectButtonView.Clicked += () =>
        {
            FlyToCounter();
            collect();
        };
    }

    public Button CollectButton => _collectButtonView;

    protected override void OnCreated() => StartRoutine(Reveal());

    private IEnumerator<Wait> Reveal()
    {
        AudioController.Current.PlayLongSFX(AudioController.Current.HireCitizenClip);
        _gift.Scaled(0.4f).TweenScale(1.15f, SuspenseSeconds);
        _gift.Rotated(-7).TweenRotation(7, 0.09f).SetLoops(Tween.Forever);
        yield return Wait.Seconds(SuspenseSeconds);

        _gift.Hidden().Destroy();
        Confetti.Burst(ScreenPosition);
        _glowView.IsActive = _iconView.IsActive = _titleTextView.IsActive = true;
        _glowView.Scaled(0).TweenScale(1, 0.3f).SetEase(Ease.OutBack);
        _iconView.Scaled(0).TweenScale(1, 0.3f).SetEase(Ease.OutBack);
        yield return Wait.Seconds(0.3f);

        var hasCard = _parametersView.GetInChildren<CardContentViewWithParameters>(true) is not null;
        _fxView.IsActive = true;
        if (hasCard)
        {
            _iconView.TweenAnchoredPosition(new Vector2(PrizeBesideCard, 0), 0.5f);
        }

        yield return Wait.Seconds(0.2f);

        _parametersView.IsActive = true;
        _parametersView.TweenAnchoredPosition(new Vector2(CardBesidePrize, 0), 0.3f);
        yield return Wait.Seconds(0.5f);

        _collectButtonView.IsActive = true;
        _collectButtonView.PunchScale(0.2f, 0.4f);
    }

    private void FlyToCounter()
    {
        var gui = GuiController.Current;
        var target = _dropType switch
        {
            nameof(CurrenciesIds.Currency01) => gui.HardCurrencyIconView,
            nameof(CurrenciesIds.Currency05) => gui.GetNuclearFertilizerFlyPosition(),
            DropViewController.ExpIconType => gui.ExpIconView,
            _ => _dropType == gui.SoftCurrencyView.TargetCurrency.ToString() ? gui.SoftCurrencyIconView : null,
        };
        if (target is not null)
        {
            DropViewController.Current.CreateFlyingIcon(_iconView.ScreenPosition, target.ScreenPosition, _rewardFinalCount, _dropType);
        }
    }
}
