namespace Leafport.Game.Store;

/// <summary>A tab of the store's strip: its button and the place in the strip where it lies.</summary>
public sealed record StoreTab(InAppStoreTab InAppStoreTab, Widget CameraTarget);
