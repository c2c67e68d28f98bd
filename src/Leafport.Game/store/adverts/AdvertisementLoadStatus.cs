namespace Leafport.Game.Store;

/// <summary>Whether an advert is ready to be shown.</summary>
public enum AdvertisementLoadStatus
{
    NotLoaded,
    Loading,
    Loaded,
}
