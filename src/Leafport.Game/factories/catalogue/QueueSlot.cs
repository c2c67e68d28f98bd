namespace Leafport.Game.Factories;

/// <summary>One slot of a production queue: free (the default), a run with its seconds left, or a finished run.</summary>
public readonly record struct QueueSlot(FactoryProductionType Product, int Seconds, bool IsReady = false)
{
    private const string Empty = "empty";
    private const string Ready = "ready";

    public bool IsEmpty => Product == FactoryProductionType.none;

    public bool IsRun => !IsEmpty && !IsReady;

    /// <summary>An entry that names no product is a free slot; a run with unreadable seconds has none left.</summary>
    public static QueueSlot Parse(string text)
    {
        if (text.StartsWith(Empty, StringComparison.Ordinal))
        {
            return default;
        }

        var product = SaveText.Enum<FactoryProductionType>(SaveText.Field(text, '-', 0));
        var state = SaveText.Field(text, '-', 1);
        return product == FactoryProductionType.none ? default : new(product, state == Ready ? 0 : SaveText.Int(state), state == Ready);
    }

    public override string ToString() => IsEmpty ? Empty : IsReady ? $"{Product}-{Ready}" : $"{Product}-{Seconds}";
}
