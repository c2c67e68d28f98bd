namespace Leafport.Game.Online;

/// <summary>A short line of the preview: place, name and rating, with a gold shield for the first.</summary>
public sealed class LeaderBoardPreviewRecord : Flow
{
    private readonly Widget _goldenShield;
    private readonly Label _position;
    private readonly Label _name;
    private readonly Label _rating;

    public LeaderBoardPreviewRecord() : base(Axes.X)
    {
        this.Holding(
            Stack(Icon(new Sprite("icons/shield").With("main", "gold"), 56).Straddling(Anchors.Center).As(out _goldenShield).Hidden(),
                Strong().Straddling(Anchors.Center).As(out _position)).Sized(70, 56),
            Strong().LeftAligned().Growing().As(out _name),
            Strong().As(out _rating))
            .Spaced(14).Wide(620);
    }

    public string PlayerName => _name.Text;

    /// <param name="name">Already made safe to show.</param>
    public void InitRecord(int position, string name, string rating)
    {
        if (position == 1)
        {
            _goldenShield.IsActive = true;
        }

        (_position.Text, _name.Text, _rating.Text) = (Number(position), name, rating);
        _position.IsActive = position != 1;
    }
}
