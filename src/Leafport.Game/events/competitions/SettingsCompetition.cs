namespace Leafport.Game.Events;

/// <summary>The set-up of each kind of competition, and the saved document that holds the state of them all.</summary>
public sealed class SettingsCompetition : SettingsBase
{
    public const string CompetitionProgressSaveKey = "CompetitionProgress";

    /// <summary>The rows of a table, the player's among them.</summary>
    public int competitorsCount;

    /// <summary>What sellers compete in while the player can make nothing.</summary>
    public FactoryProductionType baseStartProduction;
    public List<CompetitionDataSetup> CompetitionsDataSetup = [];

    // The competition's button asks for its time left every second.
    public CompetitionDataSetup? GetCompetitionDataSetup(CompetitionType type)
    {
        foreach (var setup in CompetitionsDataSetup)
        {
            if (setup.competitionType == type)
            {
                return setup;
            }
        }

        return null;
    }

    /// <summary>
    /// A document that is missing, unreadable or made for another number of kinds is replaced whole; one that holds no
    /// competition at all is not ours, and is reported as unreadable first.
    /// </summary>
    public CompetitionDataList LoadCompetitionDataList(out bool isFirstInitialization)
    {
        var saved = SaveText.LoadJson<CompetitionDataList>(CompetitionProgressSaveKey);
        if (saved is not null && saved.Competitions.Count == CompetitionsDataSetup.Count)
        {
            isFirstInitialization = false;
            return saved;
        }

        if (saved is { Competitions: [] })
        {
            SaveText.ReportUnreadable(SaveText.Load(CompetitionProgressSaveKey));
        }

        var fresh = InitEmptyCompetitionDataList();
        SaveCompetitionDataList(fresh);
        isFirstInitialization = true;
        return fresh;
    }

    public void SaveCompetitionDataList(CompetitionDataList list) => SaveText.SaveJson(CompetitionProgressSaveKey, list);

    public CompetitionDataList InitEmptyCompetitionDataList() => new()
    {
        Competitions =
        [
            .. Enum.GetValues<CompetitionType>().Where(type => type != CompetitionType.None).Select(type => new CompetitionData
            {
                CompetitionType = type,
                CompetitionProgress = new CompetitionProgress
                {
                    CompetitionState = CompetitionState.Ready,
                    CompetitionStartDateTime = StaticVariables.DefaultDateTime,
                    CompetitionEndDateTime = StaticVariables.DefaultDateTime,
                },
            }),
        ],
    };

    /// <summary>Stays true after the time has run out, until the competition is ended or its rewards are collected.</summary>
    public bool IsCompetitionInProgress(CompetitionType type) =>
        CompetitionController.instance is { IsSomethingGoesWrong: false } controller
        && controller.Competitions.GetCompetitionProgress(type) is
        { CompetitionState: CompetitionState.InProgress, IsCompetitionStarted: true, IsCompetitionFinished: false };

    /// <summary>Whether harvesting the strain scores in a running gardener competition.</summary>
    public bool IsGardenerTarget(SeedType seed) =>
        IsCompetitionInProgress(CompetitionType.Gardener) && CompetitionController.Current.IsCompetitionTargetSeed(seed);
}
