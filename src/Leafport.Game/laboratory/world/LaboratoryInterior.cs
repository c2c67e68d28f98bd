namespace Leafport.Game.Laboratory;

/// <summary>The furniture of the laboratory: a workbench between two pairs of breeding tanks.</summary>
public static class LaboratoryInterior
{
    private static readonly (float X, float Y, string Hue)[] Tanks =
        [(-1.08f, -0.3f, "mint"), (1.08f, -0.3f, "sky"), (-1.55f, -0.52f, "violet"), (1.55f, -0.52f, "gold")];

    public static void Furnish(Room room)
    {
        room.Style = new RoomStyle("sky-pale", "teal", "steel-light", IsTiled: true);
        room.Hang("interiors/laboratory/board", 0, 0.48f, 1.35f);
        room.Hang(new Sprite("interiors/market/rug").With("main", "violet"), 0, -0.72f, 2.2f);
        room.Stand("interiors/laboratory/bench", 0, -0.72f, 1.45f);
        foreach (var (x, y, hue) in Tanks)
        {
            room.Stand(new Sprite("interiors/laboratory/tank").With("main", hue), x, y, 0.52f);
        }
    }
}
