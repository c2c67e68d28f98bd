namespace Leafport.Game.Citizens;

// The special citizen that the store offers for hire, and when.
public sealed partial class SettingsCitizens
{
    public const string CitizenSpecialPromotionEventDataSaveKey = "CitizenSpecialPromotionEventData";

    /// <summary>The saved state of the promotion of a special citizen: member names and save stamps.</summary>
    public sealed class SpecialPromotionEventData
    {
        public string currentSpecialId = "";
        public string previousSpecialId = "";
        public string currentPromotionState = "";
        public string firstOfferDelayDate = "";
        public string offerStartDate = "";
        public string offerCooldownDate = "";
    }
}
