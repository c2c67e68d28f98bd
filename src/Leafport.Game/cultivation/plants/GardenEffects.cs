namespace Leafport.Game.Cultivation;

/// <summary>What flies about a cultivation table, in the table's own units.</summary>
internal static class GardenEffects
{
    private static readonly ParticleStyle Rain = new("icons/water")
    {
        Life = (0.35f, 0.5f),
        Speed = (0.2f, 0.6f),
        Size = (0.04f, 0.07f),
        Direction = (260, 280),
        Gravity = new(0, -3),
        Spread = new(0.7f, 0.08f),
    };

    private static readonly ParticleStyle Scatter = new("icons/parts/seed?main=soil", "icons/parts/seed")
    {
        Life = (0.4f, 0.6f),
        Speed = (0.5f, 1.1f),
        Size = (0.025f, 0.05f),
        Direction = (55, 125),
        Gravity = new(0, -4),
        Spin = 360,
        Spread = new(0.6f, 0),
    };

    private static readonly ParticleStyle Clippings =
        Scatter with { Life = (0.6f, 0.9f), Size = (0.08f, 0.15f), Direction = (20, 160), Spread = new(0.6f, 0.35f) };

    public static ParticleStyle Sparkles { get; } = new("icons/parts/sparkle")
    {
        Life = (0.6f, 1),
        Speed = (0.03f, 0.12f),
        Size = (0.05f, 0.09f),
        Growth = 0.2f,
        Spin = 90,
        Spread = new(0.75f, 0.45f),
    };

    public static void Water(Node table)
    {
        const float PourSeconds = 0.6f;
        var rain = table.Add(new ParticleEmitter(Rain) { LocalPosition = new Vector2(0, 0.86f), Rate = 70 });
        rain.After(PourSeconds, () => (rain.Rate, rain.DestroysWhenEmpty) = (0, true));

        var can = table.Add(new SpriteNode("icons/watering-can") { Width = 0.26f, LocalPosition = new Vector2(0.42f, 0.9f) });
        // The player's own hand holds it by the handle, as the pointer does everywhere else.
        can.Add(new SpriteNode("icons/hand") { Width = 0.15f, LocalPosition = new Vector2(0.14f, 0.07f), Rotation = -50 });
        can.TweenRotation(50, 0.15f);
        can.TweenLocalPosition(new Vector2(-0.2f, 0.9f), PourSeconds).SetEase(Ease.InOutSine);
        can.TweenAlpha(0, 0.2f).SetDelay(PourSeconds).OnComplete(can.Destroy);
    }

    public static void Sow(Node table) => ParticleEmitter.Burst(table, Scatter, 22, new Vector2(0, 0.38f));

    public static void Cut(Node table, SettingsWeedsAndSeeds.WeedData strain) =>
        ParticleEmitter.Burst(table, Clippings with { Sprites = [strain.PlantModel.Leaf] }, 24, new Vector2(0, 0.6f));
}
