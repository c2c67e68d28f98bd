namespace Leafport.Services.Backend;

/// <summary>One item of a catalogue of the backend; what its custom data means is the game's business.</summary>
public sealed record CatalogueItem
{
    public string ItemId { get; init; } = "";

    public string DisplayName { get; init; } = "";

    public string Description { get; init; } = "";

    public string CustomData { get; init; } = "";
}
