namespace Leafport.Game.Online;

/// <summary>
/// One place of a rating table: an empty card of the row's size that holds what it shows, and makes its pictures and texts
/// only when it first comes into sight, as a table of fifty shows four at a time. The portrait, a figure dressed and posed,
/// is composed then too.
/// </summary>
public sealed class LeaderBoardRecord : Widget
{
    /// <summary>The tallest of its pieces, the shield and the portrait, and the card's margin above and below.</summary>
    private const float RowHeight = PictureSize + 2 * 8;

    private const float PictureSize = 84, TrophySize = 52;

    /// <summary>The shields of the first three places, in their order.</summary>
    public static readonly Sprite[] Medals = [.. new[] { "gold", "steel", "bronze" }.Select(hue => new Sprite("icons/shield").With("main", hue))];

    private readonly Deferred _content;
    private Label _position = null!;
    private Image _shield = null!;
    private Image _avatar = null!;
    private Label _nickName = null!;
    private Label _rating = null!;
    private Sprite? _portrait;

    /// <summary>
    /// Every picture that a row can show, at the size it shows it: the shields, the trophy and each portrait that a player
    /// may wear. The rows come with the backend's reply, which a rehearsal of the table would ask for, so these are rehearsed
    /// in their stead: whoever the reply names, the table's first frame waits for none of them.
    /// </summary>
    public static Widget Pictures() => Grid(12,
    [
        .. Medals.Select(medal => Icon(medal, PictureSize)),
        Icon("icons/trophy", TrophySize),
        Icon(CitizenPictures.DefaultPlayerAvatar, PictureSize),
        .. SettingsPlayer.Current.PlayerAvatars.Select(avatar => Icon(avatar.Avatar, PictureSize)),
    ]);

    public LeaderBoardRecord(float width = 1200)
    {
        this.Sized(width, RowHeight).On("kit/card").Add(_content = new Deferred(MakeContent));
    }

    public string Place { get; private set; } = "";

    public string NickName { get; private set; } = "";

    public string Rating { get; private set; } = "";

    public PlayerAvatarId AvatarId { get; private set; }

    /// <summary>The portrait of <see cref="AvatarId"/>, composed on the first ask.</summary>
    public Sprite? Avatar => _portrait ??= SettingsPlayer.Current.GetPlayerAvatar(AvatarId);

    /// <param name="nickName">Already made safe to show.</param>
    public void InitRecord(string position, string nickName, PlayerAvatarId avatarId, string rating)
    {
        (Place, NickName, Rating, AvatarId, _portrait) = (position, nickName, rating, avatarId, null);
        if (_content.IsMade)
        {
            Show();
        }
    }

    private Widget MakeContent()
    {
        var content = Row(
            Stack(Icon(null, PictureSize).As(out _shield), Strong().Straddling(Anchors.Center).As(out _position)).Sized(96, PictureSize),
            Icon(null, PictureSize).As(out _avatar),
            Strong().LeftAligned().Growing().As(out _nickName),
            Icon("icons/trophy", TrophySize),
            Strong().Wide(180).As(out _rating))
            .Spaced(20).Padded(new Insets(24, 8)).Stretched();
        Show();
        return content;
    }

    private void Show()
    {
        (_position.Text, _nickName.Text, _rating.Text, _avatar.Sprite) = (Place, NickName, Rating, Avatar);
        var medal = Array.IndexOf(["1", "2", "3"], Place);
        _shield.Sprite = medal >= 0 ? Medals[medal] : null;
        _position.IsActive = medal < 0;
    }
}
