namespace Leafport.Services.LiveOps;

/// <summary>Something that the service can count or give, under the name that the game's rewards use.</summary>
public sealed record GameItem
{
    public string CurrencyId { get; init; } = "";

    public string Sprite { get; init; } = "";
}
