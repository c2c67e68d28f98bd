namespace Leafport.Game.Cultivation;

// Which share of customers wants which strain, in this period and the next.
public sealed partial class SettingsWeedsAndSeeds
{
    public const string WeedDemandNowSaveKey = "WeedDemandNow";
    public const string WeedDemandNextSaveKey = "WeedDemandNext";
    public const string MiniLocationWeedDemandNowSaveKey = "MiniLocationWeedDemandNow";
    public const string MiniLocationWeedDemandNextSaveKey = "MiniLocationWeedDemandNext";

    /// <summary>Seconds that a period lasts.</summary>
    public int DemandDuration;

    /// <summary>Buds, by the number of renewals already made in the period.</summary>
    public int[] DemandRenewCost = [];

    /// <summary>Indexed by the number of strains in demand.</summary>
    public List<Demands> AllDemands = [];

    /// <summary>Each city's current record as last parsed, by its key (<see cref="CityDemand"/>).</summary>
    internal Dictionary<string, ParsedDemand> ParsedDemands { get; } = [];

    private CityDemand LocalDemand => new(this, SceneController.IsInEventCity);

    /// <summary>Makes the coming period the current one and rolls another.</summary>
    public void CalculateDemand(bool isRenew = false, bool isRevertRenew = false) => LocalDemand.Roll(isRenew, isRevertRenew);

    /// <summary>The current demand, rolled first when it is absent or over.</summary>
    public DemandData[] GetAllWeedsDemands() => new CityDemand(this, IsSellingInEventCity).Current();

    public int GetNowWeedDemand(SeedType seed) => Array.Find(GetAllWeedsDemands(), demand => demand.TargetSeedType == seed).DemandValue;

    public SeedType GetNextDemandSeedType() => LocalDemand.NextTop();

    public int GetActualRenewValueIndex() => LocalDemand.RenewIndex;

    public TimeSpan GetDemandTimeLeft() => LocalDemand.TimeLeft;

    /// <summary>For when an upgrade of the seed market completes.</summary>
    public void TryChangeDemandOnLevelUp()
    {
        if (IsHasUnlocksOnLevel())
        {
            RollNewStrainsIntoDemand();
        }
    }

    private void RollNewStrainsIntoDemand()
    {
        for (var roll = 0; roll < 3; roll++)
        {
            CalculateDemand();
        }
    }

    /// <summary>The ways to share the customers among one number of strains.</summary>
    public sealed class Demands
    {
        public List<DemandVariant> DemandVariants = [];
    }

    /// <summary>A percentage for each strain, dealt out at random.</summary>
    public sealed class DemandVariant
    {
        public int[] Variants = [];
    }

    /// <summary>The percentage of customers that want a strain.</summary>
    public readonly record struct DemandData(SeedType TargetSeedType, int DemandValue);
}
