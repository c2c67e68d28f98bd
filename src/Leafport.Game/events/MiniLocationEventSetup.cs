namespace Leafport.Game.Events;

/// <summary>The scene, currencies and visitors of one kind of event.</summary>
public sealed class MiniLocationEventSetup
{
    public MiniLocationEventType EventType;

    /// <summary>The event city's money.</summary>
    public CurrenciesIds MiniLocationCurrencyId;

    /// <summary>Sales and quests also pay the progress currency.</summary>
    public bool IsUseAnotherCurrencyForProgression;

    /// <summary>The currency whose earnings advance the reward track.</summary>
    public CurrenciesIds MiniLocationRewardCurrencyId;

    /// <summary>A quest pays progress by the units it asked for, not by its money.</summary>
    public bool IsRewardEqualsProduction;
    public Sprite? MiniLocationLoadingScreen;
    public string MiniLocationSceneName = "";
    public BuildingId WarehouseId;
    public bool IsSpawnCitizens;

    /// <summary>The looks that the quest givers may wear.</summary>
    public List<CitizenId> NpcCitizens = [];
}
