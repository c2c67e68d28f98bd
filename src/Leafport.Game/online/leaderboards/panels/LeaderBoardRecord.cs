namespace Leafport.Game.Online;

/// <summary>One place of the table: medal or number, portrait, name and rating. Names come from other players and are shown as typed.</summary>
public sealed class LeaderBoardRecord : Flow
{
    private static readonly string[] MedalHues = ["gold", "steel", "bronze"];

    private readonly Label _position;
    private readonly Image _shield;
    private readonly Image _avatar;
    private readonly Label _nickName;
    private readonly Label _rating;

    public LeaderBoardRecord(float width = 1200) : base(Axes.X)
    {
        this.Holding(
            Stack(Icon(null, 84).As(out _shield), Strong().Straddling(Anchors.Center).As(out _position)).Sized(96, 84),
            Icon(null, 84).As(out _avatar),
            Strong().LeftAligned().Growing().As(out _nickName),
            Icon("icons/trophy", 52),
            Strong().Wide(180).As(out _rating))
            .Spaced(20).AsCard().Padded(new Insets(24, 8)).Wide(width);
    }

    public string Place => _position.Text;

    public string NickName => _nickName.Text;

    public string Rating => _rating.Text;

    public Sprite? Avatar => _avatar.Sprite;

    /// <param name="nickName">Already made safe to show.</param>
    public void InitRecord(string position, string nickName, PlayerAvatarId avatarId, string rating)
    {
        (_position.Text, _nickName.Text, _rating.Text) = (position, nickName, rating);
        _avatar.Sprite = SettingsPlayer.Current.GetPlayerAvatar(avatarId);
        var medal = Array.IndexOf(["1", "2", "3"], position);
        _shield.Sprite = medal >= 0 ? new Sprite("icons/shield").With("main", MedalHues[medal]) : null;
        _position.IsActive = medal < 0;
    }
}
