namespace Leafport.Game.City;

/// <summary>A building as it stands on the map, with its origin in the middle of its lot.</summary>
public sealed class BuildingExterior : Node
{
    private const float PuffsPerSecond = 1.4f;
    private const float TallestEmblem = 0.42f;

    /// <summary>The tape round a lot that the police have locked.</summary>
    internal const string PoliceCordon = "police-cordon";

    private static readonly ParticleStyle Smoke = new("town/props/puff")
    {
        Life = (2.2f, 2.8f),
        Speed = (0.35f, 0.45f),
        Size = (0.2f, 0.28f),
        Direction = (75, 95),
        Growth = 2.8f,
        Spin = 30,
        Gravity = new Vector2(0.12f, 0),
    };

    private readonly BuildingId _building;
    private readonly Node _spinners;
    private readonly SpriteNode _notice;
    private readonly ParticleEmitter _windowSmoke;
    private BuildingState? _state;
    private BuildingSkinIds? _skin;
    private bool _hasChimney;

    public BuildingExterior(BuildingId building) : base("Outdoor")
    {
        (_building, Layer) = (building, MapLayers.Standing);
        Picture = Add(new SpriteNode());
        _spinners = Add(new Node("Spinners"));
        _notice = Add(new SpriteNode());
        _windowSmoke = Add(new ParticleEmitter(Smoke) { Rate = PuffsPerSecond, IsActive = false });
        _windowSmoke.AddComponent(new SmokeBeneathHud());
    }

    public SpriteNode Picture { get; }

    /// <summary>Whether it stands empty and neglected, as every building does until the player buys it.</summary>
    public bool IsAbandoned => _state is BuildingState.Locked or BuildingState.ForSale;

    /// <summary>Map units from the origin to the ridge of the roof.</summary>
    public float Height { get; private set; }

    /// <summary>As <see cref="Height"/>, but above the emblem on the roof; masts and cranes don't count in full.</summary>
    public float Crest { get; private set; }

    /// <summary>
    /// Whether a local point lies on the outline of a box standing on the lot and reaching the emblem on the roof, which
    /// players take for a part of the building (the cinema's screen sign looks like a button).
    /// </summary>
    public bool Covers(Vector2 point) => Math.Abs(point.X) is var aside and < 2.2f
        && point.Y > aside / 2 - 1.2f && point.Y < Math.Max(Height, Crest) + 0.2f - aside / 2;

    public void ShowSkin(BuildingSkinIds skin)
    {
        _skin = skin;
        var look = BuildingLooks.PictureOf(_building, skin, IsAbandoned);

        // Nobody keeps the sails of an empty building turning: they are painted in, where they stopped.
        look.ShowOn(Picture, isStill: !IsAbandoned);
        _spinners.DestroyChildren();
        foreach (var spinner in IsAbandoned ? [] : look.Spinners)
        {
            _spinners.Add(SpinnerView.Of(spinner));
        }

        World.Current.Assets.Art.Prefetch([look.Sprite]);
        (Height, _hasChimney, _windowSmoke.LocalPosition) = (look.Height, look.Chimney is not null, look.Chimney.GetValueOrDefault());
        Crest = Math.Min(look.Bounds.Top, look.Height + TallestEmblem);
        UpdateSmoke();
    }

    public void ShowState(BuildingState state)
    {
        if (state == _state)
        {
            return;
        }

        var wasAbandoned = IsAbandoned;
        _state = state;
        if (wasAbandoned != IsAbandoned && _skin is { } skin)
        {
            ShowSkin(skin);
        }

        var notice = state switch
        {
            BuildingState.ForSale => "for-sale",
            BuildingState.UnderConstruction or BuildingState.Upgrading => "building-site",
            BuildingState.LockedByPolice => PoliceCordon,
            _ => null,
        };
        _notice.IsActive = notice is not null;
        if (notice is not null)
        {
            ModelLibrary.Current.Picture(notice).ShowOn(_notice);
        }

        UpdateSmoke();
    }

    private void UpdateSmoke() => _windowSmoke.IsActive = _hasChimney && _state is BuildingState.Owned or BuildingState.Upgrading;
}

/// <summary>
/// Thins a chimney's smoke away while the camera has its column beneath the HUD, so that it does not seem to pour out of the
/// counters and bars; the map's other effects are brief and need no such care.
/// </summary>
internal sealed class SmokeBeneathHud : Component, ILateFrame
{
    private const float FadePerSecond = 3;

    // Where the puffs rise and spread, from the top of the chimney.
    private static readonly Rect Column = new(-0.4f, 0, 0.9f, 1.4f);

    public void OnLateFrame()
    {
        var target = GuiController.instance?.IsOverlappedByHud(Node.LocalToScreen(Column)) == true ? 0 : 1;
        if (Node.Alpha != target)
        {
            Node.Alpha = Node.Alpha < target
                ? Math.Min(target, Node.Alpha + FadePerSecond * Time.Delta)
                : Math.Max(target, Node.Alpha - FadePerSecond * Time.Delta);
        }
    }
}
