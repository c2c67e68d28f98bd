/*
 * Pairs hired staff with the mansion's dancing places, clears the stage and zooms in, then adds
 * temporary rigs that loop one animation and removes them in the order they came. Perform waits
 * between its steps, and only its last step undoes the staging, so it has to run to its end.
 */
namespace Leafport.Game.Citizens;

/// <summary>The staff's dance at the mansion, when it has been given something new.</summary>
internal static class MansionDance
{
    private const float CloseUpSize = 5;
    private const float ZoomSeconds = 0.5f;
    private const float StaggerSeconds = 0.25f;
    private const float DanceSeconds = 4;

    public static IEnumerator<Wait> Perform(Node parent, CitizenAnimationNames joy)
    {
        // Zip stops at the shorter list: with five hired and three places, only the first three
        // are cast.
        var cast = SettingsCitizens.Current.HiredCitizens.Zip(LuxuryMansionController.Current.DancingCitizensPlaces).ToList();
        if (cast.Count == 0)
        {
            yield break;
        }

        SetStage(isDancing: true);
        var dancers = new List<Node>();
        // Filtering after the pairing leaves an absent citizen's place empty instead of shifting
        // the others along.
        foreach (var (id, place) in cast.Where(part => CitizensController.Current.GetCreatedCitizen(part.First) is not null))
        {
            var dancer = parent.Add(new RigNode(CitizenLooks.Rig, "Dancer") { Position = place, Layer = MapLayers.Standing });
            dancer.Skeleton.Skin = CitizensController.GetSkin(id);
            dancer.Skeleton.SetAttachment(CitizenSkinController.HandSlot, null);
            dancer.Skeleton.Loop(joy.ToString());
            dancers.Add(dancer);
            yield return Wait.Seconds(StaggerSeconds);
        }

        yield return Wait.Seconds(DanceSeconds);
        foreach (var dancer in dancers)
        {
            dancer.Destroy();
            yield return Wait.Seconds(StaggerSeconds);
        }

        SetStage(isDancing: false);
    }

    private static void SetStage(bool isDancing)
    {
        LuxuryMansionController.Current.ClearStage(isDancing);
        CameraRig.Current.ZoomTo(isDancing ? CloseUpSize : LuxuryMansionController.ViewZoom, ZoomSeconds);
    }
}
