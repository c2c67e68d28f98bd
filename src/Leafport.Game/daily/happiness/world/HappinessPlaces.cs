namespace Leafport.Game.Daily;

/// <summary>Where in the town litter gathers and banners hang, in tiles.</summary>
public static class HappinessPlaces
{
    /// <summary>On the lawns and paths of the gardens' block.</summary>
    public static IReadOnlyList<Vector2> Park { get; } =
        [new(25.7f, 13.3f), new(25.5f, 17.7f), new(23.7f, 17.8f), new(23.4f, 15.6f), new(26.8f, 15.8f), new(25.1f, 15.4f)];

    /// <summary>On the sand between the huts and the water.</summary>
    public static IReadOnlyList<Vector2> Beach { get; } =
        [new(54.2f, 7.2f), new(53.9f, 11.9f), new(55.6f, 16.2f), new(53.7f, 22.2f), new(55.3f, 27.6f), new(54.1f, 33.2f)];

    /// <summary>In the gutters beside the kerbs.</summary>
    public static IReadOnlyList<Vector2> Roads { get; } =
        [new(20.7f, 7.2f), new(30.6f, 12.4f), new(10.6f, 22.5f), new(25.2f, 30.7f), new(40.6f, 27.3f), new(35.4f, 10.6f)];

    /// <summary>On the corners of the busiest crossings.</summary>
    public static IReadOnlyList<Vector2> Banners { get; } =
        [new(21.4f, 21.4f), new(28.6f, 21.4f), new(21.4f, 28.6f), new(29.4f, 28.6f), new(38.6f, 21.4f), new(11.4f, 28.6f)];
}
