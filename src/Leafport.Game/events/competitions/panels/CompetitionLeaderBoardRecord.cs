namespace Leafport.Game.Events;

/// <summary>A row of a competition's table: the place, a medal for the first three, the portrait, the name and the points.</summary>
public sealed class CompetitionLeaderBoardRecord : Flow
{
    public const float RowWidth = 1080;

    private readonly Image _medal;

    public CompetitionLeaderBoardRecord() : base(Axes.X)
    {
        Name = "Record";
        this.Holding(
            Stack(
                Heading().As(out var place),
                Icon(size: 72).As(out var medal)).Sized(90, 72),
            Icon("icons/person", 84).As(out var avatar).On("kit/well"),
            Strong().As(out var nickname).LeftAligned().Set(label => label.KeepsToOneLine = true).Wide(540),
            Spacer(),
            Heading().As(out var rating),
            new CompetitionCurrency(56).As(out var pointer))
            .Spaced(22).Padded(28, 10).Wide(RowWidth).Tall(104);
        (placeText, playerAvatar, playerNickname, playerRating, competitionPointer, _medal) = (place, avatar, nickname, rating, pointer, medal);
        mainPlayerBackground = new Sprite("kit/frame").In(Accent.Green);
    }

    public Label placeText { get; }

    public Label playerNickname { get; }

    public Label playerRating { get; }

    public Image playerAvatar { get; }

    /// <summary>What the player's own row stands on.</summary>
    public Sprite mainPlayerBackground { get; }

    public CompetitionCurrency competitionPointer { get; }

    public CompetitionType competitionType { get; private set; }

    public bool IsMainPlayer { get; private set; }

    /// <param name="nickname">Shown exactly as written, markup and all.</param>
    public void Init(string place, string nickname, PlayerAvatarId avatarId, string rating, bool isMainPlayer, CompetitionType type)
    {
        (competitionType, IsMainPlayer) = (type, isMainPlayer);
        var medal = place switch { "1" or "2" or "3" => new Sprite($"icons/medal-{place}"), _ => null };
        (_medal.Sprite, _medal.IsActive, placeText.Text) = (medal, medal is not null, medal is null ? place : "");
        playerNickname.Text = RichText.Literal(nickname);
        playerRating.Text = rating;
        playerAvatar.Sprite = SettingsPlayer.Current.GetPlayerAvatar(avatarId) ?? "icons/person";
        this.On(isMainPlayer ? mainPlayerBackground : new Sprite("kit/well"));
        competitionPointer.Init(type);
    }
}
