namespace Leafport.Game.Factories;

public sealed partial class SettingsFactories
{
    /// <summary>One kind of factory.</summary>
    public sealed class FactorySetup
    {
        public FactoryTypes FactoryType;

        /// <summary>In display order; the first comes with the building.</summary>
        public List<FactoryProductionType> AllProductions = [];
        public List<FactoryTerminal> FactoryTerminals = [];

        public Term LocalizedFactoryWorkplaceDescription => $"Factory/{FactoryType}/Workplace";
    }

    /// <summary>One workplace. It starts at level 0, and entry n of each level table is the upgrade to level n.</summary>
    public sealed class FactoryTerminal
    {
        public Sprite TerminalIcon = "icons/factory";

        /// <summary>The five queue slots at first: "unlocked", "Level_n" or "currency_price", joined by "/".</summary>
        public string ProductionLineSlotsUnlocksSetup = "";
        public int[] UpgradeCost = [];

        /// <summary>Seconds.</summary>
        public int[] UpgradeDuration = [];

        /// <summary>Player levels.</summary>
        public int[] UnlockLevel = [];

        /// <summary>Seconds, by queue slot.</summary>
        public int[] SlotUnlockDurations = [];
    }

    /// <summary>One product and its recipe.</summary>
    public sealed class FactoryProductionSetup
    {
        public FactoryProductionType ProductionType;
        public int BaseSellPrice;

        /// <summary>Seconds that a run takes.</summary>
        public int BaseCraftDuration;
        public int CraftCost;

        /// <summary>"strain or product:units" entries joined by "/".</summary>
        public string CraftingRecipe = "";

        /// <summary>Counted from 1, whereas workplace levels start at 0.</summary>
        public int UnlockOnWorkplaceLevel = 1;
        public int CaseCapacity = SettingsWeedsAndSeeds.StandardContainerCapacity;

        /// <summary>Units that a run yields.</summary>
        public int ProductionAmount = 1;

        /// <summary>Experience for each unit in a quest.</summary>
        public int QuestExpReward;

        /// <summary>Seconds that each unit adds to a quest.</summary>
        public int QuestDuration;

        /// <summary>The price in buds of one missing unit.</summary>
        public int BudsCost;

        public List<(string Name, int Count)> Ingredients => SaveText.Counts(CraftingRecipe);

        public Term LocalizedTitleUsedDescription => $"Product/{ProductionType}/Title";

        public Term LocalizedSubTitle => $"Product/{ProductionType}/Subtitle";

        public Term LocalizedSoldUsedDescription => $"Product/{ProductionType}/Use";

        public Sprite IconSprite => $"products/{ProductionType}";
    }
}
