namespace Leafport.Game.Laboratory;

/// <summary>The furniture of the laboratory: a workbench between two pairs of breeding tanks.</summary>
public static class LaboratoryInterior
{
    // The front pair stands far enough back that its feet keep above the notice card at the floor's front right.
    private static readonly (float X, float Y, string Hue)[] Tanks =
        [(-1.08f, -0.3f, "mint"), (1.08f, -0.3f, "sky"), (-1.55f, -0.4f, "violet"), (1.55f, -0.4f, "gold")];

    // Left of the middle, with its stool and trolley, so that the floor at the front right is left to the notice card.
    private const float BenchX = -0.35f;

    public static void Furnish(Room room)
    {
        room.Style = new RoomStyle("sky-pale", "teal", "steel-light", IsTiled: true);
        room.Hang("interiors/laboratory/board", 0, 0.48f, 1.35f);
        room.Hang("interiors/laboratory/clock", -1.55f, 0.76f, 0.26f);
        room.Hang("interiors/laboratory/shelf", 1.52f, 0.74f, 0.56f);
        room.Hang(new Sprite("interiors/market/rug").With("main", "violet"), BenchX, -0.74f, 2);
        room.Stand("interiors/laboratory/bench", BenchX, -0.74f, 1.3f);
        room.Stand("interiors/laboratory/stool", BenchX + 0.46f, -0.96f, 0.24f);
        room.Stand("interiors/laboratory/cart", -1.2f, -0.84f, 0.5f);
        foreach (var (x, y, hue) in Tanks)
        {
            room.Stand(new Sprite("interiors/laboratory/tank").With("main", hue), x, y, 0.52f);
        }
    }
}
