namespace Leafport.Game.Store;

/// <summary>A card of the store: the tab and the option that it sells.</summary>
public sealed record PackOptionKey(InAppStoreTab Tab, InAppStoreOptionId Option);
