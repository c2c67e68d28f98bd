using Leafport.Services.LiveOps;

namespace Leafport.Game.Store;

/// <summary>Whether what the live-ops service delivers can be offered: its price and every reward must name what the game knows.</summary>
public static class LiveOpsRecords
{
    /// <summary>A slot that is free, or priced in a currency of the game, and whose rewards all can be granted.</summary>
    public static bool IsOffered(StoreSlot slot) => IsOffered(slot.Item, $"store item {slot.Item.Id}");

    public static bool IsOffered(StoreItem item, string what)
    {
        var fault = item.Price.Kind switch
        {
            PriceKind.Free => null,
            PriceKind.Currency when SaveText.Enum(item.Price.CurrencyId, CurrenciesIds.CurrencyNone) == CurrenciesIds.CurrencyNone =>
                $"is priced in '{item.Price.CurrencyId}'",
            PriceKind.Currency when item.Price.Amount <= 0 => $"costs {item.Price.Amount}",
            PriceKind.Currency => null,
            _ => "is sold for adverts, which no store row plays",
        };
        fault ??= item.Reward.Count == 0 ? "gives nothing" : item.Multiplier < 1 ? $"has a multiplier of {item.Multiplier}" : null;
        fault ??= item.Reward.Select(RewardFault).FirstOrDefault(each => each is not null);
        if (fault is not null)
        {
            Log.Warning($"The live-ops {what} {fault}, and is not offered.");
        }

        return fault is null;
    }

    private static string? RewardFault(RewardEntry entry) => entry switch
    {
        { Amount: <= 0 } => $"gives {entry.Amount} of '{entry.CurrencyId}'",
        _ when World.Current.Require<ILiveOps>().Catalogue.FindItem(entry.CurrencyId) is null => $"gives '{entry.CurrencyId}', no game item",
        _ when RewardName.Of(entry.CurrencyId).Kind is RewardKind.Unknown => $"gives '{entry.CurrencyId}', which the game cannot grant",
        _ => null,
    };
}
