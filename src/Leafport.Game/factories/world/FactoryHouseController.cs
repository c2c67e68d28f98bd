namespace Leafport.Game.Factories;

/// <summary>Runs a factory's three workplaces, whether or not the player is inside.</summary>
public sealed partial class FactoryHouseController : HouseController
{
    public const float SkipSeconds = 1.3f;

    private const float RefreshSeconds = 1.2f;

    private IReadOnlyList<FactoryProductionProgressView> _views = [];

    public IReadOnlyList<FactoryPlaceData> AllFactoryPlaces { get; private set; } = [];

    private static GuiController Gui => GuiController.Current;

    private static PanelProductionController? OpenPanel => Gui.GetPanelOnScreen(SettingsGui.PanelFactoryProductionView);

    public override void Furnish(Room room)
    {
        AllFactoryPlaces = [.. Enumerable.Range(0, SettingsBuildings.StaffPlacesCount)
            .Select(id => new FactoryPlaceData(new Workplace(Building.BuildingId, id)))];
        FactoryRoom.Furnish(room, Building.BuildingsData.FactoryType);
        _views = [.. AllFactoryPlaces.Select(place => new FactoryProductionProgressView(this, place, room))];
    }

    public override void Init()
    {
        if (!Building.IsBuyed)
        {
            return;
        }

        UpdateCacheData();
        if (!IsTimerPending(nameof(UpdateUiView)))
        {
            Every(1, RefreshSeconds, UpdateUiView);

            // The jitter keeps the town's factories from all ticking in one frame.
            Every(Rng.Looks.Range(1, 1.5f), Rng.Looks.Range(1, 1.5f), UpdateNotificationIcon);

            // A run that finishes shows its product at the foot of the screen: the queued products' pictures are drawn ready,
            // rather than parsed at the first finish in play.
            World.Current.Assets.Art.Prefetch(AllFactoryPlaces.SelectMany(place => place.ProductionLineProgress)
                .Select(slot => SettingsFactories.Current.GetProductionSetup(slot.Product)?.IconSprite).OfType<Sprite>());
        }
    }

    public override void OnLevelChanged() => UpdateCacheData();

    public override void OnEntered() => UpdateCacheData();

    public override void OnStaffArrived() => UpdateCacheData();

    // The save still lists them at this moment.
    public override void OnStaffLeft(CitizenId citizen) => After(0, UpdateCacheData);

    /// <summary>Reads the save anew, and starts the countdowns that are due.</summary>
    public void UpdateCacheData()
    {
        if (!Building.IsBuyed)
        {
            return;
        }

        // By index: through the interface, a loop would box its enumerator at every tick of every factory.
        for (var i = 0; i < AllFactoryPlaces.Count; i++)
        {
            var place = AllFactoryPlaces[i];
            ShowChange(place);
            if (place.Head.IsRun && place.ProductionProgress is not { IsRunning: true })
            {
                place.ProductionProgress = StartRoutine(ProductionProgress(place));
            }
        }
    }

    public void OpenFactoryProductionView(int factoryPlaceId)
    {
        // A notice can ask for it after the selection has moved on.
        var game = GameController.Current;
        (game.CurrentOpenedBuilding, game.CurrentOpenedBuildingId, game.CurrentOpenedBuildingType) =
            (Building, Building.BuildingId, Building.BuildingType);
        game.BuildingSlotId = game.FactoryTerminalId = factoryPlaceId;
        Gui.CloseAllOpenedPanelsExceptTarget(SettingsGui.BuildingIndoorPanel);
        Gui.Open(SettingsGui.PanelFactoryProductionView).Init(this, factoryPlaceId);
    }

    /// <summary>Ends the present run after <see cref="SkipSeconds"/>, even if its panel has closed by then.</summary>
    public void Skip(FactoryPlaceData place, bool isVideoSkip)
    {
        if (place.Head.IsRun && !place.IsSkipPending)
        {
            StartRoutine(MakeSkip(place, isVideoSkip));
        }
    }

    private IEnumerator<Wait> MakeSkip(FactoryPlaceData place, bool isVideoSkip)
    {
        var (run, workplace, player) = (place.FinishedRuns, place.Workplace, SettingsPlayer.Current);
        place.IsSkipPending = true;
        yield return Wait.Seconds(SkipSeconds);
        place.IsSkipPending = false;
        var (head, price) = (workplace.Queue[0], isVideoSkip ? 0 : workplace.SkipCost);
        if (run == place.FinishedRuns && head is { IsRun: true, Seconds: > 0 }
            && player.TryPaySkip(price, head.Seconds, CurrencyAccuralType.SkipFactoryLineProductionProgress))
        {
            PlaySound(audio => audio.BonusClickClip);
            if (workplace.SkipRun())
            {
                AnnounceStored();
                PanelOf(place)?.ShowCollected(0, head.Product);
            }

            Gui.UpdateCurrencyCounters();
        }

        UpdateCacheData();
    }

    /// <summary>Works through the whole queue, so a workplace never has two countdowns.</summary>
    private IEnumerator<Wait> ProductionProgress(FactoryPlaceData place)
    {
        var (factories, id) = (SettingsFactories.Current, place.Workplace.Id);
        while (factories.GetQueueHead(Building.BuildingId, id) is { IsRun: true } run)
        {
            if (run.Seconds > 0)
            {
                factories.SaveProductionProgressInSlot(Building.BuildingId, id, 0, run.Product, run.Seconds - 1);
                ShowChange(place);
                yield return Wait.Seconds(1 - place.DurationBuffTotalValue / 100);
            }
            else
            {
                factories.SetLineProductionSlotAsReady(Building.BuildingId, id);
                place.FinishedRuns++;
                ShowChange(place);
            }
        }
    }

    private void ShowChange(FactoryPlaceData place)
    {
        place.ReadSave();
        PanelOf(place)?.UpdateProductLiveSlotsView();
        if (Building.Indoor.IsActive)
        {
            _views[place.Workplace.Id].UpdateView();
        }
    }

    private static PanelProductionController? PanelOf(FactoryPlaceData place) =>
        OpenPanel is { } panel && panel.Place == place ? panel : null;
}
