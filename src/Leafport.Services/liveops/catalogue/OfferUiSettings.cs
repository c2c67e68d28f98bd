namespace Leafport.Services.LiveOps;

/// <summary>An offer's own look: colours as "#rrggbb" or "#rrggbbaa" (empty keeps the window's own) and store pictures by name.</summary>
public sealed class OfferUiSettings
{
    /// <summary>The glow behind the goods.</summary>
    public string VfxColor { get; init; } = "";

    public string BgColor { get; init; } = "";

    /// <summary>Who presents the offer.</summary>
    public string CharacterImageLocal { get; init; } = "";

    /// <summary>The picture of the offer's button on the city screen.</summary>
    public string NotificationImageLocal { get; init; } = "";
}
