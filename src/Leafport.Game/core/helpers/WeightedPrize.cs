namespace Leafport.Game.Core;

/// <summary>One entry of a prize table: "name:weight_amount", where the amount may be a range "min-max" that excludes its max.</summary>
public readonly record struct WeightedPrize(string Name, int Weight, int Min, int Max)
{
    /// <summary>Reads entries joined by "/", skipping bad ones.</summary>
    public static List<WeightedPrize> ParseTable(string? table)
    {
        var prizes = new List<WeightedPrize>();
        foreach (var entry in SaveText.Split(table))
        {
            if (entry.Split(':', '_') is [{ Length: > 0 } name, var weightText, var amountText]
                && amountText.Split('-') is { Length: <= 2 } bounds
                && TryRead(weightText, out var weight) && TryRead(bounds[0], out var min) && TryRead(bounds[^1], out var max))
            {
                prizes.Add(new WeightedPrize(name, weight, min, max));
            }
            else
            {
                SaveText.ReportUnreadable(entry);
            }
        }

        return prizes;
    }

    /// <summary>A prize picked by weight; null from an empty table.</summary>
    public static WeightedPrize? Draw(IReadOnlyList<WeightedPrize> table) =>
        table.Count == 0 ? null : table[StaticVariables.GetRandomValue([.. table.Select(prize => prize.Weight)])];

    public int DrawAmount() => Rng.Range(Min, Max);

    private static bool TryRead(string digits, out int value) =>
        int.TryParse(digits, NumberStyles.None, CultureInfo.InvariantCulture, out value);
}
