namespace Leafport.Game.Market;

/// <summary>The warehouse, whose racks fill up with what it holds.</summary>
public sealed class WarehouseHouseController : HouseController, IIndoorInitializer
{
    private const float RackWidth = 1.05f;

    private static readonly float[] RackX = [-1.2f, 1.2f];
    private static readonly float[] BoardY = [-0.235f, 0.115f, 0.465f];
    private static readonly Sprite[] Loads = ["interiors/warehouse/crate", "packs/IapPackId01", "icons/crate"];

    private readonly List<SpriteNode> _loads = [];

    public override void Furnish(Room room)
    {
        room.Style = new RoomStyle("paving", "slate", "stone", IsTiled: true);
        room.Hang("interiors/warehouse/door", 0, 0.345f, 1.15f);
        // The loading lane painted on the floor, from the quay door to the front.
        room.Hang("interiors/warehouse/lane", 0, Room.FloorLine - 0.53f, 1.6f);
        // The floor at the front right is left to the notice card: the forklift works the lane's left half, and what it has unloaded
        // waits at the left.
        room.Stand("interiors/warehouse/forklift", -0.22f, -0.98f, 1);
        room.Stand(new Sprite("interiors/market/barrels").With("main", "slate"), -1.32f, -0.8f, 0.75f);
        room.Stand("interiors/warehouse/pallet", -0.95f, -1.12f, 0.56f);
        room.Stand("interiors/warehouse/jack", 1.22f, -0.41f, 0.6f);
        Array.ForEach(RackX, x => room.Hang("interiors/warehouse/rack", x, 0.28f, RackWidth));
        foreach (var (x, y) in from y in BoardY from rack in RackX from offset in new[] { -0.3f, 0, 0.3f } select (rack + offset, y))
        {
            _loads.Add(room.Hang(Loads[_loads.Count * 2 % 5 % Loads.Length], x, y + 0.125f, 0.28f));
        }
    }

    public override void Init()
    {
    }

    public override void OnEntered() =>
        AudioController.Current.PlayMusic(AudioController.Current.WarehouseAudioSource, AudioController.Current.InsideWarehouse);

    public void ViewHouseIndoor() => Every(0, 1, ShowLoads);

    public void ClearHouse() => CancelTimer(nameof(ShowLoads));

    private void ShowLoads()
    {
        var stores = SettingsStorageAndWarehouse.Current;
        var filled = (float)stores.GetWarehouseFullness() / stores.GetStorageCapacity(StorageType.StorageWarehouse) * _loads.Count;
        for (var i = 0; i < _loads.Count; i++)
        {
            _loads[i].IsActive = i < filled;
        }
    }
}
