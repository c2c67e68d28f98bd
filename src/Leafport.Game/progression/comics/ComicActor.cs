namespace Leafport.Game.Progression;

/// <summary>One thing in a <see cref="ComicPicture"/>: a drawing, a building, a moving figure or a speech bubble.</summary>
public sealed class ComicActor
{
    public Sprite? Art;
    public BuildingId Building;
    public int Stage = 1;
    public CitizenId Citizen;
    public CitizenAnimationNames Pose = CitizenAnimationNames.idle;
    public Term Says;

    /// <summary>The middle of its bottom edge.</summary>
    public Vector2 At;
    public float Height = 260;
    public bool IsFlipped;
}
