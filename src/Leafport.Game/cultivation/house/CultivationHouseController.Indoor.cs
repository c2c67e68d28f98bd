/*
 * Shows a grow house's tables and flacons while the player is inside, and keeps them in step with
 * the table records and the saved shelf. ViewHouseIndoor builds them and ClearHouse takes them
 * down; in between, a new level adds a table and a changed shelf replaces only the flacons that
 * differ. The two private lists remember what stands in the room, so they must change together
 * with the children of the places.
 */
namespace Leafport.Game.Cultivation;

// The tables and flacons, which exist only while the player is inside.
public sealed partial class CultivationHouseController
{
    private const int LastLevelWithFlaconArrow = 3;
    private const int SecondTableLevel = 2;
    private const int EnteredGrowHouseStep = 4;

    /// <summary>
    /// A view's position is its table's id. That holds because the open tables are the first ones
    /// and views are added in their order.
    /// </summary>
    private readonly List<CultivationTableController> _awaliableCultivationTables = [];
    private List<ShelfEntry> _shownFlacons = [];

    public IReadOnlyList<Node> CultivationPlaces { get; private set; } = [];

    /// <summary>By shelf place.</summary>
    public IReadOnlyList<Node> FlaconPlaces { get; private set; } = [];

    /// <summary>
    /// Has to run before Init of an owned house, which makes a record and a gardener for each of
    /// these places and takes a minimum over the records.
    /// </summary>
    public override void Furnish(Room room) => (CultivationPlaces, FlaconPlaces) = GrowRoom.Furnish(room, Building.BuildingId);

    /// <summary>The view of a table; null while the player is outside.</summary>
    public CultivationTableController? ViewOf(CultivationTableId table) => _awaliableCultivationTables.ElementAtOrDefault((int)table);

    public void ViewHouseIndoor()
    {
        PrepareCultivationTables();
        // Draws nothing unless IsZoomed is already set, though the tables are built either way.
        GenerateBottles(false);
    }

    public void ClearHouse()
    {
        // With this list empty, ViewOf gives null and the gardeners work through the house itself.
        // Were either list kept, the next entry would skip what it still names and leave those
        // places bare.
        _awaliableCultivationTables.Clear();
        _shownFlacons = [];
        foreach (var place in CultivationPlaces.Concat(FlaconPlaces))
        {
            place.DestroyChildren();
        }
    }

    public override void OnEntered()
    {
        var (audio, tutorials) = (AudioController.Current, SettingsTutorials.Current);
        audio.PlayMusic(audio.CultivationAudioSource, audio.InsideCultivation);
        if (!tutorials.IsTutorialTypeCompleted(TutorialTypes.LaunchGameTutorial))
        {
            TutorialController.instance?.LaunchTutorial(TutorialTypes.LaunchGameTutorial);
            AnalyticsController.Current.ChangeFtueStep(EnteredGrowHouseStep);
        }
        else if (CanAddSecondTable() && !tutorials.IsTutorialTypeCompleted(TutorialTypes.BuySecondCultivationTable))
        {
            TutorialController.instance?.LaunchTutorial(TutorialTypes.BuySecondCultivationTable);
        }

        TryToProlongWateringDelay();
    }

    public override void OnLevelChanged()
    {
        // Reads the newly opened table's record first, so that its view starts from current
        // values.
        Refresh();
        if (Building.Interaction.IsZoomed)
        {
            PrepareCultivationTables();
        }
    }

    public override void OnShelfChanged() => GenerateBottles(false);

