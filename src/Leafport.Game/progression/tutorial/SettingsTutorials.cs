namespace Leafport.Game.Progression;

/// <summary>The scripts of the tutorials, and which of their steps the player has done.</summary>
public sealed class SettingsTutorials : SettingsBase
{
    public const string TutorialComicTypeSaveKey = "TutorialComicTypeCompleted";
    public const string TutorialSkippedSaveKey = "TutrSkipped_";
    public const string MiniLocationTutorialSaveKey = "MiniLocationTutorial";
    public const string TutorialDictionaryDataSaveKey = "TutorialDictionaryData";

    public List<TutorialsSetup> AllTutorialsSetup = [];
    public List<ComicTutorialContent> ComicTutorialContents = [];

    private readonly OrderedDictionary<string, string> _tutorialCompleteProgressDic = [];

    /// <summary>The steps of a tutorial in order of play; none for one without a script.</summary>
    public IReadOnlyList<TutorialData> GetSteps(TutorialTypes type) =>
        AllTutorialsSetup.Find(setup => setup.TutorialType == type)?.TutorialData ?? [];

    /// <summary>The save path folds the step into the progress value through <see cref="TryAddSaveKey"/>.</summary>
    public void SetTutorialStepCompleted(TutorialSteps targetStep) => SettingsPlayer.SaveGameKeyString(targetStep.ToString(), "1");

    // Asked by every table at each of its checks: the step's name, without boxing it.
    public bool IsTutorialStepWasCompleted(TutorialSteps targetStep) =>
        _tutorialCompleteProgressDic.TryGetValue(Enum.GetName(targetStep) ?? targetStep.ToString(), out var value) && value.StartsWith('1');

    /// <summary>The launch tutorial counts as done once the player has left the grow house; any other with its last step.</summary>
    public bool IsTutorialTypeCompleted(TutorialTypes targetTutorialType) => targetTutorialType == TutorialTypes.LaunchGameTutorial
        ? IsTutorialStepWasCompleted(TutorialSteps.Tutor17)
        : GetSteps(targetTutorialType) is [.., var last] && IsTutorialStepWasCompleted(last.Step);

    /// <summary>False when the step is known already; it then keeps its first value.</summary>
    public bool TryAddSaveKey(string dataKey, string dataValue)
    {
        if (!_tutorialCompleteProgressDic.TryAdd(dataKey, dataValue))
        {
            return false;
        }

        SaveNewTutorialRecord(dataKey, dataValue);
        return true;
    }

    public TutorialPairRecords LoadTutorialRecords() => SaveText.LoadOrCreateJson<TutorialPairRecords>(TutorialDictionaryDataSaveKey);

    /// <summary>The done steps as "step:value/step:value".</summary>
    public string GetSaveData() => SaveText.Join(_tutorialCompleteProgressDic.Select(entry => $"{entry.Key}:{entry.Value}"));

    public void ClearSavesDic() => _tutorialCompleteProgressDic.Clear();

    public bool IsComicTutorialTypeCompleted(ComicTutorialTypes targetTutorialType) =>
        LoadCompletedComics().Contains(targetTutorialType.ToString());

    public void SetComicTutorialTypeCompleted(ComicTutorialTypes targetTutorialType) =>
        SettingsPlayer.SaveGameKeyString(TutorialComicTypeSaveKey, SaveText.Join([.. LoadCompletedComics(), $"{targetTutorialType}"]));

    public void SetTutorialSkipped(TutorialTypes targetTutorialType) =>
        SaveText.SaveBool(TutorialSkippedSaveKey + targetTutorialType, true);

    public bool IsTutorialSkipped(TutorialTypes targetTutorialType) => SaveText.LoadBool(TutorialSkippedSaveKey + targetTutorialType);

    public bool IsMiniLocationTutorialShowedToday() =>
        SaveText.Date(SaveText.Load(MiniLocationTutorialSaveKey)).Date == SettingsTime.Current.Now.Date;

    public void SaveMiniLocationTutorialDate() =>
        SettingsPlayer.SaveGameKeyString(MiniLocationTutorialSaveKey, StaticVariables.CurrentDateTimeAsSaveValue());

    /// <summary>The name of a comic's view. The event city has a comic for each kind of event.</summary>
    public string? GetTutorialView(ComicTutorialTypes type)
    {
        var comic = ComicTutorialContents.Find(comic => comic.TutorialType == type && (type != ComicTutorialTypes.MiniLocationComicTutor
            || comic.EventType == SettingsEventsInGameplay.Current.GetCurrentEventSetup()?.EventType));
        if (comic is null)
        {
            Log.Error("There is no element with this type");
        }

        return comic?.TutorialView;
    }

    private static string[] LoadCompletedComics() => SaveText.Split(SaveText.Load(TutorialComicTypeSaveKey));

    private void SaveNewTutorialRecord(string key, string value)
    {
        var saved = LoadTutorialRecords();
        if (!saved.Records.Exists(record => record.Key == key))
        {
            saved.Records.Add(new TutorialKeyValuePairRecord { Key = key, Value = value });
            SaveText.SaveJson(TutorialDictionaryDataSaveKey, saved);
        }
    }
}
