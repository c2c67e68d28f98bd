namespace Leafport.Game.Factories;

/// <summary>The furniture of a factory, around the places of its three machines.</summary>
internal static class FactoryRoom
{
    // High enough that the floor between the machines and the bench in front holds the notice card, and the staff beside each
    // machine keep their feet above it.
    public const float MachineLine = -0.38f;

    // Just in front of their machine's foot, at its right-hand side, so that they are drawn before it; any lower and the staff of the
    // last two workplaces would stand where the notice card rests, and send it up over the machines.
    private const float StaffLine = MachineLine - 0.03f;

    private const float MachineSpacing = 1.2f;

    // The bench along the front keeps to the left, leaving the floor at the right free for the notice card.
    private const float FrontX = -0.5f;
    private const float FrontWidth = 1.6f;
    private const float FrontLine = -1.14f;

    // The stock stands forward at the left, under the column of faces at the left edge and beside it, short of the first machine's
    // foot and above the buttons in the corner: at the right, the column of buttons would hide it, and the floor in front is the
    // notice card's.
    private static readonly Vector2 LeftStock = new(-1.9f, -0.78f);
    private static readonly Vector2 NextStock = new(-1.45f, -0.8f);

    public static float MachineX(int workplace) => (workplace - 1) * MachineSpacing;

    public static void Furnish(Room room, FactoryTypes kind)
    {
        room.Style = StyleOf(kind);
        DressWall(room, kind);
        DressFloor(room, kind);
        for (var place = 0; place < SettingsBuildings.StaffPlacesCount; place++)
        {
            var post = room.Point(MachineX(place) + 0.42f, StaffLine);
            room.StaffPlaces.Add(post);
            room.StaffActivityPlaces.Add(post);
            room.AddItemPlace(MachineX(place) - 0.3f, StaffLine, 0.28f);
        }
    }

    private static RoomStyle StyleOf(FactoryTypes kind) => kind switch
    {
        FactoryTypes.Bakery => new("plaster", "coral", "clay-light", IsTiled: true),
        FactoryTypes.Brewery => new("sand", "forest", "walnut-light"),
        FactoryTypes.Bank => new("paper", "navy", "stone", IsTiled: true),
        FactoryTypes.HempFactory => new("sky-pale", "brick", "wood"),
        FactoryTypes.GasStation => new("yellow-pale", "red", "steel", IsTiled: true),
        FactoryTypes.CannabisFactory => new("mint-pale", "plum", "paving", IsTiled: true),
        _ => new("glass-pale", "teal", "snow", IsTiled: true),
    };

    private static void DressWall(Room room, FactoryTypes kind)
    {
        var products = SettingsFactories.Current.GetFactorySetup(kind)?.AllProductions ?? [];
        var frieze = new Sprite(kind switch
        {
            FactoryTypes.Bank => "interiors/bank/frieze",
            FactoryTypes.GasStation => "interiors/garage/bunting",
            FactoryTypes.Bakery => "interiors/bakery/awning",
            FactoryTypes.Brewery => "interiors/brewery/hops",
            FactoryTypes.HempFactory => "interiors/mill/swags",
            FactoryTypes.CannabisFactory => "interiors/works/ribbon",
            FactoryTypes.PharmaLab => "interiors/pharmacy/tiles",
            _ => "interiors/factory/pipe",
        }).With("main", room.Style.Panelling);
        for (var length = -3; length <= 3; length++)
        {
            room.Hang(frieze, length * MachineSpacing, 1, MachineSpacing + 0.01f);
        }

        foreach (var side in (int[])[-1, 1])
        {
            switch (kind)
            {
                case FactoryTypes.Bank:
                    room.Hang("interiors/bank/column", side * 1.64f, 0.39f, 0.19f);
                    room.Hang("interiors/bank/portrait", side * 1.98f, 0.5f, 0.36f);
                    room.Hang("interiors/bank/chandelier", side * 0.6f, 0.84f, 0.36f);
                    break;
                case FactoryTypes.GasStation:
                    room.Hang(new Sprite("interiors/garage/door").With("main", room.Style.Panelling), side * 1.92f, 0.52f, 0.56f);
                    room.Hang(side < 0 ? "interiors/garage/neon" : "interiors/garage/pegboard", side * 0.6f, 0.86f, side < 0 ? 0.36f : 0.46f);
                    break;
                default:
                    room.Hang(Painted(room, "window"), side * 1.92f, 0.52f, 0.5f);
                    room.Hang(new Sprite(HangingOf(kind)).With("main", room.Style.Panelling), side * 0.6f, 0.83f, 0.3f);
                    break;
            }

            room.Hang("interiors/factory/plaque", side * 0.6f, 0.42f, 0.32f);
            room.Hang(SettingsFactories.Current[side < 0 ? products[0] : products[^1]].IconSprite, side * 0.6f, 0.4f, 0.2f);
        }

        if (kind is FactoryTypes.Bank)
        {
            room.Hang("interiors/bank/clock", 0, 0.98f, 0.36f);
        }
    }

