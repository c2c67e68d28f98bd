/*
 * Keeps the saved record of when adverts last paid for things, along with the bribe counts. Each
 * single date lives in a public string field, and the DateTime property for it converts on every
 * read and write, so the text is the only state. The checks in Rewarded and Interstitial compare
 * these dates with the cool-down lengths set in SettingsAds.
 */
using System.Text.Json.Serialization;

namespace Leafport.Game.Store;

public sealed partial class SettingsAds
{
    /// <summary>When an advert last paid for each thing. An absent date reads as never, so that its cool-down is over; a damaged one as now.</summary>
    public sealed class VideoSkipCoolDowns
    {
        /// <summary>
        /// Static, so it is ready before any instance's field initialisers copy it. A date missing
        /// from the saved JSON keeps this starting value.
        /// </summary>
        private static readonly string Never = Stamp(StaticVariables.DefaultDateTime);

        /// <summary>
        /// The field names, not those of the properties, are what gets saved: renaming one would
        /// lose players' dates and read as a cool-down that is over.
        /// </summary>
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
        /// <summary>
        /// Nothing in this class ties the two counts to the hourly and daily bribe dates, so code
        /// that starts a new period must update both.
        /// </summary>
        public int BribeAdPerHour;
        public int BribeAdPerDay;
        /// <summary>
        /// Buildings, factory lines and merges each need a date of their own, hence collections;
        /// the fields above hold one date for the whole town.
        /// </summary>
        public SettingsBuildings.BuildingVideoSkipCollection BuildingVideoSkipCollection = new();
        public SettingsBuildings.FactoryLineVideoSkipCollection FactoryLineVideoSkipCollection = new();
        public SettingsItems.MergeItemsVideoSkipCollection MergeItemsVideoSkipCollection = new();

        /// <summary>
        /// Ignored because the string field already carries the date; saving both would store it
        /// twice, with two values that could disagree on loading.
        /// </summary>
        [JsonIgnore]
        public DateTime DemandRenewVideoSkipDateTime
        {
            // Parsed on each read. A damaged text gives the present moment, so the time elapsed is
            // about zero and the offer is held back.
            get => StaticVariables.ConvertStampToDateTime(DemandRenewVideoSkipDateTimeStringValue);
            set => DemandRenewVideoSkipDateTimeStringValue = Stamp(value);
        }

        [JsonIgnore]
        public DateTime NpcQuestRenewVideoSkipDateTime
        {
            get => StaticVariables.ConvertStampToDateTime(NpcQuestRenewVideoSkipDateTimeStringValue);
            set => NpcQuestRenewVideoSkipDateTimeStringValue = Stamp(value);
        }

        [JsonIgnore]
        public DateTime ObjectiveRenewVideoSkipDateTime
        {
            get => StaticVariables.ConvertStampToDateTime(ObjectiveRenewVideoSkipDateTimeStringValue);
            set => ObjectiveRenewVideoSkipDateTimeStringValue = Stamp(value);
        }

        [JsonIgnore]
        public DateTime BuyFactoryProductionSkipDateTime
        {
            get => StaticVariables.ConvertStampToDateTime(BuyFactoryProductionSkipDateTimeStringValue);
            set => BuyFactoryProductionSkipDateTimeStringValue = Stamp(value);
        }

        [JsonIgnore]
        public DateTime NewsPaperAdSkipDateTime
        {
            get => StaticVariables.ConvertStampToDateTime(NewsPaperAdSkipDateTimeStringValue);
            set => NewsPaperAdSkipDateTimeStringValue = Stamp(value);
        }

        [JsonIgnore]
        public DateTime FlyerAdSkipDateTime
        {
            get => StaticVariables.ConvertStampToDateTime(FlyerAdSkipDateTimeStringValue);
            set => FlyerAdSkipDateTimeStringValue = Stamp(value);
        }

        /// <summary>
        /// The field behind this property lacks the "Ad" of its name, as does the daily one; search
        /// for both when changing either.
        /// </summary>
        [JsonIgnore]
        public DateTime BribePerHourAdSkipDateTime
        {
            get => StaticVariables.ConvertStampToDateTime(BribePerHourSkipDateTimeStringValue);
            set => BribePerHourSkipDateTimeStringValue = Stamp(value);
        }

        [JsonIgnore]
        public DateTime BribePerDayAdSkipDateTime
        {
            get => StaticVariables.ConvertStampToDateTime(BribePerDaySkipDateTimeStringValue);
            set => BribePerDaySkipDateTimeStringValue = Stamp(value);
        }

        /// <summary>
        /// Written by Rewarded.WatchAd and read by Interstitial.IsAbleShowAd, so it is the link
        /// between the two kinds of advert.
        /// </summary>
        [JsonIgnore]
        public DateTime InterstitialAfterRewardedDateTime
        {
            get => StaticVariables.ConvertStampToDateTime(InterstitialAfterRewardedDateTimeStringValue);
            set => InterstitialAfterRewardedDateTimeStringValue = Stamp(value);
        }

        [JsonIgnore]
        public DateTime NpcQuestInterstitialDateTime
        {
            get => StaticVariables.ConvertStampToDateTime(NpcQuestInterstitialDateTimeStringValue);
            set => NpcQuestInterstitialDateTimeStringValue = Stamp(value);
        }

        /// <summary>
        /// Shared by the setters and Never, so that every date is written in the same text form.
        /// </summary>
        private static string Stamp(DateTime date) => StaticVariables.DateTimeAsSaveValue(date);
    }
}
