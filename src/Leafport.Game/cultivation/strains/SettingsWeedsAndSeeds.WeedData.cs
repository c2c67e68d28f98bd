using System.Collections.Concurrent;

namespace Leafport.Game.Cultivation;

public sealed partial class SettingsWeedsAndSeeds
{
    /// <summary>One strain. Its pictures are shared drawings, filled in with its colours.</summary>
    public sealed class WeedData
    {
        public SeedType Seed;
        public List<LocationType> LocationType = [City.LocationType.MainLocation];
        public WeedStrainType WeedStrain;

        /// <summary>Seconds from planting to harvest, without buffs.</summary>
        public int GrowDuration = 10;

        /// <summary>When waterings are due, in percent of the growth.</summary>
        public int[] WateringPoints = [];
        public int FlaconWeedCapacity = StandardContainerCapacity;
        public int SeedBuyCost = 1;
        public int WeedSellCost = 2;

        /// <summary>A level of the seed market, or <see cref="QuestOnlyMarketLevel"/>, or <see cref="LabOnlyMarketLevel"/>.</summary>
        public int WeedUnlocksOnMarketLevel = 1;

        /// <summary>Units harvested after 0, 1, 2 and 3 waterings.</summary>
        public string WeedGrowResult = "1/1/1/1";
        public Color LeafColor = Color.White;
        public Color LeafBudColor = Color.White;
        public Color BudColor = Color.White;
        public string LeafPatternName = SaveText.None;
        public Color LeafPatternColor = Color.White;

        private readonly ConcurrentDictionary<(string Drawing, bool IsPatterned),
            ((Color, Color, Color, string, Color) Colours, Sprite Sprite)> _made = new();

        /// <summary>Whether it grows as the bushy plant of its own, in stages, rather than as the shared one.</summary>
        public bool IsNewBushModel;

        /// <summary>What a full harvest is worth in experience, before a quest's bonus.</summary>
        public int WeedExpReward;

        /// <summary>Seconds that each unit adds to a quest.</summary>
        public int QuestDuration;

        /// <summary>Percent chance of a laboratory seed after 0, 1, 2 and 3 waterings.</summary>
        public string SeedLabDropChance = "0/0/0/0";

        /// <summary>Seconds.</summary>
        public int LabBreedingDuration;

        /// <summary>The price in buds of one missing unit.</summary>
        public int BudsCost;

        public Term LocalizedWeedName => $"Strain/{Seed}/Name";

        public Term LocalizedWeedShortName => $"Strain/{Seed}/Short";

        public Term LocalizedSubtitle => $"Strain/{Seed}/Subtitle";

        public Term LocalizedDescription => $"Strain/{Seed}/Description";

        public Term LocalizedFullDescription => LocalizedDescription;

        public Term LocalizedFullDescriptionShort => LocalizedSubtitle;

        public Sprite SeedIcon => Coloured("strains/bud");

        public Sprite SeedStorageIcon => Coloured("strains/packet");

        public Sprite FlaconIcon => Coloured("strains/flacon");

        public Sprite SeedBgIcon => Coloured("strains/cell");

        public Sprite PlantModelUi => Coloured("strains/plant");

        /// <summary>The parts that a growing plant is drawn from.</summary>
        public (Sprite Leaf, Sprite Bud) PlantModel => (Coloured("strains/fan"), InColours("strains/cola"));

        private Sprite InColours(string drawing) => Made(drawing, isPatterned: false);

        // Every leaf carries all the patterns in its own colour; the strain's is the one that gets another.
        private Sprite Coloured(string drawing) => Made(drawing, isPatterned: true);

        // A strain's icons are asked for with every sale, harvest and planting: each is made once for the colours it is in.
        private Sprite Made(string drawing, bool isPatterned)
        {
            var colours = (LeafColor, LeafBudColor, BudColor, isPatterned ? LeafPatternName : SaveText.None, LeafPatternColor);
            if (_made.TryGetValue((drawing, isPatterned), out var known) && known.Colours == colours)
            {
                return known.Sprite;
            }

            var sprite = new Sprite(drawing).With("main", LeafColor).With("accent", LeafBudColor).With("bud", BudColor);
            sprite = SaveText.IsNone(colours.Item4) ? sprite : sprite.With(LeafPatternName, LeafPatternColor);
            _made[(drawing, isPatterned)] = (colours, sprite);
            return sprite;
        }
    }
}
