namespace Leafport.Game.Laboratory;

/// <summary>The furniture of the laboratory: a workbench between two pairs of breeding tanks.</summary>
public static class LaboratoryInterior
{
    // The front pair stands far enough back that its feet keep above the notice card at the floor's front right.
    private static readonly (float X, float Y, string Hue)[] Tanks =
        [(-1.08f, -0.3f, "mint"), (1.08f, -0.3f, "sky"), (-1.55f, -0.4f, "violet"), (1.55f, -0.4f, "gold")];

    // Left of the middle, with its stool and trolley, so that the floor at the front right is left to the notice card.
    private const float BenchX = -0.35f;

    private const int BubblesPerTank = 3;

    // From the bottom of the liquid to its top, in the tank's own units; each bubble rises at its own pace.
    private const float BubbleFrom = 0.3f;
    private const float BubbleTo = 0.74f;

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
        foreach (var (index, (x, y, hue)) in Tanks.Index())
        {
            var tank = room.Stand(new Sprite("interiors/laboratory/tank").With("main", hue), x, y, 0.52f);
            for (var bubble = 0; bubble < BubblesPerTank; bubble++)
            {
                Bubble(tank, bubble, index);
            }
        }
    }

    /// <summary>A bubble that rises through the tank's liquid again and again.</summary>
    private static void Bubble(SpriteNode tank, int bubble, int tankIndex)
    {
        var x = -0.12f + (0.12f * bubble);
        var seconds = 1.6f + (0.35f * ((bubble + tankIndex) % 3));
        var node = tank.Add(new SpriteNode("interiors/laboratory/bubble") { LocalPosition = new Vector2(x, BubbleFrom), Width = 0.05f + (0.015f * bubble) });
        node.TweenLocalPosition(new Vector2(x, BubbleTo), seconds).SetEase(Ease.Linear).SetLoops(Tween.Forever, yoyo: false);
    }
}
