namespace Leafport.Game.Citizens;

/// <summary>The start-up service that puts the fixed NPCs in their places.</summary>
public sealed class NpcCreatorController(CityMap map) : Service
{
    public override void Init()
    {
        foreach (var (index, (id, place)) in map.Npcs.Zip(map.NpcPlaces).Index())
        {
            Node.Add(new NpcCreator(id, isFlip: index % 2 == 1) { LocalPosition = Iso.ToMap(place) }).Init();
        }

        IsInitialized = true;
    }
}
