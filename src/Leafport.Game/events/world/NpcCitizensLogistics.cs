/*
 * Keeps each slot's visitor, saved record and ship in step. On the first frame the saved
 * isDeparture flags decide whether a visitor stands in the village at once or its ship sails in.
 * From then on ShipMovement's callbacks close a loop: ParkShip ends in LandCitizen,
 * TryToDepartCitizen walks the visitor back and calls DepartureShip, and that parks again. Each
 * spawn or removal also refills NpcQuestsController's list of quest givers.
 */
namespace Leafport.Game.Events;

/// <summary>
/// The event city's visitors: each comes by ship, waits in the village with its quests, and after its third sails home;
/// the ship turns round at once and brings a new visitor with another look.
/// </summary>
public sealed class NpcCitizensLogistics : Node
{
    private const float BubbleHeight = 1.3f;

    public NpcCitizensLogistics(List<NpcCitizenRoutine> npcCitizens) : base(nameof(NpcCitizensLogistics))
    {
        NpcCitizens = npcCitizens;
        foreach (var slot in npcCitizens)
        {
            // Ships become children of this node, so their LocalPosition shares the space of the
            // visitors' places.
            Add(slot.QuestNpcShip);
        }
    }

    public List<NpcCitizenRoutine> NpcCitizens { get; }

    private static SettingsEventsInGameplay Events => SettingsEventsInGameplay.Current;

    /// <summary>A look that nobody else wears and no member of the staff has; an ordinary passer-by's when the event's are all taken.</summary>
    public static List<CitizenId> GetFreeIds(IEnumerable<CitizenId> citizenIds, QuestNpcDataList records)
    {
        var citizens = SettingsCitizens.Current;
        // A visitor's own last look is still in its record when a new one is drawn, so it is not
        // free either.
        bool IsFree(CitizenId id) => !records.Data.Exists(record => record.CitizenIdAppearance == id) && !citizens.IsCitizenHired(id);
        var free = citizenIds.Where(IsFree).ToList();
        if (free.Count > 0)
        {
            return free;
        }

        // One entry even when no look is free, CitizenIdNone then, so the caller's Pick has
        // something to draw from.
        return [citizens.Citizens.FirstOrDefault(data => data.CitizenType == CitizenTypes.CitizenTypeSimple && IsFree(data.CitizenId))?.CitizenId
            ?? CitizenId.CitizenIdNone];
    }

    public static CitizenId GetRandomSkinCitizenId(QuestNpcDataList records) =>
        Rng.Looks.Pick(GetFreeIds(Events.GetCurrentEventSetup()?.NpcCitizens ?? [], records));

    /// <summary>After the third collected quest the visitor walks to its jetty and its ship sails.</summary>
    public void TryToDepartCitizen(NpcIdTypes npcId)
    {
        var list = Events.LoadQuestNpcDataList();
        // With 2 completed quests nothing happens; with 3 a visitor who is ashore leaves.
        if (Slot(npcId) is not { SpawnedNpcCitizen: { } visitor } slot || list.Find(npcId) is not { completedQuests.Count: > 2 } record)
        {
            return;
        }

        // Saved before the walk starts: if the game closes on the way, the next start brings a new
        // visitor by ship instead of restoring this one.
        record.isDeparture = true;
        Events.SaveQuestNpcDataList(list);
        visitor.SetHappyEmotion();
        visitor.UpdateReadyToStartTaskIcon();
        var citizen = visitor.Node.Get<CitizenController>()!;
        citizen.StartPathToPoint(citizen.Agent.Position, Iso.ToMap(slot.QuestNpcArrivingPlace), () =>
        {
            // Empties the slot before the ship leaves; LandCitizen spawns a new visitor only when
            // it finds none.
            Remove(slot);
            // Flips to the outbound sprite; the return leg flips it back.
            slot.QuestNpcShip.DepartureShip(isFlip: true);
        });
    }

    /// <summary>The ship has moored: its visitor, a new one if the last has left, walks ashore.</summary>
    public void LandCitizen(NpcIdTypes npcId)
    {
        if (Slot(npcId) is not { } slot)
        {
            return;
        }

        // On the first arrival after loading, the visitor was already spawned out of sight and
        // keeps that look.
        if (slot.SpawnedNpcCitizen is null)
        {
            SpawnAndInitNpcCitizen(npcId, changeSkin: true);
        }

        Events.MakeMiniLocationNpcLanded(npcId);
        if (slot.SpawnedNpcCitizen is { } visitor)
        {
            visitor.CheckNpcQuestProgressView();
            var citizen = visitor.Node.Get<CitizenController>()!;
            var place = visitor.Node.Parent!;
            place.IsActive = true;
            // The spawn put it at the waiting place, so it is moved to the jetty before walking.
            citizen.Node.Position = Iso.ToMap(slot.QuestNpcArrivingPlace);
            citizen.StartPathToPoint(Iso.ToMap(slot.QuestNpcArrivingPlace), Iso.ToMap(slot.QuestNpcWaitingPlace));
        }
    }

