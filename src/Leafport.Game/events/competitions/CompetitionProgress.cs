/*
 * Holds one competition's state as strings, with typed properties that convert on each read and
 * write. JsonIgnore keeps the properties out of the JSON, so the string fields alone carry these
 * values between launches. Setting a property changes memory only; the caller must then save
 * through CompetitionController.SetAndSaveCompetitionProgress.
 */
using System.Text.Json.Serialization;

namespace Leafport.Game.Events;

/// <summary>A competition's targets, dates and table.</summary>
public sealed class CompetitionProgress
{
    public string CompetitionStateStringValue = "";
    /// <summary>
    /// Empty until the first gardener target is picked; CompetitionInitializer tests this raw
    /// string to recognise the first competition.
    /// </summary>
    public string CompetitionWeedTypeStringValue = "";
    public string CompetitionStartDateTimeStringValue = "";
    public string CompetitionEndDateTimeStringValue = "";
    /// <summary>
    /// FormulasShuffler checks this raw string with SavedStamp.IsSet, and an unset stamp makes a
    /// deal due at once.
    /// </summary>
    public string CompetitionFormulasLastShufflingDateTimeStringValue = "";
    public string CompetitionTargetProductionStringValue = "";
    /// <summary>
    /// Names of SeedType members, matched as text by the controller. The first one decides which
    /// family later unlocks must belong to.
    /// </summary>
    public List<string> CompetitionTargetSeeds = [];
    public List<CompetitorRecord> CompetitorRecords = [];
    public bool IsCompetitionStarted;
    public bool IsCompetitionFinished;
    /// <summary>
    /// While false on a finished competition that is no longer marked started, GetCompetitionToShow
    /// can offer its panel for the prize.
    /// </summary>
    public bool IsRewardsCollected;
    public bool IsEntryPanelShown;

    [JsonIgnore]
    public CompetitionState CompetitionState
    {
        get => SaveText.Enum<CompetitionState>(CompetitionStateStringValue);
        set => CompetitionStateStringValue = value.ToString();
    }

    [JsonIgnore]
    public CompetitionWeedType CompetitionWeedType
    {
        get => SaveText.Enum<CompetitionWeedType>(CompetitionWeedTypeStringValue);
        set => CompetitionWeedTypeStringValue = value.ToString();
    }

    [JsonIgnore]
    public DateTime CompetitionStartDateTime
    {
        get => SavedStamp.Read(ref CompetitionStartDateTimeStringValue);
        set => CompetitionStartDateTimeStringValue = StaticVariables.DateTimeAsSaveValue(value);
    }

    /// <summary>When the last competition ended; the cool-down counts from here.</summary>
    [JsonIgnore]
    public DateTime CompetitionEndDateTime
    {
        get => SavedStamp.Read(ref CompetitionEndDateTimeStringValue);
        set => CompetitionEndDateTimeStringValue = StaticVariables.DateTimeAsSaveValue(value);
    }

    [JsonIgnore]
    public DateTime CompetitionFormulasLastShufflingDateTime
    {
        get => SavedStamp.Read(ref CompetitionFormulasLastShufflingDateTimeStringValue);
        set => CompetitionFormulasLastShufflingDateTimeStringValue = StaticVariables.DateTimeAsSaveValue(value);
    }

    [JsonIgnore]
    public FactoryProductionType CompetitionTargetProduction
    {
        get => SaveText.Enum<FactoryProductionType>(CompetitionTargetProductionStringValue);
        set => CompetitionTargetProductionStringValue = value.ToString();
    }
}
