namespace Leafport.Game.Core;

/// <summary>A city scene's central object. This file holds what the player has selected, and the building objects on the map.</summary>
public sealed partial class GameController : Component, ISingleton, IPausable
{
    /// <summary>Raised with true when the mark for a new collection item is set, with false when it is cleared.</summary>
    public readonly GameEvent<bool> NewItemsPurchased = new();
    public readonly GameEvent<bool> ZoomIntoBuilding = new();
    public readonly GameEvent<bool> ZoomOutBuilding = new();

    public event Action? RewardsCollected;

    public event Action<CurrenciesIds>? CurrencyEarned;

    /// <summary>The building whose menu or indoor view is open.</summary>
    public BuildingController? CurrentOpenedBuilding { get; set; }

    /// <summary>The player is inside the opened building: its room fills the screen.</summary>
    public bool IsInsideBuilding => CurrentOpenedBuilding is { Interaction.IsZoomed: true };

    public BuildingId CurrentOpenedBuildingId { get; set; }

    public BuildingType CurrentOpenedBuildingType { get; set; }

    public CultivationTableId TargetCultivationTable { get; set; } = CultivationTableId.CultivationTableIdNone;

    public CitizenId CurrentChoosenCitizenId { get; set; }

    public BuildingItemSlotId CurrentChoosenBuildingItemSlotId { get; set; }

    public Node? CurrentChoosenFlacon { get => field.Alive(); set; }

    public Node? CurrentChoosenTable { get => field.Alive(); set; }

    public Node? CurrentChoosenCitizen { get => field.Alive(); set; }

    public int BuildingSlotId { get; set; }

    public int FlaconShelfPlaceId { get; set; }

    public int FactoryTerminalId { get; set; }

    public bool IsOpenSpecialOfferPanelAfterBuildingExit { get; set; }

    /// <summary>
    /// Every building object of the map, owned or not, whatever the name says: it is named for its first use, the buildings
    /// hidden while the camera is inside one. Buildings add themselves to these lists.
    /// </summary>
    public List<BuildingController> AllObjectsToHideWhileZoomView { get; } = [];

    public List<BuildingController> AllActiveMarkets { get; } = [];

    public List<BuildingController> AllActiveCultivations { get; } = [];

    public List<BuildingController> AllBuyedBuildings { get; } = [];

    public List<BuildingId> AllBuyedBuildingIds { get; } = [];

    public BuildingController? GetBuildingOnMap(BuildingId buildingId) => FindBuilding(AllObjectsToHideWhileZoomView, buildingId);

    public BuildingController? GetBuyedBuilding(BuildingId buildingId) => FindBuilding(AllBuyedBuildings, buildingId);

    public void HideAllBuildings() => AllObjectsToHideWhileZoomView.ForEach(building => building.Interaction.HideAll());

    public void ResetAllBuildingsView() => AllObjectsToHideWhileZoomView.ForEach(building => building.Interaction.ResetZoomView());

    /// <summary>Drops the selection highlights.</summary>
    public void HideAllOutlines()
    {
        CurrentChoosenCitizen?.Get<CitizenController>()?.Deselect();
        CurrentChoosenTable?.Get<CultivationTableController>()?.ChooseTable();
        CurrentChoosenFlacon?.Get<CultivationWeedsFlaconController>()?.ChooseFlacon();
        CurrentOpenedBuilding?.Interaction.StopBuildingOutdoorAnimation();
    }

    /// <summary>Clears the selection. A pending confirmation and its slots stay.</summary>
    public void ResetGameVariables()
    {
        CurrentOpenedBuilding?.InitBuildingSkin();

        // A room's tables and buttons, its exit too, act on the opened building, so that stays until the player has left.
        if (!IsInsideBuilding)
        {
            CurrentOpenedBuilding = null;
            (CurrentOpenedBuildingId, CurrentOpenedBuildingType) = (BuildingId.BuildingIdNone, BuildingType.None);
        }

        CurrentChoosenFlacon = CurrentChoosenTable = CurrentChoosenCitizen = null;
        CurrentChoosenCitizenId = CitizenId.CitizenIdNone;
        CurrentChoosenBuildingItemSlotId = default;
        TargetCultivationTable = CultivationTableId.CultivationTableIdNone;
    }

    public void DelayedShowPoliceStation() => After(0.3f, ShowPoliceStation);

    /// <summary>Opens the station on its jail, for the staff list.</summary>
    public void ShowPoliceStation()
    {
        if (GetBuyedBuilding(PoliceStationKind.Station) is not null && PoliceStationKind.IsOpen)
        {
            var gui = GuiController.Current;
            gui.CloseAllOpenedPanels();
            ((PoliceStationPanel)gui.ShowPanel(PoliceStationKind.Panel)).Init(PoliceStationPanel.CitizensTab);
        }
    }

    public void EarnCurrency(CurrenciesIds currency) => CurrencyEarned?.Invoke(currency);

    public void NotifyRewardsCollected()
    {
        if (!SceneController.IsInEventCity)
        {
            RewardsCollected?.Invoke();
        }
    }

    private static BuildingController? FindBuilding(List<BuildingController> buildings, BuildingId buildingId) =>
        buildings.Find(building => building.BuildingId == buildingId);
}
