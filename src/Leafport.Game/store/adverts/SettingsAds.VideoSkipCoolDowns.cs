using System.Text.Json.Serialization;

namespace Leafport.Game.Store;

public sealed partial class SettingsAds
{
    /// <summary>When an advert last paid for each thing. An absent date reads as never, so that its cool-down is over; a damaged one as now.</summary>
    public sealed class VideoSkipCoolDowns
    {
        private static readonly string Never = Stamp(StaticVariables.DefaultDateTime);

        public string DemandRenewVideoSkipDateTimeStringValue = Never;
        public string NpcQuestRenewVideoSkipDateTimeStringValue = Never;
        public string ObjectiveRenewVideoSkipDateTimeStringValue = Never;
        public string BuyFactoryProductionSkipDateTimeStringValue = Never;
        public string NewsPaperAdSkipDateTimeStringValue = Never;
        public string FlyerAdSkipDateTimeStringValue = Never;
        public string BribePerHourSkipDateTimeStringValue = Never;
        public string BribePerDaySkipDateTimeStringValue = Never;
        public string InterstitialAfterRewardedDateTimeStringValue = Never;
        public string NpcQuestInterstitialDateTimeStringValue = Never;
        public int BribeAdPerHour;
        public int BribeAdPerDay;
        public SettingsBuildings.BuildingVideoSkipCollection BuildingVideoSkipCollection = new();
        public SettingsBuildings.FactoryLineVideoSkipCollection FactoryLineVideoSkipCollection = new();
        public SettingsItems.MergeItemsVideoSkipCollection MergeItemsVideoSkipCollection = new();

        [JsonIgnore]
        public DateTime DemandRenewVideoSkipDateTime
        {
            get => VideoSkipEntry.ReadStamp(DemandRenewVideoSkipDateTimeStringValue);
            set => DemandRenewVideoSkipDateTimeStringValue = Stamp(value);
        }

        [JsonIgnore]
        public DateTime NpcQuestRenewVideoSkipDateTime
        {
            get => VideoSkipEntry.ReadStamp(NpcQuestRenewVideoSkipDateTimeStringValue);
            set => NpcQuestRenewVideoSkipDateTimeStringValue = Stamp(value);
        }

        [JsonIgnore]
        public DateTime ObjectiveRenewVideoSkipDateTime
        {
            get => VideoSkipEntry.ReadStamp(ObjectiveRenewVideoSkipDateTimeStringValue);
            set => ObjectiveRenewVideoSkipDateTimeStringValue = Stamp(value);
        }

        [JsonIgnore]
        public DateTime BuyFactoryProductionSkipDateTime
        {
            get => VideoSkipEntry.ReadStamp(BuyFactoryProductionSkipDateTimeStringValue);
            set => BuyFactoryProductionSkipDateTimeStringValue = Stamp(value);
        }

        [JsonIgnore]
        public DateTime NewsPaperAdSkipDateTime
        {
            get => VideoSkipEntry.ReadStamp(NewsPaperAdSkipDateTimeStringValue);
            set => NewsPaperAdSkipDateTimeStringValue = Stamp(value);
        }

        [JsonIgnore]
        public DateTime FlyerAdSkipDateTime
        {
            get => VideoSkipEntry.ReadStamp(FlyerAdSkipDateTimeStringValue);
            set => FlyerAdSkipDateTimeStringValue = Stamp(value);
        }

        [JsonIgnore]
        public DateTime BribePerHourAdSkipDateTime
        {
            get => VideoSkipEntry.ReadStamp(BribePerHourSkipDateTimeStringValue);
            set => BribePerHourSkipDateTimeStringValue = Stamp(value);
        }

        [JsonIgnore]
        public DateTime BribePerDayAdSkipDateTime
        {
            get => VideoSkipEntry.ReadStamp(BribePerDaySkipDateTimeStringValue);
            set => BribePerDaySkipDateTimeStringValue = Stamp(value);
        }

        [JsonIgnore]
        public DateTime InterstitialAfterRewardedDateTime
        {
            get => VideoSkipEntry.ReadStamp(InterstitialAfterRewardedDateTimeStringValue);
            set => InterstitialAfterRewardedDateTimeStringValue = Stamp(value);
        }

        [JsonIgnore]
        public DateTime NpcQuestInterstitialDateTime
        {
            get => VideoSkipEntry.ReadStamp(NpcQuestInterstitialDateTimeStringValue);
            set => NpcQuestInterstitialDateTimeStringValue = Stamp(value);
        }

        private static string Stamp(DateTime date) => StaticVariables.DateTimeAsSaveValue(date);
    }
}
