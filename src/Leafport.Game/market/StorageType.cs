namespace Leafport.Game.Market;

/// <summary>The player's stores. Member names are part of save keys.</summary>
public enum StorageType
{
    StorageNone,
    StorageWeeds,
    StorageWarehouse,
    StorageStorage,
    StorageLabSeed,
}
