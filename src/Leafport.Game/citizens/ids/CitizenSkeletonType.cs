namespace Leafport.Game.Citizens;

/// <summary>The rigs. Every citizen uses one of the V2 pair, which is dressed from parts.</summary>
public enum CitizenSkeletonType
{
    None,
    ManV1,
    WomanV1,
    ManV2,
    WomanV2,
}
