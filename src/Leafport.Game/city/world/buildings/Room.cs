namespace Leafport.Game.City;

/// <summary>
/// A building's inside, seen from the front with its origin in the middle of the screen. At least <see cref="Stage"/> is in view, and
/// one map unit covers <see cref="ReferenceUnitsPerMapUnit"/> reference units. The back wall meets the floor at <see cref="FloorLine"/>.
/// </summary>
public sealed class Room : Node
{
    public const float FloorLine = -0.15f;
    public const float ReferenceUnitsPerMapUnit = 450;

    /// <summary>People are drawn at this scale indoors, and on <see cref="MapLayers.RoomStanding"/>.</summary>
    public const float FigureScale = 0.6f;

    public static readonly Rect Stage = Rect.Around(default, Screen.ReferenceSize / ReferenceUnitsPerMapUnit);

    /// <summary>
    /// The wall that only a screen squarer than 16:9 shows, above the room's own (<see cref="CameraMoveAndScaleController.RoomView"/>):
    /// from just over the top of <see cref="Stage"/> up to the cornice at 4:3.
    /// </summary>
    public static readonly float HighWallBottom = (Stage.Height / 2) + 0.02f;

    /// <inheritdoc cref="HighWallBottom"/>
    public const float HighWallTop = 1.46f;

    private readonly List<(BuildingItemSlotId Slot, SpriteNode Picture)> _itemPlaces = [];

    public Room() : base("Indoor") => (Layer, IsActive, CoversView) = (MapLayers.Room, false, true);

    public RoomStyle Style { get; set; } = new("plaster", "teal", "wood");

    /// <summary>Where the staff of each place waits.</summary>
    public List<Node> StaffPlaces { get; } = [];

    /// <summary>Where the staff of each place works.</summary>
    public List<Node> StaffActivityPlaces { get; } = [];

    /// <summary>Interface inside a room, at the same size as on the screen.</summary>
    public static Widget Sign(Widget content) =>
        new RoomSign().Holding(content).Scaled(1 / ReferenceUnitsPerMapUnit).Set(sign => sign.Layer = MapLayers.RoomBubbles);

    /// <summary>Goes wholly, and takes no press, while a panel's card would cut it, so that no half of a sign shows beside the card.</summary>
    private sealed class RoomSign : Widget, ILateFrame
    {
        private const float FadePerSecond = 8;

        public void OnLateFrame()
        {
            var target = GuiController.instance?.IsUnderAnyCard(ScreenBounds) == true ? 0 : 1;

            // A sign on its way out takes no press: the tap goes to what the player sees there.
            IgnoresInput = target == 0;
            if (Alpha != target)
            {
                Alpha = Alpha < target ? MathF.Min(target, Alpha + FadePerSecond * Time.Delta) : MathF.Max(target, Alpha - FadePerSecond * Time.Delta);
            }
        }
    }

    public Node Point(float x, float y, string? name = null) => Add(new Node(name) { LocalPosition = new Vector2(x, y) });

    /// <summary>Hangs a picture on the wall or lays it on the floor, by its centre and behind everyone.</summary>
    public SpriteNode Hang(Sprite sprite, float x, float y, float width) =>
        Add(new SpriteNode(sprite) { LocalPosition = new Vector2(x, y), Width = width });

    /// <summary>
    /// Hangs a picture on the high wall, as tall as that wall: a squarer screen shows it whole over the shelves and the signs of the room,
    /// under the cornice, and a 16:9 screen is left as it was.
    /// </summary>
    /// <param name="above">
    /// The top of what stands under it, over which a screen between those shapes (16:10, 3:2) hangs it lower and smaller, in the wall
    /// that shows under the top bar there; without it, the picture shows only on the squarer screen.
    /// </param>
    public SpriteNode HangHigh(Sprite sprite, float x, float? above = null) => Add(new HighPicture(sprite, x, above));

