namespace Leafport.Game.Ui;

/// <summary>
/// A prize in little, for the rows and tracks of prizes where the full card would not fit: its name on a ribbon, its picture
/// with the count on the corner, and a button under it. Nothing in it is scaled down, so its words read on the smallest window.
/// </summary>
public sealed class PrizeTile : Widget
{
    public static readonly Vector2 TileSize = new(280, 350);

    private const float RibbonHeight = 78;

    private readonly Widget _body;
    private readonly Widget _ribbon;
    private readonly Label _name;
    private readonly Image _picture;
    private readonly Label _count;

    /// <param name="caption">What the button under the prize says; it is named "Buy".</param>
    public PrizeTile(Term caption)
    {
        this.Named("Prize").Sized(TileSize.X, TileSize.Y).Blocking().Holding(
            Column(
                    Stack(
                        Icon("kit/glow", 240).Straddling(Anchors.Center),
                        Icon(size: 150).Straddling(Anchors.Center).As(out _picture),
                        Overlay().Straddling(Anchors.Center, 72, -62).As(out _count)).Sized(TileSize.X - 40, 160),
                    Button(caption, Accent.Green).Named("Buy").Small().As(out var button))
                .Spaced(12).Padded(new Insets(14, RibbonHeight - 6, 14, 22)).Sized(TileSize.X, TileSize.Y - 10)
                .At(Anchors.Bottom).As(out _body),
            Stack(Text(Theme.OverlaySmall).Covering(new Insets(30, 4, 30, 16)).As(out _name))
                .Sized(TileSize.X + 8, RibbonHeight).At(Anchors.Top).As(out _ribbon));
        Button = button;
        Show("");
    }

    public KitButton Button { get; }

    /// <summary>The prize's name on the ribbon.</summary>
    public Label NameLabel => _name;

    /// <summary>Shows the first prize of a reward text ("Currency02:1500/XP:40"); one that names nothing leaves it blank.</summary>
    public void Show(string reward)
    {
        var name = SaveText.Field(reward, ':', 0, "");
        var count = StaticVariables.GetParsedReward(reward) is [var first, ..] ? first.CountInt : 0;
        var look = name.Length == 0 ? new RewardLook() : RewardLook.Of(name);
        var accent = look.Item is { } item ? SettingsItems.Current.GetConfigurationByRarity(item.ItemRarity).accent : Accent.Gray;
        _body.Background = FrameSprite(accent);
        _ribbon.Background = new Sprite("kit/ribbon").In(accent);
        (_name.Term, _name.Style) = (look.Title, Theme.OverlaySmall.On(accent));
        _picture.Sprite = look.Icon;
        _count.Text = count < 2 ? "" : StaticVariables.FormattedCurrencyString(count);
    }
}
