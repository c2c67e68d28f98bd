/*
 * Creates the town's quest givers and passes refresh calls on to them. `Init` fills the list from
 * the settings and the given places; `CheckUnlocks` and `CheckNpcQuestProgressView` then walk that
 * list together with any building whose node carries the same behaviour, which is how the seaport
 * takes part. Buildings are searched again on each walk, so one that gains the behaviour later
 * needs no registration.
 */
namespace Leafport.Game.Quests;

/// <summary>Stands the town's five quest givers at their places, and keeps them and the seaport up to date.</summary>
public sealed class NpcQuestsController(IReadOnlyList<Vector2> placesInTiles) : Component, ISingleton
{
    private const float BubbleHeight = 1.3f;

    public static IEnumerable<NpcQuestAvatars> CityGivers =>
        SettingsNpcQuests.Current.AllNpcData
            .Where(giver => giver.npcId != NpcIdTypes.Seaport && !SettingsNpcQuests.IsMiniLocationNpc(giver.npcId));

    public List<NpcQuestsCitizenBehavior> _createdNpcQuestsCitizens { get; } = [];

    private IEnumerable<NpcQuestsCitizenBehavior> GiversAndSeaport =>
        _createdNpcQuestsCitizens.Concat(
            Town.Current.Buildings.Select(building => building.Node.Get<NpcQuestsCitizenBehavior>()).OfType<NpcQuestsCitizenBehavior>());

    /// <summary>
    /// Givers and places are paired by position, and the longer list's surplus is dropped: five
    /// givers with four places make four. A second call would add another set.
    /// </summary>
    public void Init() => _createdNpcQuestsCitizens.AddRange(CityGivers.Zip(placesInTiles, Create));

    public NpcQuestsCitizenBehavior? Find(NpcIdTypes npcId) => _createdNpcQuestsCitizens.Find(giver => giver.CitizenNpcIdType == npcId);

    public IReadOnlyList<NpcQuestsCitizenBehavior> GetListOfNPCs() => _createdNpcQuestsCitizens;

    /// <summary>Wakes the givers that the player's level has reached.</summary>
    public void CheckUnlocks(bool isTryToActivateReadyIcon)
    {
        foreach (var giver in GiversAndSeaport)
        {
            // Acts only on a giver that is still disabled, so repeated checks do not start its
            // timers twice.
            giver.TryActivate();
            if (isTryToActivateReadyIcon)
            {
                giver.UpdateReadyToStartTaskIcon();
            }
        }
    }

    public void CheckNpcQuestProgressView()
    {
        foreach (var giver in GiversAndSeaport)
        {
            giver.CheckNpcQuestProgressView();
        }
    }

    private static NpcQuestsCitizenBehavior Create(NpcQuestAvatars data, Vector2 tile)
    {
        var place = Town.Current.Outdoors.Add(new Node(data.npcId.ToString()) { LocalPosition = Iso.ToMap(tile) });
        var citizen = CitizenController.Create(SettingsCitizens.Current.GetCitizenData(data.citizenId), place);
        citizen.Prepare();
        var bubble = new BuildingNotificationSpriteController(citizen.Interact);
        place.Add(new Node { LocalPosition = new Vector2(0, BubbleHeight), UniformScale = 0.8f }).Add(bubble);
        // The bubble must exist first, because the behaviour shows its mark through `bubble.Show`
        // as soon as it activates.
        return citizen.Node.AddComponent(new NpcQuestsCitizenBehavior(data.npcId, data.citizenId, bubble.Show));
    }
}
