namespace Leafport.Services.LiveOps;

/// <summary>The slots that fill one tab of the store.</summary>
public sealed class MyStorePage
{
    public string Name { get; init; } = "";

    public string IapTab { get; init; } = "";

    public bool ShowInTabs { get; init; } = true;

    public List<StoreSlot> Slots { get; init; } = [];
}
