namespace Leafport.Services.Storage;

/// <summary>Why a file in the data folder cannot be used, as far as the player can do something about it.</summary>
public enum StorageFailure
{
    Other,
    DiskFull,
    ReadOnly,

    /// <summary>Another game holds the data folder.</summary>
    InUse,
}
