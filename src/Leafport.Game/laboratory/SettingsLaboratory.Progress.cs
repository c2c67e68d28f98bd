namespace Leafport.Game.Laboratory;

// The research under way: starting it, hurrying it and finishing it.
public sealed partial class SettingsLaboratory
{
    public ResearchStatus? StatusOf(LabResearchTypeId id)
    {
        if (SetupOf(id) is not { } setup)
        {
            return null;
        }

        var level = Math.Clamp(GetResearchTypeIdUpgradeLevel(id), 0, Math.Max(0, setup.Cost.Length - 1));
        var entry = GetResearchTypeIdUpgrading(id);
        var isRunning = !SaveText.IsNone(entry) && SaveText.Field(entry, '_', 0) == id.ToString();
        var elapsed = isRunning
            ? (SettingsTime.Current.Now - StaticVariables.ConvertStringToDateTime(entry[(entry.IndexOf('_') + 1)..])).TotalSeconds
            : 0;
        return new ResearchStatus(setup, level, isRunning, elapsed);
    }

    /// <summary>Pays the flasks and starts the next level; false, with nothing spent, when something stands in the way.</summary>
    public bool TryStartResearch(LabResearchTypeId id)
    {
        if (IsAnyResearchInProgress(out _) || StatusOf(id) is not { IsMax: false, IsLockedByLevel: false } status
            || SettingsPlayer.Current.GetCurrencyValue(CurrenciesIds.Currency06) < status.Cost)
        {
            return false;
        }

        SettingsPlayer.Current.SpendCurrencyValue(CurrenciesIds.Currency06, 1, status.Cost, CurrencyAccuralType.LabResearch,
            CurrencyPurchaseType.Buy);
        StartResearching(id);
        GameEventsController.instance?.m_LabLaunchResearchEvent.Invoke(id);
        return true;
    }

    /// <summary>Pays buds for the seconds left and completes the research at once.</summary>
    public bool TrySkipResearch(LabResearchTypeId id)
    {
        if (StatusOf(id) is not { IsRunning: true, IsMax: false } status
            || !SettingsPlayer.Current.TryPaySkip(status.SkipCost, status.SecondsLeft, CurrencyAccuralType.SkipLabResearch))
        {
            return false;
        }

        Complete(status);
        return true;
    }

    /// <summary>Raises the level of a research whose time is up.</summary>
    public bool TryCompleteResearch(LabResearchTypeId id)
    {
        if (StatusOf(id) is not { IsDone: true } status)
        {
            return false;
        }

        Complete(status);
        return true;
    }

    private void Complete(ResearchStatus status)
    {
        if (!status.IsMax)
        {
            SetResearchTypeIdUpgradeLevel(status.Id, status.Level + 1);
        }

        CompleteUpgrading(status.Id);
        GameEventsController.instance?.m_LabResearchCompletedEvent.Invoke(status.Id);
    }
}
