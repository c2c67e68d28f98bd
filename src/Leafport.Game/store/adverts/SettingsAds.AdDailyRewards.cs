using System.Text.Json.Serialization;

namespace Leafport.Game.Store;

// The cinema's daily track: each advert watched there moves it on, and at each threshold a slot pays one more prize.
public sealed partial class SettingsAds
{
    private const string AdDailyRewardsKey = "AdDailyRewards";

    /// <summary>Starts the day's track when the last one belongs to another day; the record is read afresh each time.</summary>
    public AdDailyRewards LoadAdDailyRewards() =>
        SaveText.LoadJson<AdDailyRewards>(AdDailyRewardsKey) is { } saved ? VerifyResetData(saved) : GetClearData();

    public AdDailyRewards GetClearData()
    {
        var record = new AdDailyRewards
        {
            ResetDateTime = Now,
            adDailyRewardStatusList = [.. CountsOfWatchedAdsToGetRewards.Select(_ => AdDailyRewardStatus.Locked)],
        };
        SaveAdDailyRewards(record);
        return record;
    }

    /// <summary>The record itself on its own day; a fresh one on any other.</summary>
    public AdDailyRewards VerifyResetData(AdDailyRewards record)
    {
        if (record.ResetDateTime.Date != Now.Date)
        {
            return GetClearData();
        }

        // A track saved before the thresholds grew has a slot too few: the new ones start locked.
        while (record.adDailyRewardStatusList.Count < CountsOfWatchedAdsToGetRewards.Length)
        {
            record.adDailyRewardStatusList.Add(AdDailyRewardStatus.Locked);
        }

        return record;
    }

    /// <summary>Counts a cinema advert watched to its end; every threshold it reaches makes its slot ready.</summary>
    public void TryToUnlockAdDailyReward()
    {
        var record = LoadAdDailyRewards();
        record.countOfWatchedAds++;
        for (var slot = 0; slot < CountsOfWatchedAdsToGetRewards.Length; slot++)
        {
            if (record.adDailyRewardStatusList[slot] == AdDailyRewardStatus.Locked && record.countOfWatchedAds >= CountsOfWatchedAdsToGetRewards[slot])
            {
                record.adDailyRewardStatusList[slot] = AdDailyRewardStatus.ReadyToCollect;
            }
        }

        SaveAdDailyRewards(record);
    }

    public void CollectAdDailyReward(int index)
    {
        var record = LoadAdDailyRewards();
        if (index >= 0 && index < record.adDailyRewardStatusList.Count)
        {
            record.adDailyRewardStatusList[index] = AdDailyRewardStatus.Collected;
            SaveAdDailyRewards(record);
        }
    }

    public void SaveAdDailyRewards(AdDailyRewards record) => SaveText.SaveJson(AdDailyRewardsKey, record);

    /// <summary>One calendar day of the cinema's track.</summary>
    public sealed class AdDailyRewards
    {
        public string resetDateTimeStringValue = "";
        [JsonConverter(typeof(EnumNumbersConverter<AdDailyRewardStatus>))]
        public List<AdDailyRewardStatus> adDailyRewardStatusList = [];
        public int countOfWatchedAds;

        [JsonIgnore]
        public DateTime ResetDateTime
        {
            get => StaticVariables.ConvertStringToDateTime(resetDateTimeStringValue);
            set => resetDateTimeStringValue = StaticVariables.DateTimeAsSaveValue(value);
        }
    }
}
