namespace Leafport.Game.Laboratory;

/// <summary>Where one research stands, read from the save and the clock.</summary>
public readonly record struct ResearchStatus(LabResearchSetup Setup, int Level, bool IsRunning, double Elapsed)
{
    public LabResearchTypeId Id => Setup.ResearchTypeId;

    /// <summary>The last level; every list holds one entry more.</summary>
    public int MaxLevel => Math.Max(0, Setup.Cost.Length - 1);

    public bool IsMax => Level >= MaxLevel;

    /// <summary>The step up from the present level, in seconds; 0 at the top.</summary>
    public int Duration => IsMax ? 0 : Entry(Setup.Duration, Level + 1);

    public int Cost => IsMax ? 0 : Entry(Setup.Cost, Level + 1);

    public int UnlockLevel => IsMax ? 0 : Entry(Setup.UnlockLevel, Level + 1);

    /// <summary>Whole seconds, cut towards zero.</summary>
    public int SecondsLeft => IsRunning ? Math.Max(0, (int)(Duration - Elapsed)) : Duration;

    public bool IsDone => IsRunning && SecondsLeft <= 0;

    public bool IsLockedByLevel => !IsMax && SettingsPlayer.Current.GetPlayerLevel() < UnlockLevel;

    public float Fill => Duration <= 0 ? 1 : (float)Math.Clamp(Elapsed / Duration, 0, 1);

    public int SkipCost => SettingsPlayer.Current.GetSkipTimeCost(SecondsLeft, SkipTimeType.SkipLabResearchUpgr);

    /// <summary>Percent the levels reached give: a sum for growing and selling, the level's own value otherwise.</summary>
    public float Bonus => Setup.ResearchBoosterType is LabResearchBoosterType.GrowSpeed or LabResearchBoosterType.SellPrice
        ? SettingsLaboratory.Current.GetResearchTotalBonusValue(Setup)
        : Level > 0 ? Entry(Setup.BoosterValue, Level) : 0;

    /// <summary>What the next level adds to <see cref="Bonus"/>.</summary>
    public float NextStep => IsMax ? 0 : Setup.ResearchBoosterType is LabResearchBoosterType.GrowSpeed or LabResearchBoosterType.SellPrice
        ? Entry(Setup.BoosterValue, Level + 1)
        : Entry(Setup.BoosterValue, Level + 1) - Bonus;

    public static ResearchStatus? Of(LabResearchTypeId id) => SettingsLaboratory.Current.StatusOf(id);

    private static T Entry<T>(T[] values, int index) where T : struct => values.Length == 0 ? default : values[Math.Clamp(index, 0, values.Length - 1)];
}
