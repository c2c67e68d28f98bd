namespace Leafport.Game.Cultivation;

/// <summary>How a grow house is dressed around its tables and shelf. The plans differ in their windows, lamps, wall and floor.</summary>
internal static class GrowRoomPlans
{
    private const int Plans = 3;
    private const float PipeLength = 1.2f;

    // Forward at the left, under the column of faces and above the buttons in the corner; at the right, the buttons would hide it.
    private static readonly Vector2 SacksPlace = new(-1.86f, -0.8f);

    /// <summary>One of the plans, taken in turn by the grow houses in the order they open, so that no two in a row look alike.</summary>
    public static void Dress(Room room, BuildingId building)
    {
        switch (PlanOf(building))
        {
            case 0:
                DressAsGreenhouse(room);
                break;
            case 1:
                DressAsParlour(room);
                break;
            default:
                DressAsShed(room);
                break;
        }
    }

    private static int PlanOf(BuildingId building) => SettingsBuildings.Current.BuildingsData
        .Where(data => data.BuildingType == BuildingType.Cultivation)
        .OrderBy(data => data.UnlockLevel[0]).ThenBy(data => data.BuildingId)
        .Select(data => data.BuildingId).ToList().IndexOf(building) is var order and >= 0 ? order % Plans : 0;

    /// <summary>Arched windows, fairy lights, herbs and the cat on the rug.</summary>
    private static void DressAsGreenhouse(Room room)
    {
        var trim = room.Style.Panelling;
        foreach (var side in (int[])[-1, 1])
        {
            room.Hang(new Sprite("interiors/grow/window").With("main", trim), side * 1.68f, 0.62f, 0.66f);
            room.Hang("interiors/grow/herbs", side * 2.35f, 0.82f, 0.5f);
        }

        for (var strand = -3; strand <= 3; strand++)
        {
            room.Hang("interiors/grow/lights", strand, 1.04f, 1.02f);
        }

        room.Hang("interiors/grow/tools", -0.6f, 0.16f, 0.3f);
        room.Hang("interiors/grow/chart", 0.6f, 0.2f, 0.24f);
        room.Hang(new Sprite("interiors/grow/rug").With("main", trim), 0, -0.93f, 1.7f);
        room.Hang("interiors/grow/hose", -1.05f, -0.98f, 0.55f);
        room.Stand("interiors/grow/barrel", -1.92f, -0.3f, 0.4f);
        room.Stand("interiors/grow/sacks", SacksPlace.X, SacksPlace.Y, 0.46f);
        room.Stand("interiors/grow/seedlings", 0.6f, -0.27f, 0.3f);
        room.Stand("icons/watering-can", -0.6f, -0.28f, 0.22f);
        room.Stand("interiors/grow/cat", 0.85f, -1.02f, 0.36f);
    }

    /// <summary>Curtained windows, hanging lamps, a bookcase and a long runner: a front room given over to the plants.</summary>
    private static void DressAsParlour(Room room)
    {
        var trim = room.Style.Panelling;
        foreach (var side in (int[])[-1, 1])
        {
            room.Hang(new Sprite("interiors/market/window").With("main", trim), side * 1.72f, 0.6f, 0.7f);
            room.Hang(new Sprite("interiors/factory/lamp").With("main", trim), side * 0.62f, 0.93f, 0.28f);
            room.Hang("interiors/training/porthole", side * 2.4f, 0.7f, 0.36f);
        }

        room.Hang("interiors/market/poster", -0.6f, 0.18f, 0.24f);
        room.Hang("interiors/grow/chart", 0.6f, 0.2f, 0.24f);
        room.Hang(new Sprite("interiors/market/rug").With("main", trim), 0, -0.95f, 2.3f);
        room.Stand("interiors/market/barrels", -1.94f, -0.3f, 0.46f);
        // Between the last table and the buttons along the right, which would hide it further out.
        room.Stand("interiors/training/bookcase", 1.62f, -0.3f, 0.36f);
        room.Stand(new Sprite("interiors/grow/pot").With("pot", trim), -0.6f, -0.27f, 0.2f);
        room.Stand("icons/watering-can", 0.6f, -0.28f, 0.22f);
        room.Hang("interiors/grow/hose", 1.1f, -1.0f, 0.5f);
    }

    /// <summary>Workshop windows, a pipe under the ceiling, tools on a pegboard and crates on a bare floor.</summary>
    private static void DressAsShed(Room room)
    {
        var trim = room.Style.Panelling;
        for (var length = -3; length <= 3; length++)
        {
            room.Hang(new Sprite("interiors/factory/pipe").With("main", trim), length * PipeLength, 1.02f, PipeLength + 0.01f);
        }

        foreach (var side in (int[])[-1, 1])
        {
            room.Hang(new Sprite("interiors/factory/window").With("main", trim), side * 1.74f, 0.56f, 0.54f);
            room.Hang("interiors/grow/herbs", side * 2.35f, 0.82f, 0.5f);
        }

        room.Hang("interiors/garage/pegboard", -0.6f, 0.2f, 0.34f);
        room.Hang("interiors/grow/tools", 0.6f, 0.16f, 0.3f);
        room.Stand("interiors/warehouse/crate", -1.98f, -0.3f, 0.36f);
        room.Stand("interiors/warehouse/crate", -1.84f, -0.36f, 0.34f);
        room.Stand("interiors/grow/sacks", SacksPlace.X, SacksPlace.Y, 0.46f);
        room.Stand("interiors/grow/seedlings", -0.6f, -0.27f, 0.3f);
        room.Stand("icons/watering-can", 0.6f, -0.28f, 0.22f);
        room.Hang("interiors/grow/hose", -1.05f, -0.98f, 0.55f);
        room.Stand(new Sprite("interiors/grow/pot").With("pot", trim), 1.0f, -1.02f, 0.22f);
    }
}