    private static void DressFloor(Room room, FactoryTypes kind)
    {
        switch (kind)
        {
            case FactoryTypes.Bank:
                room.Hang(new Sprite("interiors/market/rug").With("main", "red"), FrontX, -0.95f, 1.6f);
                room.Stand("interiors/bank/ropes", FrontX, -1.12f, 1.1f);
                room.Stand("interiors/market/palm", LeftStock.X, LeftStock.Y, 0.4f);
                room.Stand("interiors/bank/moneybags", NextStock.X, NextStock.Y, 0.42f);
                return;
            case FactoryTypes.GasStation:
                room.Stand(new Sprite("interiors/garage/bay").With("main", room.Style.Panelling), FrontX, FrontLine, FrontWidth);
                room.Stand("interiors/garage/tyres", LeftStock.X, LeftStock.Y, 0.4f);
                room.Stand(new Sprite("interiors/garage/cans").With("main", room.Style.Panelling), NextStock.X, NextStock.Y, 0.42f);
                return;
        }

        // Each trade's own bench along the front, and two of its stock at the left: the brewery's malt on a pallet, the mill's
        // raw hemp in bales, the works' herbs in sacks, rather than one plain crate in all three.
        var (front, left, next) = kind switch
        {
            FactoryTypes.Bakery => ("interiors/bakery/table", "interiors/bakery/rack", "interiors/grow/sacks"),
            FactoryTypes.Brewery => ("interiors/brewery/kegs", "interiors/brewery/casks", "interiors/warehouse/pallet"),
            FactoryTypes.HempFactory => ("interiors/mill/table", "interiors/mill/bolts", "interiors/grow/hay"),
            FactoryTypes.CannabisFactory => ("interiors/works/packing", "interiors/works/jars", "interiors/market/trades/cafe-sacks"),
            FactoryTypes.PharmaLab => ("interiors/pharmacy/bench", "interiors/pharmacy/cabinet", "interiors/market/palm"),
            _ => ("interiors/factory/conveyor", "interiors/grow/sacks", "interiors/warehouse/crate"),
        };
        room.Stand(new Sprite(front).With("main", room.Style.Panelling), FrontX, FrontLine, FrontWidth);
        room.Stand(new Sprite(left).With("main", room.Style.Panelling), LeftStock.X, LeftStock.Y, 0.4f);
        room.Stand(next, NextStock.X, NextStock.Y, 0.4f);
    }

    // What hangs from the ceiling between the workplaces' cards.
    private static string HangingOf(FactoryTypes kind) => kind switch
    {
        FactoryTypes.Bakery => "interiors/bakery/pans",
        FactoryTypes.Brewery => "interiors/brewery/bundle",
        FactoryTypes.HempFactory => "interiors/mill/skeins",
        FactoryTypes.CannabisFactory => "interiors/works/lantern",
        _ => "interiors/factory/lamp",
    };

    private static Sprite Painted(Room room, string name) => new Sprite($"interiors/factory/{name}").With("main", room.Style.Panelling);
}
