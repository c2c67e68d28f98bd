namespace Leafport.Engine;

/// <summary>Frame time of the current world. Calendar time is the game's business.</summary>
public static class Time
{
    /// <summary>Seconds since the previous frame.</summary>
    public static float Delta => World.Current.DeltaTime;

    /// <summary>Seconds of play since the world began.</summary>
    public static double Elapsed => World.Current.Time;
}
