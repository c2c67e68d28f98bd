namespace Leafport.Game.Events;

/// <summary>A visitor's ship, between its point out at sea and its jetty. Both legs take the same time, wherever it starts.</summary>
public sealed class ShipMovement : SpriteNode
{
    public static readonly Sprite ShipVariant1 = "town/props/ferry";
    public static readonly Sprite ShipVariant2 = "town/props/ferry-return";

    private NpcCitizensLogistics? _npcCitizensLogistics;

    /// <param name="npcId">The visitor it serves.</param>
    /// <param name="placeToShip">Its mooring, in tiles.</param>
    /// <param name="placeOfDeparture">Out at sea, in tiles.</param>
    /// <param name="shipSpeed">Tiles a second.</param>
    public ShipMovement(NpcIdTypes npcId, Vector2 placeToShip, Vector2 placeOfDeparture, int shipSpeed) : base(ShipVariant1, npcId + "Ship")
    {
        (NpcId, PlaceToShip, PlaceOfDeparture, ShipSpeed) = (npcId, placeToShip, placeOfDeparture, shipSpeed);
        Layer = MapLayers.Standing;
        Width = 2.6f;
        Pivot = new Vector2(0.5f, 0.2f);
    }

    public NpcIdTypes NpcId { get; }

    public Vector2 PlaceToShip { get; }

    public Vector2 PlaceOfDeparture { get; }

    public int ShipSpeed { get; }

    /// <summary>Seconds of either leg.</summary>
    public float LegSeconds => Vector2.Distance(PlaceOfDeparture, PlaceToShip) / ShipSpeed;

    public bool IsMoored => LocalPosition == Iso.ToMap(PlaceToShip) && !IsSailing;

    public bool IsSailing { get; private set; }

    public void Init(NpcCitizensLogistics owner, bool isDeparture)
    {
        _npcCitizensLogistics = owner;
        LocalPosition = Iso.ToMap(isDeparture ? PlaceOfDeparture : PlaceToShip);
    }

    /// <summary>Sails in, and lands its visitor.</summary>
    public void ParkShip(bool isFlip)
    {
        if (isFlip)
        {
            FlipShip();
        }

        Sail(PlaceToShip, LandCitizen);
    }

    /// <summary>Sails out, and turns back at once with the next visitor.</summary>
    public void DepartureShip(bool isFlip)
    {
        if (isFlip)
        {
            FlipShip();
        }

        Sail(PlaceOfDeparture, () => ParkShip(isFlip: true));
    }

    public void FlipShip() => Sprite = Sprite == ShipVariant1 ? ShipVariant2 : ShipVariant1;

    public void LandCitizen() => _npcCitizensLogistics?.LandCitizen(NpcId);

    private void Sail(Vector2 tile, Action then)
    {
        KillTweens();
        IsSailing = true;
        this.TweenLocalPosition(Iso.ToMap(tile), LegSeconds).SetEase(Ease.InOutQuad).OnComplete(() =>
        {
            IsSailing = false;
            then();
        });
    }
}
