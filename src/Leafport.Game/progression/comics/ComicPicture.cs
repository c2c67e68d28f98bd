namespace Leafport.Game.Progression;

/// <summary>A scene staged from the game's own art, on a stage of 600 by 450 with its origin at the bottom left.</summary>
public sealed class ComicPicture
{
    public static readonly Vector2 StageSize = new(600, 450);

    /// <summary>Names its texts.</summary>
    public string Id = "";
    public Sprite Backdrop = "comics/street";

    /// <summary>From back to front.</summary>
    public List<ComicActor> Cast = [];

    public Term Caption => $"Comic/{Id}";
}
