namespace Leafport.Game.Daily;

/// <summary>Where in the town litter gathers and banners hang, in tiles.</summary>
public static class HappinessPlaces
{
    /// <summary>On the lawns and paths of the gardens' block.</summary>
    public static IReadOnlyList<Vector2> Park { get; } =
        [new(22.6f, 12.4f), new(27.4f, 12.8f), new(22.8f, 17.6f), new(27.2f, 17.9f), new(25.1f, 15.4f), new(21.8f, 15.2f)];

    /// <summary>On the sand between the huts and the water.</summary>
    public static IReadOnlyList<Vector2> Beach { get; } =
        [new(54.2f, 7.2f), new(53.9f, 11.9f), new(55.6f, 16.2f), new(53.7f, 22.2f), new(55.3f, 27.6f), new(54.1f, 33.2f)];

    /// <summary>In the gutters beside the kerbs.</summary>
    public static IReadOnlyList<Vector2> Roads { get; } =
        [new(20.7f, 7.2f), new(30.6f, 12.4f), new(10.6f, 22.5f), new(25.2f, 30.7f), new(40.6f, 27.3f), new(35.4f, 10.6f)];

    /// <summary>On the corners of the busiest crossings.</summary>
    public static IReadOnlyList<Vector2> Banners { get; } =
        [new(19.2f, 19.2f), new(30.8f, 19.2f), new(19.2f, 30.8f), new(30.8f, 30.8f), new(40.8f, 19.2f), new(9.2f, 29.2f)];
}
