namespace Leafport.Game.Citizens;

public sealed partial class SettingsCitizens
{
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
