/*
 * Prints benchmark figures as name and value lines, times actions by wall clock and picks
 * percentiles.
 */
using System.Diagnostics;

namespace Leafport.Tools;

/// <summary>Timing, and the bench's output.</summary>
internal static class Figures
{
    public static void Print(string name, double value) => Console.WriteLine($"{name}: {value:0.##}");

    public static double Milliseconds(Action action)
    {
        var start = Stopwatch.GetTimestamp();
        action();
        return Stopwatch.GetElapsedTime(start).TotalMilliseconds;
    }

    /// <summary>
    /// The index rounds down, without interpolation: of 10 values, percent 99 takes index 8, not
    /// the largest. An empty list throws.
    /// </summary>
    public static double Percentile(this List<double> values, int percent) => values.Order().ElementAt((values.Count - 1) * percent / 100);
}
