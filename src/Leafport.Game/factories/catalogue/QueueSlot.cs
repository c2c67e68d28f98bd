using System.Runtime.CompilerServices;

namespace Leafport.Game.Factories;

/// <summary>One slot of a production queue: free (the default), a run with its seconds left, or a finished run.</summary>
public readonly record struct QueueSlot(FactoryProductionType Product, int Seconds, bool IsReady = false)
{
    private const string Empty = "empty";
    private const string Ready = "ready";

    public bool IsEmpty => Product == FactoryProductionType.none;

    public bool IsRun => !IsEmpty && !IsReady;

    /// <summary>An entry that names no product is a free slot; a run with unreadable seconds has none left.</summary>
    /// <remarks>Read in place, since every running factory reads its queue each second.</remarks>
    public static QueueSlot Parse(ReadOnlySpan<char> text)
    {
        if (text.StartsWith(Empty, StringComparison.Ordinal))
        {
            return default;
        }

        var product = SaveText.EnumField<FactoryProductionType>(text, '-', 0);
        var state = SaveText.FieldSpan(text, '-', 1);
        var isReady = state.SequenceEqual(Ready);
        return product == FactoryProductionType.none ? default : new(product, isReady ? 0 : SaveText.IntField(state, '-', 0), isReady);
    }

    public override string ToString() => IsEmpty ? Empty : IsReady ? $"{Product}-{Ready}" : $"{Product}-{Seconds}";

    /// <summary>Adds what <see cref="ToString"/> gives, without a string of its own.</summary>
    public void WriteTo(ref DefaultInterpolatedStringHandler text)
    {
        if (IsEmpty)
        {
            text.AppendLiteral(Empty);
            return;
        }

        text.AppendFormatted(Product);
        text.AppendLiteral("-");
        if (IsReady)
        {
            text.AppendLiteral(Ready);
        }
        else
        {
            text.AppendFormatted(Seconds);
        }
    }
}
