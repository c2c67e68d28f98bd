namespace Leafport.Game.Cultivation;

/// <summary>
/// A plant on a table, rooted at its origin: it sprouts, unfolds leaf by leaf, sets buds, and sways. How far it has grown is
/// played like an animation, whose speed the table sets so that it ends as the growth does; its kinds play it differently.
/// </summary>
public abstract class PlantAnimator(SettingsWeedsAndSeeds.WeedData strain) : Node("Crop"), IFrame
{
    /// <summary>Seconds that a whole growth plays for at a speed of 1.</summary>
    public const float GrowthSeconds = 7.3f;

    private const float FullHeight = 0.4f;

    // However early its animation stands, a planted pot shows a shoot.
    private const float Sprout = 0.12f;

    private static readonly Rect LeafArea = new(-0.56f, -0.04f, 1.12f, 1.04f);
    private static readonly Rect BudArea = new(-0.46f, -0.06f, 0.92f, 0.98f);
    private static readonly Sprite Stalk = "strains/stalk";

    // From the back to the front. A shoot that leans is one of a pair.
    private static readonly Shoot[] Shoots =
    [
        new(Height: 0.92f, Lean: 40, Size: 0.14f, From: 0.42f, Until: 0.72f),
        new(Height: 0.68f, Lean: 54, Size: 0.18f, From: 0.22f, Until: 0.58f),
        new(Height: 0.42f, Lean: 64, Size: 0.2f, From: 0.1f, Until: 0.46f),
        new(Height: 0.18f, Lean: 76, Size: 0.19f, From: 0.02f, Until: 0.34f),
        new(Height: 1, Lean: 0, Size: 0.13f, From: 0, Until: 0.3f),
        new(Height: 0.95f, Lean: 0, Size: 0.21f, From: 0.55f, Until: 0.95f, IsBud: true),
        new(Height: 0.62f, Lean: 34, Size: 0.13f, From: 0.68f, Until: 1, IsBud: true),
        new(Height: 0.3f, Lean: 44, Size: 0.13f, From: 0.78f, Until: 1, IsBud: true),
    ];

    private readonly (Sprite Leaf, Sprite Bud) _model = strain.PlantModel;
    private readonly Sprite _stalk = Stalk.With("main", strain.LeafColor);

    /// <summary>From 0, bare soil, to 1, ripe.</summary>
    public abstract float Growth { get; }

    /// <summary>Keeps neighbours from swaying in step.</summary>
    public float SwayPhase { get; set; }

    /// <summary>The plant of a strain's kind: its own bushy model plays its growth in stages, the shared one in one piece.</summary>
    public static PlantAnimator Of(SettingsWeedsAndSeeds.WeedData strain) =>
        strain.IsNewBushModel ? new PlantNewAnimator(strain) : new PlantOldAnimator(strain);

    /// <summary>Plays the growth again from the start.</summary>
    public abstract void PlayGrowAnimationFromStart();

    /// <summary>Jumps to where the table's clock is.</summary>
    /// <param name="grossTimeLeft">Seconds left of the growth.</param>
    /// <param name="defaultGrowDuration">Seconds that the strain takes to grow, without buffs.</param>
    public abstract void PlayGrowAnimationFromSomeTime(int grossTimeLeft, int defaultGrowDuration);

    /// <param name="speedMultiplier">1 plays a whole growth in <see cref="GrowthSeconds"/>; 0 holds it.</param>
    public abstract void SetSpeedMultiplier(float speedMultiplier);

    /// <summary>Finishes the growth, for a table whose wait was skipped.</summary>
    public abstract void SetIdleTrigger();

    /// <summary>Stands where the table's clock is without playing: for a likeness of the room, which is never in a scene.</summary>
    public void PoseAt(int grossTimeLeft, int defaultGrowDuration) => JumpTo(Played(grossTimeLeft, defaultGrowDuration));

    public void OnFrame() => Advance(Time.Delta);

    /// <summary>The share of the growth behind a plant, from the table's clock.</summary>
    protected static float Played(int grossTimeLeft, int defaultGrowDuration) =>
        1 - (float)grossTimeLeft / Math.Max(defaultGrowDuration, 1);

    /// <summary>Puts the animation at that share of the growth; 1 or more is the grown plant.</summary>
    protected abstract void JumpTo(float played);

    /// <summary>Plays on by so many seconds of the game's clock.</summary>
    protected abstract void Advance(float seconds);

    protected override void Draw(Painter painter)
    {
        var growth = Math.Max(Growth, Sprout);
        var (root, height, time) =
            (painter.Matrix, FullHeight * Math.Min(1, growth * 1.2f), (float)(Time.Elapsed % 3600) * 1.6f + SwayPhase);
        var bent = Matrix3x2.CreateRotation(MathF.Sin(time) * 0.035f) * root;
        painter.Matrix = bent;
        painter.DrawSprite(_stalk, new Rect(-0.013f, -0.005f, 0.026f, height + 0.01f));
        foreach (var shoot in Shoots)
        {
            var size = shoot.Size * Ease.OutQuad(Math.Clamp((growth - shoot.From) / (shoot.Until - shoot.From), 0, 1));
            for (var side = 1; side >= (shoot.Lean == 0 ? 1 : -1) && size > 0.005f; side -= 2)
            {
                var lean = side
                    * float.DegreesToRadians(shoot.Lean * (0.5f + 0.5f * size / shoot.Size)) + MathF.Sin(time + shoot.Height * 3) * 0.05f;
                painter.Matrix = Matrix3x2.CreateScale(size) * Matrix3x2.CreateRotation(lean)
                    * Matrix3x2.CreateTranslation(0, height * shoot.Height) * bent;
                painter.DrawSprite(shoot.IsBud ? _model.Bud : _model.Leaf, shoot.IsBud ? BudArea : LeafArea);
            }
        }

        painter.Matrix = root;
    }

    /// <summary>A leaf or a bud: its place up the stalk, its grown angle and size, and the part of the growth that it takes.</summary>
    private readonly record struct Shoot(float Height, float Lean, float Size, float From, float Until, bool IsBud = false);
}
