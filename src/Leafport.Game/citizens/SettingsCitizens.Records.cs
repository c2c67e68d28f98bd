namespace Leafport.Game.Citizens;

public sealed partial class SettingsCitizens
{
    public sealed class CitizenData
    {
        public CitizenId CitizenId { get; init; }

        public CitizenTypes CitizenType { get; init; }

        /// <summary>Money; for a special citizen, the number of collection cards.</summary>
        public int HireCost { get; set; }

        /// <summary>Five numbers joined by "/", in the order of <see cref="StatsNames"/>.</summary>
        public string CitizenStats { get; set; } = "";

        /// <summary>How often a pack holds this special citizen's cards, against the others.</summary>
        public int PackDropWeight { get; init; }

        /// <summary>Sold in offers, so packs never hold its cards.</summary>
        public bool IsAvailableInOffer { get; init; }

        public bool IsDoNotWalkOnStreets { get; init; }

        public bool IsSpecial => CitizenType == CitizenTypes.CitizenTypeSpecial;

        /// <summary>Odd ids are men and even ids women.</summary>
        public CitizenGenderTypes CitizenGenderType => (int)CitizenId % 2 == 1 ? CitizenGenderTypes.Male : CitizenGenderTypes.Female;

        public Term LocalizedCitizenName => CitizenId == CitizenId.CitizenIdNone ? default : new Term($"Citizens/{CitizenId}");

        public bool IsContainDescription => IsSpecial;

        public Term LocalizedCitizenDescription => IsContainDescription ? new Term($"Citizens/{CitizenId}/Description") : default;
    }

    public sealed class DialogueData
    {
        public DialogueStates DialogueState { get; init; }

        public List<Sprite> IconVariables { get; init; } = [];
    }

    public sealed class StatsBonusesSetup
    {
        public List<StatBonusData> Bonuses { get; init; } = [];
    }

    public sealed class StatBonusData
    {
        public StatsBonusesType BonusType { get; init; }

        public int RequireStatValue { get; init; }

        public float StatBonusValue { get; init; }
    }

    public sealed class StatBonusIcons
    {
        public StatsBonusesType BonusType { get; init; }

        public Sprite IconSprite { get; init; } = "icons/star";

        public Term LocalizedDescription => $"Citizens/Bonus/{BonusType}";
    }
}
