namespace Leafport.Game.Progression;

/// <summary>The tutorials that are told as a comic.</summary>
public enum ComicTutorialTypes
{
    None,
    LabBreedingComicTutor,
    BakeryCookingComicTutor,
    MiniLocationComicTutor,
    CoreGameLoop,
}
