/*
 * Puts one piece of litter on the map under two stacked buttons, the sad marker first and the
 * hidden bin second. A tap on the picture or the marker runs OfferBin, which swaps the marker for
 * the bin; pressing the bin runs PickUp, which reports the pick-up and removes the node.
 * HappinessMiniGameCleanUp sets TaskType as it creates the node.
 */
namespace Leafport.Game.Daily;

/// <summary>A piece of litter: a tap on it or on its marker offers the bin, and the bin picks it up for the day's task.</summary>
public sealed class HappinessJunkController : Node
{
    private const float PictureWidth = 0.8f;

    private readonly SquashButton _notificationButton;
    private readonly SquashButton _cleanButtonView;

    public HappinessJunkController(string name, Vector2 tile, Sprite picture) : base(name)
    {
        (LocalPosition, Layer) = (Iso.ToMap(tile), MapLayers.Standing);
        var junk = new SpriteNode { Sprite = picture, Width = PictureWidth, Pivot = new Vector2(0.5f, 0.2f) };
        Add(junk).AddComponent(new TapArea(new Rect(-PictureWidth / 2, -0.15f, PictureWidth, 0.5f), OfferBin));
        _notificationButton = IconButton("icons/sad", Accent.Orange, 64).Named("Litter");
        _cleanButtonView = IconButton("icons/trash", Accent.Green, 84).Named("PickUp").Hidden();
        Add(new Node { LocalPosition = new Vector2(0, 0.6f), Layer = MapLayers.Bubbles })
            .Holding(OnMap(Stack(_notificationButton.Carrying(new SelfPopUpAnimation()), _cleanButtonView)).Carrying(new GivesWayOnMap()));
        _notificationButton.OnAllowedClick(OfferBin);
        _cleanButtonView.OnAllowedClick(PickUp);
    }

    public HappinessTaskType TaskType { get; set; }

    private void OfferBin()
    {
        // The picture still takes taps once the bin shows, so a repeated tap ends here without
        // another click sound.
        if (_cleanButtonView.IsActive)
        {
            return;
        }

        PlayClick();
        (_notificationButton.IsActive, _cleanButtonView.IsActive) = (false, true);
    }

    private void PickUp()
    {
        PlaySound(audio => audio.BonusClickClip);
        GameEventsController.instance?.m_HappinessMiniGameCleanUpEvent.Invoke(1, TaskType);
        // The smiles start from the bin's place on the screen, so this reads it before the node is
        // destroyed.
        HappinessCheer.FlyFrom(_cleanButtonView.ScreenPosition);
        Destroy();
    }
}
