namespace Leafport.Engine;

/// <summary>How a label's letters look. Sizes are in the label's own units.</summary>
public sealed record TextStyle(float Size, FontWeight Weight, Color Color, Color OutlineColor = default, float OutlineWidth = 0);
