namespace Leafport.Game.Factories;

/// <summary>What it takes to open a queue slot: nothing any more, a player level, or a price.</summary>
public readonly record struct SlotTerms(bool IsUnlocked, int Level, CurrenciesIds Currency, int Price)
{
    public static SlotTerms Parse(string entry)
    {
        if (entry.StartsWith(SettingsFactories.UnlockedSlot, StringComparison.Ordinal))
        {
            return new(true, 0, default, 0);
        }

        var (kind, number) = (SaveText.Field(entry, '_', 0), SaveText.IntField(entry, '_', 1));
        return SaveText.TryEnum(kind, out CurrenciesIds currency)
            ? new(false, 0, currency, number)
            : new(false, number, default, 0);
    }
}