    /// <summary>Brings the flacons up to date with the saved shelf.</summary>
    /// <param name="isUpdating">A harvest has just landed, so a beginner is shown where.</param>
    public void GenerateBottles(bool isUpdating)
    {
        // Room may have come free, so crops that did not fit are tried again. This matters outside
        // as well, hence its place before the return; MakeHarvesting clears the flag again if
        // there is still no room.
        _gardeners.ForEach(gardener => gardener.IsCanHarvestWeed = true);
        if (!Building.Interaction.IsZoomed)
        {
            return;
        }

        // Loops rather than queries over the shelf's structs, which would be compiled on the first entry into a grow house.
        var entries = new List<ShelfEntry>();
        foreach (var entry in Weeds.GetShelf(Building.BuildingId, BuildingType.Cultivation).Read())
        {
            if (entry.Place < FlaconPlaces.Count && !Holds(entries, entry))
            {
                entries.Add(entry);
            }
        }

        // Old flacons go before new ones come. An entry that changed at its place is both gone and
        // new, and the reverse order would destroy its new flacon.
        foreach (var gone in _shownFlacons)
        {
            if (!Holds(entries, gone))
            {
                FlaconPlaces[gone.Place].DestroyChildren();
            }
        }

        var added = new List<CultivationWeedsFlaconController>();
        foreach (var entry in entries)
        {
            if (!Holds(_shownFlacons, entry))
            {
                added.Add(AddFlacon(entry));
            }
        }

        _shownFlacons = entries;
        if (isUpdating && added is [.., var newest])
        {
            added.ForEach(flacon => flacon.Bounce());
            TryToEnableArrow(newest);
        }
    }

    // The lesson holds the player until the upgrade is paid for, so it waits until that can be done.
    private bool CanAddSecondTable()
    {
        var (buildings, id) = (SettingsBuildings.Current, Building.BuildingId);
        var (currency, price) = buildings.GetStepPrice(id, 1);
        return Player.GetPlayerLevel() == SecondTableLevel && Building.BuildingUpgradeLevel == 1 && !buildings.IsStepRunning(id)
            && Player.GetCurrencyValue(currency) >= price;
    }

    private void TryToEnableArrow(CultivationWeedsFlaconController flacon)
    {
        // One arrow at a time: the flacons that stayed from an earlier harvest keep theirs otherwise.
        foreach (var place in FlaconPlaces)
        {
            place.GetInChildren<CultivationWeedsFlaconController>()?.DisableArrow();
        }

        if (Player.GetPlayerLevel() <= LastLevelWithFlaconArrow && !GuiController.Current.IsPanelOnScreen(SettingsGui.PanelTutorial)
            && SettingsStorageAndWarehouse.Current.IsCanAddItemToStorage(StorageType.StorageWarehouse, flacon.FlaconWeedCount))
        {
            flacon.EnableArrow();
        }
    }

    private static bool Holds(List<ShelfEntry> entries, ShelfEntry wanted)
    {
        foreach (var entry in entries)
        {
            if (entry == wanted)
            {
                return true;
            }
        }

        return false;
    }

    private CultivationWeedsFlaconController AddFlacon(ShelfEntry entry)
    {
        var (flacon, seed) =
            (FlaconPlaces[entry.Place].Add(new CultivationWeedsFlaconController()), SaveText.Enum<SeedType>(entry.Product));
        flacon.Init(seed, entry.Count, Weeds.GetSeedFlaconCapacity(seed), entry.Place);
        flacon.MoveToMarketButtonHolder.IsActive = true;
        return flacon;
    }

    private void PrepareCultivationTables()
    {
        // Views already built are skipped and keep their state. With one view and a house just
        // raised to level 2, the loop starts at index 1, swaps the spare table there for a real
        // one and rebuilds the spare ones behind it.
        foreach (var pot in _growValues.Skip(_awaliableCultivationTables.Count))
        {
            var place = CultivationPlaces[pot.Index];
            place.DestroyChildren();
            if (pot.Index < Building.BuildingUpgradeLevel)
            {
                _awaliableCultivationTables.Add(place.Add(new CultivationTableController(this, pot)));
            }
            else
            {
                place.Add(GrowRoom.SpareTable(Building.BuildingId));
            }
        }
    }
}
