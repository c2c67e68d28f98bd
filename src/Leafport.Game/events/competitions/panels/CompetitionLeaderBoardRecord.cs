/*
 * Lays out a table row once in the constructor and fills it through Init, which may be called
 * again on the same row. The leaderboard panel adds a new row for each competitor at every update,
 * and keeps one more pinned under the list that it refills with the player's record.
 */
namespace Leafport.Game.Events;

/// <summary>A row of a competition's table: the place, a medal for the first three, the portrait, the name and the points.</summary>
public sealed class CompetitionLeaderBoardRecord : Flow
{
    public const float RowWidth = 1080;

    private readonly Label _place;
    private readonly Label _nickname;
    private readonly Label _rating;
    private readonly Image _avatar;
    private readonly Image _medal;
    private readonly CompetitionCurrency _pointer;

    // What the player's own row stands on.
    private readonly Sprite _ownRowBackground;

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
        (_place, _avatar, _nickname, _rating, _pointer, _medal) = (place, avatar, nickname, rating, pointer, medal);
        _ownRowBackground = new Sprite("kit/frame").In(Accent.Green);
    }

    public bool IsMainPlayer { get; private set; }

    /// <param name="nickname">Shown exactly as written, markup and all.</param>
    public void Init(string place, string nickname, PlayerAvatarId avatarId, string rating, bool isMainPlayer, CompetitionType type)
    {
        IsMainPlayer = isMainPlayer;
        // Place "2" shows the second medal and blanks the number; "4" has no medal, so its number
        // shows. The match is on the exact text, so the caller must pass the first three places as
        // bare digits.
        var medal = place switch { "1" or "2" or "3" => new Sprite($"icons/medal-{place}"), _ => null };
        (_medal.Sprite, _medal.IsActive, _place.Text) = (medal, medal is not null, medal is null ? place : "");
        _nickname.Text = RichText.Literal(nickname);
        _rating.Text = rating;
        // An avatar that has no sprite falls back to the plain person icon.
        _avatar.Sprite = SettingsPlayer.Current.GetPlayerAvatar(avatarId) ?? "icons/person";
        // Set in both cases, so that a refilled row does not keep the background of the record
        // before.
        this.On(isMainPlayer ? _ownRowBackground : new Sprite("kit/well"));
        _pointer.Init(type);
    }
}