    protected override void OnFirstFrame()
    {
        InitWaitOrDepartureState();
        MiniLocationGameController.Current.NpcCitizensLogistics = this;
    }

    private void InitWaitOrDepartureState()
    {
        var records = Events.LoadQuestNpcDataList();
        foreach (var slot in NpcCitizens)
        {
            // Comes before any ParkShip, as it sets the owner to call on landing and the point the
            // leg starts from. A slot without a record counts as departed, its ship at sea.
            slot.QuestNpcShip.Init(this, records.Find(slot.QuestNpcType)?.isDeparture ?? true);
        }

        foreach (var slot in NpcCitizens)
        {
            // Only a record with isDeparture false means ashore; a missing one sails in like a
            // departed one.
            if (records.Find(slot.QuestNpcType) is not { isDeparture: false })
            {
                SpawnAndInitNpcCitizen(slot.QuestNpcType, changeSkin: true);
                slot.QuestNpcShip.ParkShip(isFlip: false);
            }
            else
            {
                // Keeps the saved look and shows the visitor at its waiting place, with no
                // landing.
                SpawnAndInitNpcCitizen(slot.QuestNpcType, changeSkin: false);
                slot.SpawnedNpcCitizen!.Node.Parent!.IsActive = true;
            }
        }
    }

    private void SpawnAndInitNpcCitizen(NpcIdTypes npcId, bool changeSkin)
    {
        var records = Events.LoadQuestNpcDataList();
        if (records.Find(npcId) is not { } record)
        {
            /// <summary>
            /// A first record gets a random look whatever changeSkin says.
            /// </summary>
            records.Data.Add(new QuestNpcData { QuestNpcId = npcId, CitizenIdAppearance = GetRandomSkinCitizenId(records), isDeparture = true });
            Events.SaveQuestNpcDataList(records);
        }
        else if (changeSkin)
        {
            record.CitizenIdAppearance = GetRandomSkinCitizenId(records);
            Events.SaveQuestNpcDataList(records);
        }

        if (Slot(npcId) is not { } slot || Events.LoadQuestNpcDataList().Find(npcId) is not { } look)
        {
            return;
        }

        var data = SettingsCitizens.Current.GetCitizenData(look.CitizenIdAppearance);
        // Inactive, so the visitor stays hidden until it lands or is restored. Citizen and bubble
        // hang below this node, and Remove destroys them with it.
        var place = Add(new Node(npcId.ToString()) { LocalPosition = Iso.ToMap(slot.QuestNpcWaitingPlace), IsActive = false });
        var citizen = CitizenController.Create(data, place);
        citizen.Prepare();
        var bubble = new BuildingNotificationSpriteController(citizen.Interact);
        citizen.Node.Add(new Node { LocalPosition = new Vector2(0, BubbleHeight), UniformScale = 0.8f }).Add(bubble);
        slot.SpawnedNpcCitizen = citizen.Node.AddComponent(new NpcQuestsCitizenBehavior(npcId, data.CitizenId, bubble.Show));
        SetSpawnedCitizensForNpcController();
    }

    private void Remove(NpcCitizenRoutine slot)
    {
        slot.SpawnedNpcCitizen?.Node.Parent?.Destroy();
        slot.SpawnedNpcCitizen = null;
        SetSpawnedCitizensForNpcController();
    }

    /// <summary>
    /// Refills the quest controller's own list in place; slots whose visitor is away are skipped.
    /// </summary>
    private void SetSpawnedCitizensForNpcController()
    {
        var givers = NpcQuestsController.Current._createdNpcQuestsCitizens;
        givers.Clear();
        givers.AddRange(NpcCitizens.Select(slot => slot.SpawnedNpcCitizen).OfType<NpcQuestsCitizenBehavior>());
    }

    /// <summary>
    /// Null for a visitor without a slot here; callers then do nothing.
    /// </summary>
    private NpcCitizenRoutine? Slot(NpcIdTypes npcId) => NpcCitizens.Find(slot => slot.QuestNpcType == npcId);
}
