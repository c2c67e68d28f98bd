namespace Leafport.Game.Core;

/// <summary>Carries what was gained during an absence from the start-up scene into the city, until the player has seen it.</summary>
public sealed class OfflineActivityHolder : Component, ISingleton
{
    public int OfflineMarketSellingsValue { get; private set; }

    /// <summary>True while offline progress is being computed, when every sale counts toward the summary.</summary>
    public bool IsLaunchGameState { get; set; } = true;

    public bool IsEmpty { get; private set; } = true;

    /// <summary>The whole absence in seconds, uncapped.</summary>
    public int OfflineElapsedTimeValue { get; private set; }

    public List<GrowedSeedData> GrowedSeeds { get; } = [];

    /// <summary>Starts a new summary in place of any that was never shown.</summary>
    public static OfflineActivityHolder Init()
    {
        OfflineActivityHolder.instance?.Node.Destroy();
        return GameSetup.AddLasting<OfflineActivityHolder>(World.Current);
    }

    public void AddElapsedTimeValue(int targetTime) => OfflineElapsedTimeValue = targetTime;

    public void AddCurrency(int addValue)
    {
        IsEmpty = false;
        OfflineMarketSellingsValue += addValue;
    }

    public void AddSeed(SeedType targetSeedType, int addValue)
    {
        IsEmpty = false;
        if (GrowedSeeds.Find(entry => entry.TargetSeedType == targetSeedType) is not { } strain)
        {
            GrowedSeeds.Add(strain = new GrowedSeedData { TargetSeedType = targetSeedType });
        }

        strain.Count += addValue;
    }

    /// <summary>Ends the summary, and sends in the customers who gathered meanwhile.</summary>
    public void Remove()
    {
        if (Node.IsDoomed)
        {
            return;
        }

        GameController.instance?.AddCustomersToMarkets(OfflineElapsedTimeValue);
        if (GuiController.instance is { } gui)
        {
            gui.IsAvailableRateUs = SettingsRateUs.Current.IsAvailableToShowRateUs(true);
        }

        Node.Destroy();
    }

    public sealed class GrowedSeedData
    {
        public SeedType TargetSeedType;
        public int Count;
    }
}
