namespace Leafport.Game.Online;

/// <summary>One portrait of the chooser: locked ones are grey and padlocked, the chosen one stands in a yellow frame, as a look tried on does, one for sale shows its price.</summary>
public sealed class AvatarVariant : SquashButton
{
    private readonly Widget _chosenFrame;
    private readonly Widget _lock;
    private readonly Label _price;
    private PlayerAvatar _avatar = null!;

    public AvatarVariant(PlayerAvatar avatar) : base(avatar.AvatarId.ToString())
    {
        this.Sized(170).Holding(
            Icon(FrameSprite(Accent.Yellow), 186).Straddling(Anchors.Center).As(out _chosenFrame),
            Icon(avatar.Avatar, 150).Straddling(Anchors.Center),
            Icon("icons/lock", 60).At(Anchors.BottomRight).As(out _lock),
            OverlaySmall().At(Anchors.Bottom, 0, -6).As(out _price));
        Clicked += Select;
    }

    public event Action<PlayerAvatar>? AvatarSelected;

    public PlayerAvatarId AvatarId => _avatar.AvatarId;

    // The framed portrait is the one picked already.
    public override bool HasAction => !_chosenFrame.IsActive && base.HasAction;

    public void Init(PlayerAvatar avatar, bool isOwned, bool isCurrent)
    {
        _avatar = avatar;
        IsGreyscale = !avatar.IsAvailable;
        _lock.IsActive = !avatar.IsAvailable;
        _price.IsActive = avatar.IsAvailable && avatar.Cost > 0 && !isOwned;
        _price.Text = Amount(CurrenciesIds.Currency01, avatar.Cost);
        SwitchGlowBackground(isCurrent);
    }

    public void SwitchGlowBackground(bool state) => _chosenFrame.IsActive = state;

    private void Select()
    {
        if (GameController.Current.IsAvatarUpdating)
        {
            Tell(new Term("Profile/AvatarUpdating").Text);
            return;
        }

        PlayClick();
        AvatarSelected?.Invoke(_avatar);
        SwitchGlowBackground(true);
    }
}
