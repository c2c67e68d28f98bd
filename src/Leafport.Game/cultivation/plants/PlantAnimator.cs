namespace Leafport.Game.Cultivation;

/// <summary>A plant on a table, rooted at its origin: it sprouts, unfolds leaf by leaf, sets buds, and sways.</summary>
public sealed class PlantAnimator(SettingsWeedsAndSeeds.WeedData strain) : Node("Crop"), IFrame
{
    /// <summary>A new plant shoots up this far at once, and waits there for the clock.</summary>
    private const float Seedling = 0.2f;
    private const float FullHeight = 0.4f;
    private const float CatchUpPerSecond = 3;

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
    private float _target;

    /// <summary>From 0, bare soil, to 1, ripe.</summary>
    public float Growth { get; private set; }

    /// <summary>Keeps neighbours from swaying in step.</summary>
    public float SwayPhase { get; init; }

    /// <summary>Grows smoothly to where the table's clock is.</summary>
    public void GrowTo(int grossTimeLeft, int defaultGrowDuration) =>
        _target = Math.Clamp(1 - (float)grossTimeLeft / Math.Max(defaultGrowDuration, 1), Seedling, 1);

    /// <summary>Stands where the table's clock is from the first frame.</summary>
    public void PlayGrowAnimationFromSomeTime(int grossTimeLeft, int defaultGrowDuration)
    {
        GrowTo(grossTimeLeft, defaultGrowDuration);
        Growth = _target;
    }

    public void OnFrame() => Growth = float.Lerp(Growth, _target, Math.Min(1, CatchUpPerSecond * Time.Delta));

    protected override void Draw(Painter painter)
    {
        var (root, height, time) =
            (painter.Matrix, FullHeight * Math.Min(1, Growth * 1.2f), (float)(Time.Elapsed % 3600) * 1.6f + SwayPhase);
        var bent = Matrix3x2.CreateRotation(MathF.Sin(time) * 0.035f) * root;
        painter.Matrix = bent;
        painter.DrawSprite(_stalk, new Rect(-0.013f, -0.005f, 0.026f, height + 0.01f));
        foreach (var shoot in Shoots)
        {
            var size = shoot.Size * Ease.OutQuad(Math.Clamp((Growth - shoot.From) / (shoot.Until - shoot.From), 0, 1));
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
