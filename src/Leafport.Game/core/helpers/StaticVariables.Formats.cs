namespace Leafport.Game.Core;

// Durations and amounts as the player reads them.
public static partial class StaticVariables
{
    private const int Minute = 60;
    private const int Hour = 60 * Minute;
    private const int Day = 24 * Hour;
    private const int Week = 7 * Day;

    private static readonly (int Seconds, char Letter)[] TimeUnits = [(Week, 'w'), (Day, 'd'), (Hour, 'h'), (Minute, 'm'), (1, 's')];

    /// <summary>The largest unit alone: "45s", "3h".</summary>
    public static string ConvertNumberToTime(int value)
    {
        var (seconds, letter) = TimeUnits[LargestUnitWithin(value, 0)];
        return value <= 0 ? "0" : $"{value / seconds}{letter}";
    }

    /// <summary>The two largest units that are not zero, as on every timer: "0m 7s", "1h 5s", "2d 0h".</summary>
    public static string ConvertNumberToTime2Places(long value)
    {
        if (value < Minute)
        {
            return $"0m {Math.Max(value, 0)}s";
        }

        var first = LargestUnitWithin(value, value >= Week + Day ? 0 : 1);
        var rest = value % TimeUnits[first].Seconds;
        var second = rest == 0 ? first + 1 : LargestUnitWithin(rest, first + 1);
        return $"{value / TimeUnits[first].Seconds}{TimeUnits[first].Letter} {rest / TimeUnits[second].Seconds}{TimeUnits[second].Letter}";
    }

    /// <summary>The first of the units from <paramref name="from"/> on that fits in the value; the seconds for none (timers call
    /// this every frame, so it takes no predicate).</summary>
    private static int LargestUnitWithin(long value, int from)
    {
        var unit = from;
        while (unit < TimeUnits.Length - 1 && value < TimeUnits[unit].Seconds)
        {
            unit++;
        }

        return unit;
    }

    /// <summary>A short clock: "04:09" within the hour, "5:07" within the day, then "3 days".</summary>
    public static string ConvertValueToTimeView(long targetValue) => targetValue switch
    {
        < 0 => "00:00",
        < Hour => $"{targetValue / Minute:00}:{targetValue % Minute:00}",
        < Day => $"{targetValue / Hour}:{targetValue % Hour / Minute:00}",
        _ => new Term(targetValue < 2 * Day ? "Time/Day" : "Time/Days").With(targetValue / Day),
    };

    /// <summary>Hours, minutes and seconds: "27:03:09".</summary>
    public static string ConvertValueToFullTimeView(long targetValue) =>
        targetValue < 0 ? "00:00:00" : $"{targetValue / Hour:00}:{targetValue % Hour / Minute:00}:{targetValue % Minute:00}";

    /// <summary>The largest unit and the one below it, each only when not zero: "1d 1h ", "1m 1s".</summary>
    public static string MissionNumberToTime(int value)
    {
        static string Part(int count, string unit) => count > 0 ? count + unit : "";

        return value switch
        {
            >= Day => Part(value / Day, "d ") + Part(value % Day / Hour, "h "),
            >= Hour => Part(value / Hour, "h ") + Part(value % Hour / Minute, "m "),
            _ => Part(value / Minute, "m ") + Part(value % Minute, "s"),
        };
    }

    /// <summary>"999", "12,345", "100K", "1234K". The format applies below a thousand only.</summary>
    public static string FormattedCurrencyString(int value, string format = "") => value switch
    {
        < 1000 => value.ToString(format, CultureInfo.InvariantCulture),
        < 100_000 => value.ToString("N0", CultureInfo.InvariantCulture),
        _ => $"{value / 1000}K",
    };
}
