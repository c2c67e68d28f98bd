namespace Leafport.Game.Cultivation;

/// <summary>One stage of a plant's growth, as it plays at its own speed.</summary>
/// <param name="Name">What the stage shows.</param>
/// <param name="Length">Seconds.</param>
public sealed record GrowClip(string Name, float Length);
