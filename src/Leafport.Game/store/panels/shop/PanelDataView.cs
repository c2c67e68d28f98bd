namespace Leafport.Game.Store;

/// <summary>A tab of the tabbed store: its button, its page and the dot of a free option waiting there.</summary>
public sealed record PanelDataView(InAppStoreTab Tab, KitButton Button, Widget View, Widget? Dot);
