namespace Leafport.Game.Core;

/// <summary>Starts a city's services one after another behind the loading screen. The city is playable once it is done.</summary>
public sealed class ServiceRunner : Component, ISingleton
{
    public readonly Term updatingPlayerTask = "Loading/UpdatingPlayerTask";
    public readonly Term initializeCitizens = "Loading/InitializeCitizens";
    public readonly Term preparingCitizens = "Loading/PreparingCitizens";
    public readonly Term createCitizens = "Loading/CreateCitizens";
    public readonly Term initializingSpecialEvent = "Loading/InitializingSpecialEvent";
    public readonly Term updatingPots = "Loading/UpdatingPots";
    public readonly Term checkingWeedsAndSeeds = "Loading/CheckingWeedsAndSeeds";

    // However slow the machine, the city is not held back longer than this for its pictures.
    private const float LongestWaitForPictures = 2;

    private readonly PanelLoadingScreen _loadScreen = new(InitializeGameData.ShareOfLoading);

    public static ServiceRunner? Instance => ServiceRunner.instance;

    /// <summary>Filled by the scene, in the order in which they run.</summary>
    public List<Service> Services { get; } = [];

    public bool IsInitialized { get; private set; }

    public void ShowStatusText(string newStatus) => _loadScreen.LoadingProgressText.Text = newStatus;

    protected override void OnCreated() => Node.Add(_loadScreen);

    protected override void OnFirstFrame() => StartRoutine(RunServices());

    private IEnumerator<Wait> RunServices()
    {
        Log.Info("=== START SERVICE RUNNER ===");
        ShowStatusText(updatingPlayerTask.Text);
        foreach (var (index, service) in Services.Index())
        {
            _loadScreen.Progress = float.Lerp(InitializeGameData.ShareOfLoading, 1, (index + 1f) / Services.Count);
            Log.Info($"=== START {service.GetType().Name} INITIALIZE ===");
            service.Init();
            yield return Wait.Until(() => service.IsInitialized);
            Log.Info($"=== END {service.Node.Name} INITIALIZE ===");
        }

        Log.Info("=== END SERVICE RUNNER ===");
        yield return Wait.For(MakeReadyForSight());
        _loadScreen.IsActive = false;
        IsInitialized = true;
    }

    /// <summary>
    /// Keeps the screen up until the city beneath it has all its pictures drawn, rasterised and uploaded, and then collects
    /// the garbage of the load: otherwise the first frames in sight made the pictures that the last services brought (a fair's
    /// stalls, the passers-by placed last) and met the collection that the load had all but filled.
    /// </summary>
    private IEnumerator<Wait> MakeReadyForSight()
    {
        if (!Rehearsal.IsWorthwhile)
        {
            yield break;
        }

        _loadScreen.IsWhatItHidesReady = false;
        for (var waited = 0f; !_loadScreen.IsWhatItHidesReady && waited < LongestWaitForPictures; waited += Time.Delta)
        {
            yield return Wait.Frame;
        }

        GC.Collect(1, GCCollectionMode.Forced, blocking: true);
    }
}