    /// <summary>
    /// A picture of the high wall, drawn on a screen about as square as 4:3 or squarer. Between that and 16:9 (16:10, 3:2) the strip it
    /// hangs in lies behind the top bar, which would cut it in half: there it hangs, where it has something to hang over, in the wall
    /// left between that and the top bar, as large as that wall allows and no larger than on the squarer screen.
    /// </summary>
    public sealed class HighPicture : SpriteNode, ILateFrame
    {
        /// <summary>The screen's height over its width from which the picture shows: 4:3 is 0.75, 16:10 0.625.</summary>
        private const float LeastSquareness = 0.74f;

        /// <summary>Kept clear above what it hangs over and below the top bar.</summary>
        private const float Gap = 0.02f;

        /// <summary>Less of its height than this reads as a sliver: on a screen that leaves only so much, it does not show.</summary>
        private const float LeastShare = 0.5f;

        private readonly float? _above;
        private readonly Vector2 _high;
        private readonly float _highWidth;

        /// <param name="above"><inheritdoc cref="HangHigh" path="/param[@name='above']"/></param>
        public HighPicture(Sprite sprite, float x, float? above) : base(sprite)
        {
            var height = HighWallTop - HighWallBottom;
            Width = 1;
            (_above, _high, _highWidth) = (above, new Vector2(x, HighWallTop - (height / 2)), height / Bounds.Height);
            (LocalPosition, Width) = (_high, _highWidth);
        }

        public static bool IsSquare => World.Current.Screen.Size.Y / World.Current.Screen.Size.X >= LeastSquareness;

        /// <summary>Whether it is drawn on this screen, high or lower down.</summary>
        public bool IsShown => IsSquare || Lower() is not null;

        public void OnLateFrame()
        {
            // Its place on the squarer screen, which a 16:9 one shows nothing of; lower down on one between them.
            var (place, width) = !IsSquare && Lower() is { } lower ? lower : (_high, _highWidth);
            if (place != LocalPosition || width != Width)
            {
                (LocalPosition, Width) = (place, width);
            }
        }

        /// <summary>Where it hangs under the top bar, and how wide, on a screen that is not square enough to show the high wall.</summary>
        private (Vector2 Place, float Width)? Lower()
        {
            // The floor stays at the foot of the screen, which shows the room's whole width, so its top lies this high in the room.
            var screenHeight = World.Current.Screen.Size.Y / ReferenceUnitsPerMapUnit;
            if (_above is not { } bottom || screenHeight <= Stage.Height)
            {
                return null;
            }

            var top = Stage.Bottom + screenHeight - (GuiController.TopBarHeight / ReferenceUnitsPerMapUnit) - Gap;
            var (fullHeight, room) = (HighWallTop - HighWallBottom, top - bottom - Gap);
            var height = Math.Min(fullHeight, room);
            return height < fullHeight * LeastShare ? null : (new Vector2(_high.X, bottom + Gap + (height / 2)), _highWidth * height / fullHeight);
        }

        protected override void Draw(Painter painter)
        {
            if (IsShown)
            {
                base.Draw(painter);
            }
        }
    }

    /// <summary>Stands a picture on the floor by its foot, so that people pass in front of it and behind it.</summary>
    public SpriteNode Stand(Sprite sprite, float x, float y, float width) =>
        Hang(sprite, x, y, width).Set(picture => (picture.Pivot, picture.Layer) = (new Vector2(0.5f, 0.04f), MapLayers.RoomStanding));

    /// <summary>Where the item in the next of the building's three slots is shown, by its foot.</summary>
    public void AddItemPlace(float x, float y, float width = 0.34f) =>
        _itemPlaces.Add((BuildingItemSlotId.BuildingItemSlotId001 + _itemPlaces.Count, Stand("icons/leaf", x, y, width).Hidden()));

    internal void ShowItems(Func<BuildingItemSlotId, Sprite?> pictureIn)
    {
        foreach (var (slot, picture) in _itemPlaces)
        {
            picture.Sprite = pictureIn(slot);
            picture.IsActive = picture.Sprite is not null;
        }
    }

    protected override void Draw(Painter painter) => Style.Draw(painter);
}
