/*
 * Holds one reward card in a form that can be saved: its type and its seed, item and currency are
 * kept as enum names in string fields. Each typed property converts to or from its string on
 * access and stores nothing itself, so the two cannot drift apart. JsonIgnore keeps these
 * properties out of the JSON.
 */
using System.Text.Json.Serialization;

namespace Leafport.Game.Laboratory;

/// <summary>One saved reward card of a breeding.</summary>
public sealed class LabRewardData
{
    public string LabRewardTypeStringValue = nameof(LabReward.Currency);
    public int RewardCount;
    public string RewardSeedTypeStringValue = nameof(SeedType.SeedTypeNone);
    public string RewardItemTypeStringValue = nameof(ItemIds.ItemIdNone);
    public string RewardCurrencyTypeStringValue = nameof(CurrenciesIds.CurrencyNone);
    public bool IsCollected;
    /// <summary>
    /// Share in the weighted draw; 0 for a new strain's card, which wins by its own chance.
    /// </summary>
    public int Weight;

    [JsonIgnore]
    public LabReward LabRewardType
    {
        get => SaveText.Enum<LabReward>(LabRewardTypeStringValue);
        set => LabRewardTypeStringValue = value.ToString();
    }

    [JsonIgnore]
    public SeedType RewardSeedType
    {
        get => SaveText.Enum<SeedType>(RewardSeedTypeStringValue);
        set => RewardSeedTypeStringValue = value.ToString();
    }

    [JsonIgnore]
    public ItemIds RewardItemType
    {
        get => SaveText.Enum<ItemIds>(RewardItemTypeStringValue);
        set => RewardItemTypeStringValue = value.ToString();
    }

    [JsonIgnore]
    public CurrenciesIds RewardCurrencyType
    {
        get => SaveText.Enum<CurrenciesIds>(RewardCurrencyTypeStringValue);
        set => RewardCurrencyTypeStringValue = value.ToString();
    }
}
