namespace Leafport.Game.City;

/// <summary>A decal that turns in the plane of its wall, drawn apart from the rest of its model, as a windmill's sails are.</summary>
/// <param name="Sprite">The picture, which turns about its middle.</param>
/// <param name="Centre">Where its middle lies, in map units from the model's origin.</param>
/// <param name="Width">In map units.</param>
/// <param name="Shear">How far up a unit to the right goes in the wall's plane: a half either way.</param>
/// <param name="DegreesPerSecond">Clockwise.</param>
/// <param name="Gondolas">The cars that hang level from its rim, evenly spaced from the top.</param>
/// <param name="Rim">In map units from its middle.</param>
public sealed record SpinningDecal(
    Sprite Sprite, Vector2 Centre, float Width, float Shear, float DegreesPerSecond, IReadOnlyList<Sprite> Gondolas, float Rim);
