namespace Leafport.Game.Events;

/// <summary>
/// The competitions' start-up service and the one owner of their saved document: it starts and ends them as the city starts,
/// keeps the rivals' scores moving while one runs, and takes the player's points and the collection of the prizes.
/// </summary>
public sealed partial class CompetitionController : Service, ISingleton, ICompetitionCoroutineRunner
{
    private const float tryToShuffleRepeatRate = 5;

    private CompetitionDataList? _competitions;
    private IFormulasShuffler _formulasShuffler = null!;
    private IRecordsScore _recordsScore = null!;
    private IMainPlayerRecord _mainPlayerRecord = null!;
    private ICompetitionInitializer _competitionInitializer = null!;
    private bool _isRepeating;

    public static CompetitionController? Instance => CompetitionController.instance;

    /// <summary>Set when a table turned out to have no rows at all; until the game restarts, no competition counts as running.</summary>
    public bool IsSomethingGoesWrong { get; set; }

    /// <summary>Whether this controller made the document afresh; no competition starts on such a launch.</summary>
    public bool IsFirstInitialization { get; private set; }

    public CompetitionDataList Competitions => TryToInitCompetitionsData();

    private static SettingsCompetition Settings => SettingsCompetition.Current;

    public override void Init() => StartRoutine(InitializeControllerAndData());

    /// <summary>Seconds left: negative once over, and far below zero when the competition never started.</summary>
    public double GetCompetitionDuration(CompetitionType type) =>
        _competitions?.GetCompetitionProgress(type) is { } progress && Settings.GetCompetitionDataSetup(type) is { } setup
            ? (progress.CompetitionStartDateTime.AddSeconds(setup.competitionDuration) - SettingsTime.Current.Now).TotalSeconds
            : (StaticVariables.DefaultDateTime - SettingsTime.Current.Now).TotalSeconds;

    public bool IsCompetitionTargetSeed(SeedType seed) =>
        Competitions.GetCompetitionProgress(CompetitionType.Gardener)?.CompetitionTargetSeeds is { Count: > 0 } targets
        && targets.Contains(seed.ToString());

    public bool IsCompetitionTargetProduction(FactoryProductionType product) =>
        Competitions.GetCompetitionProgress(CompetitionType.SellerProduction) is { } progress
        && progress.CompetitionTargetProduction != FactoryProductionType.none && progress.CompetitionTargetProduction == product;

    /// <summary>Adds to the player's own score, and ranks the table again.</summary>
    public void UpdateMainPlayerScore(int points, CompetitionType type)
    {
        if (Competitions.GetCompetitionProgress(type)?.CompetitorRecords.Find(record => record.IsMainPlayer) is { } own)
        {
            own.Rating += points;
            _recordsScore.SortByScore(Competitions, type);
        }
    }

    /// <summary>A strain unlocked along the way joins a running competition in its family.</summary>
    public void TryToAddNewSeedTypeToListTargetSeeds(SeedType targetSeed)
    {
        var weeds = SettingsWeedsAndSeeds.Current;
        if (Competitions.GetCompetitionProgress(CompetitionType.Gardener) is
            { CompetitionState: CompetitionState.InProgress, CompetitionWeedType: CompetitionWeedType.WeedStrain } progress
            && progress.CompetitionTargetSeeds.Count > 0
            && weeds.GetWeedData(SaveText.Enum<SeedType>(progress.CompetitionTargetSeeds[0])) is { } first
            && weeds.GetWeedData(targetSeed)?.WeedStrain == first.WeedStrain)
        {
            progress.CompetitionTargetSeeds.Add(targetSeed.ToString());
            SetAndSaveCompetitionProgress(Competitions);
        }
    }

    /// <summary>Writes the player's name and portrait into the tables; <see cref="CompetitionType.None"/> means every one.</summary>
    /// <param name="playerName">Empty, or with an empty <paramref name="playerAvatar"/>: both are read from the backend.</param>
    public void UpdateMainPlayerProfile(CompetitionType type, string playerName, string playerAvatar) =>
        StartRoutine(_mainPlayerRecord.UpdateMainPlayerRecord(Competitions, type, playerName, playerAvatar));

    public void SaveEntryCompetitionPanelShownStatus(CompetitionType type)
    {
        if (Competitions.GetCompetitionProgress(type) is { } progress)
        {
            CompetitionAnalytics.SendJoinCompetitionAnalytics(type);
            progress.IsEntryPanelShown = true;
            SetAndSaveCompetitionProgress(Competitions);
        }
    }

    /// <summary>
    /// The competition whose panel the launch's queue of pop-ups shows: one running that the player has not seen yet, or one
    /// over whose prize waits. None while the service is not ready, is broken, or made its document on this launch.
    /// </summary>
    public CompetitionType? GetCompetitionToShow()
    {
        if (!IsInitialized || IsSomethingGoesWrong || IsFirstInitialization)
        {
            return null;
        }

        return Competitions.Competitions.Find(entry => entry.CompetitionProgress switch
        {
            { IsEntryPanelShown: false } when SettingsCompetition.Current.IsCompetitionInProgress(entry.CompetitionType) => true,
            { IsRewardsCollected: false, IsCompetitionStarted: false, IsCompetitionFinished: true } =>
                GetCompetitionDuration(entry.CompetitionType) <= 0,
            _ => false,
        })?.CompetitionType;
    }

    public void SetAndSaveCompetitionProgress(CompetitionDataList competitions)
    {
        _competitions = competitions;
        Settings.SaveCompetitionDataList(competitions);
    }

    public Routine StartCompetitionCoroutine(IEnumerator<Wait> routine) => StartRoutine(routine, "CompetitionScore");

    public void StopCompetitionCoroutine(Routine? routine) => routine?.Stop();

    private CompetitionDataList TryToInitCompetitionsData()
    {
        if (_competitions is null)
        {
            _competitions = Settings.LoadCompetitionDataList(out var isFirst);
            IsFirstInitialization = isFirst;
        }

        return _competitions;
    }

    private IEnumerator<Wait> InitializeControllerAndData()
    {
        if (IsInitialized)
        {
            yield break;
        }

        _formulasShuffler = new FormulasShuffler();
        _recordsScore = new RecordsScore();
        _mainPlayerRecord = new MainPlayerRecord();
        _competitionInitializer = new CompetitionInitializer();
        TryToInitCompetitionsData();
        yield return Wait.For(CheckCompetitionStatus());
        GuiController.Current.TryToEnableCompetitionButton();
        foreach (var entry in Competitions.Competitions.Where(entry => entry.CompetitionProgress.CompetitionState == CompetitionState.InProgress))
        {
            UpdateMainPlayerProfile(entry.CompetitionType, "", "");
            if (!_isRepeating)
            {
                _isRepeating = true;
                Every(0, tryToShuffleRepeatRate, TryToShuffleCompetitionFormulas);
            }
        }

        IsInitialized = true;
    }

    private void TryToShuffleCompetitionFormulas()
    {
        foreach (var entry in Competitions.Competitions.ToList())
        {
            if (entry.CompetitionProgress.CompetitionState == CompetitionState.InProgress && GetCompetitionDuration(entry.CompetitionType) > 0)
            {
                _formulasShuffler.TryToShuffleCompetitionFormulas(Competitions, entry.CompetitionType);
                _recordsScore.TryToUpdateRecordsScore(Competitions, entry.CompetitionType, this);
            }
        }
    }
}
