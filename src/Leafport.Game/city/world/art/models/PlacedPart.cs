namespace Leafport.Game.City;

/// <summary>A part with its place, colours and storeys worked out for one stage of growth.</summary>
internal sealed record PlacedPart(ModelPart Part, Vector3 Foot, bool IsTurned, Color Hue, Color Top, Color Trim, Storey[] Storeys)
{
    /// <summary>The lettering of its sign in the player's language, in capitals.</summary>
    public string? Sign { get; init; }

    public float Height => Part.H ?? Storeys.Sum(storey => storey.Height);

    public bool IsBody => Part.Box is not null || Part.Round is not null;

    /// <summary>A chimney or a pole, which does not count towards the height of a building.</summary>
    public bool IsSlender => (Part.Box?.X ?? Part.Round * 2) < 0.6f;

    public float RoofHeight => Part.Roof is RoofShape.None or RoofShape.Flat ? 0.1f : Part.Rise;

    /// <summary>Map units from the model's origin up to the middle of its walls' top.</summary>
    public Vector2 Crown => Iso.ToMap(Foot.X, Foot.Y, Foot.Z + Height);

    /// <summary>Encloses whatever it draws, in map units.</summary>
    public Rect Bounds(ArtLibrary art)
    {
        const float EavesAndAwnings = 0.4f;
        var foot = Iso.ToMap(Foot.X, Foot.Y, Foot.Z);
        if (Part.Picture is { } picture)
        {
            var (artwork, scale) = (art.Find(picture), Part.Scale / IsoCanvas.Unit);
            var (origin, size) = (artwork.Origin * scale, artwork.Size * scale);
            var width = Part.Span ?? size.X;
            return Part.Prop is not null
                ? new Rect(foot.X + origin.X, foot.Y - origin.Y - size.Y, size.X, size.Y)
                : new Rect(foot.X - width / 2, foot.Y - width / 4, width, size.Y + width / 2);
        }

        var reach = (Part.Box ?? Part.Patch) is { } plan ? (plan.X + plan.Y) / 2 : Part.Round.GetValueOrDefault() * MathF.Sqrt(2);
        reach += IsBody ? EavesAndAwnings : 0;
        var peak = Math.Max(reach / 2, RoofHeight + (Part.Round is null ? reach / 4 : 0.25f));
        return new Rect(foot.X - reach, foot.Y - reach / 2, 2 * reach, reach / 2 + Height + peak);
    }
}
