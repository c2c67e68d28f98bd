namespace Leafport.Game.Core;

// Durations and amounts as the player reads them.
public static partial class StaticVariables
{
    private const int Minute = 60;
    private const int Hour = 60 * Minute;
    private const int Day = 24 * Hour;
    private const int Week = 7 * Day;

    // Each unit's short form in the player's language: "3d", "3 д", "3日".
    private static readonly (int Seconds, Term Unit)[] TimeUnits =
        [(Week, "Kit/Weeks"), (Day, "Kit/Days"), (Hour, "Kit/Hours"), (Minute, "Kit/Minutes"), (1, "Kit/Seconds")];

    /// <summary>The largest unit alone: "45s", "3h".</summary>
    public static string ConvertNumberToTime(int value)
    {
        var unit = LargestUnitWithin(value, 0);
        return value <= 0 ? "0" : Count(value, unit);
    }

    /// <summary>The two largest units that are not zero, as on every timer: "0m 7s", "1h 5s", "2d 0h".</summary>
    public static string ConvertNumberToTime2Places(long value)
    {
        if (value < Minute)
        {
            return string.Concat(TimeUnits[3].Unit.With(0), Kit.UnitJoiner.Text, Count(Math.Max(value, 0), 4));
        }

        var first = LargestUnitWithin(value, value >= Week + Day ? 0 : 1);
        var rest = value % TimeUnits[first].Seconds;
        var second = rest == 0 ? first + 1 : LargestUnitWithin(rest, first + 1);
        return string.Concat(Count(value, first), Kit.UnitJoiner.Text, Count(rest, second));
    }

    private static string Count(long value, int unit) => TimeUnits[unit].Unit.With((int)(value / TimeUnits[unit].Seconds));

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

    /// <summary>
    /// "999", "12,345", "100K", "1234K", with the thousands separator of the player's language ("12.345" in German). The format
    /// applies below a thousand only.
    /// </summary>
    public static string FormattedCurrencyString(int value, string format = "") => value switch
    {
        < 1000 => value.ToString(format, World.Current.Terms.Numbers),
        < 100_000 => value.ToString("N0", World.Current.Terms.Numbers),
        _ => $"{value / 1000}K",
    };

    /// <summary>
    /// Amounts read side by side, as a wheel's prizes, in one style: when the largest of them is written in thousands, so is
    /// every one of a thousand or more ("45K" beside "135K", never "45,000" beside "135K").
    /// </summary>
    public static string FormattedCurrencyString(int value, IReadOnlyCollection<int> beside) =>
        value >= 1000 && beside.Count > 0 && beside.Max() >= 100_000 ? $"{value / 1000}K" : FormattedCurrencyString(value);
}
