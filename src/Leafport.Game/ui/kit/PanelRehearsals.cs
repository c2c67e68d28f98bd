namespace Leafport.Game.Ui;

/// <summary>
/// Has the pictures of the panels that are slowest to show the first time made out of sight after the launch, one panel
/// at a time, so that their first opening does not wait for them, nor for their code to be compiled. The town map alone
/// rasterises the whole town.
/// </summary>
public static class PanelRehearsals
{
    private static readonly BuildingType[] MenusOf = [BuildingType.Cultivation, BuildingType.Market, BuildingType.Factory];

    public static IEnumerator<Wait> Run(Node parent)
    {
        if (!Rehearsal.IsWorthwhile)
        {
            yield break;
        }

        foreach (var wait in InTurn(EveryKind(), parent))
        {
            yield return wait;
        }

        // Every kind of panel rehearsed has built itself and compiled its shaders, running code all through the libraries'
        // files, which the frames do not run again; what is left only records and rasterises pictures.
        GameController.Current.HasRehearsedEveryKind = true;
        foreach (var wait in InTurn(OtherScenarios(), parent))
        {
            yield return wait;
        }

        // The rooms that the buildings' menus were rehearsed for have their pictures recorded ahead of the flights into them.
        foreach (var building in MenusOf.Select(FirstOwned).OfType<BuildingController>())
        {
            var foresight = RoomForesight.Of(building);
            yield return Wait.Until(() => foresight.IsDestroyed);
        }

        // The handbook's first page parsed its comic's drawings and waited for them at a first opening. Recorded and kept,
        // without a raster, they leave it only the rasterising.
        if (!IsClearOfOpenings())
        {
            yield return Wait.Until(IsClearOfOpenings);
        }

        var handbook = World.Current.Assets.Art.Hold(PanelGuides.FirstPagePictures());
        yield return Wait.Until(() => handbook.IsCompleted);
    }

    private static IEnumerable<Wait> InTurn(IEnumerable<Func<Node, Rehearsal>> rehearsals, Node parent)
    {
        foreach (var rehearse in rehearsals)
        {
            // A rehearsal's first frame builds its panel and compiles its code: 13 to 32 ms of the main thread, which a panel
            // opened in the same frame waited for on its way to the screen.
            if (!IsClearOfOpenings())
            {
                yield return Wait.Until(IsClearOfOpenings);
            }

            var rehearsal = rehearse(parent);
            yield return Wait.Until(() => rehearsal.IsDestroyed);
        }
    }

    /// <summary>How many frames after the one a panel was opened in no rehearsal begins.</summary>
    private const int FramesClearOfOpenings = 2;

    /// <summary>Whether a rehearsal may begin in this frame: no panel was opened in it or in the few before.</summary>
    public static bool IsClearOfOpenings() => GuiController.instance?.LastOpenedFrame is not { } opened
        || World.Current.FrameCount - opened > FramesClearOfOpenings;

    private static BuildingController? NextOnSale() => Town.instance?.Buildings is not { } buildings ? null
        : buildings.FirstOrDefault(building => !building.IsBuyed && BuildingLevelView.WhyLocked(building.BuildingsData, 0) is null)
            ?? buildings.FirstOrDefault(building => building.IsBuyed);

    private static BuildingController? FirstOwned(BuildingType type) =>
        Town.instance?.Buildings.FirstOrDefault(building => building.BuildingType == type && building.IsBuyed);

    /// <summary>
    /// Rehearses a panel that shows the selected building, as it is built for <paramref name="building"/>: the building
    /// stands as the selected one while the panel is built and filled, and the selection is then put back as it was.
    /// </summary>
    public static Rehearsal OfBuilding<T>(Template<T> template, BuildingController building, Node parent, Action<T>? prepare = null)
        where T : Node => AsSelected(building, () => Rehearsal.Of(template, parent, prepare));

    /// <summary>As above, for a panel that its opener does not fill.</summary>
    public static Rehearsal OfBuilding(Template template, BuildingController building, Node parent) =>
        AsSelected(building, () => Rehearsal.Of(template, parent));

    private static Rehearsal AsSelected(BuildingController building, Func<Rehearsal> rehearse)
    {
        var game = GameController.Current;
        var selection = (game.CurrentOpenedBuilding, game.CurrentOpenedBuildingId, game.CurrentOpenedBuildingType);
        (game.CurrentOpenedBuilding, game.CurrentOpenedBuildingId, game.CurrentOpenedBuildingType) =
            (building, building.BuildingId, building.BuildingType);
        try
        {
            return rehearse();
        }
        finally
        {
            (game.CurrentOpenedBuilding, game.CurrentOpenedBuildingId, game.CurrentOpenedBuildingType) = selection;
        }
    }

    /// <summary>Rehearses the card of <paramref name="citizen"/>, who stands as the chosen one while it is built, as a tap makes them.</summary>
    private static Rehearsal OfCitizen(CitizenController citizen, Node parent)
    {
        var game = GameController.Current;
        var chosen = (game.CurrentChoosenCitizen, game.CurrentChoosenCitizenId);
        (game.CurrentChoosenCitizen, game.CurrentChoosenCitizenId) = (citizen.Node, citizen.CurrentCitizenId);
        try
        {
            return Rehearsal.Of(SettingsGui.CitizenViewPanel, parent);
        }
        finally
        {
            (game.CurrentChoosenCitizen, game.CurrentChoosenCitizenId) = chosen;
        }
    }

    /// <summary>
    /// The panels rehearsed after the launch, in turn, filled as their openers fill them. None changes the game while
    /// rehearsed: what being seen does lies in <see cref="Panel"/>'s OnShown, which a rehearsal never runs.
    /// </summary>
    public static IEnumerable<Func<Node, Rehearsal>> Launched() => EveryKind().Concat(OtherScenarios());

    /// <summary>The first rehearsal of each kind of panel: each builds its panel, runs its code and compiles its shaders.</summary>
    private static IEnumerable<Func<Node, Rehearsal>> EveryKind()
    {
        // The buttons round a room come first: every flight into a room opens them, they are ready within a few frames, and
        // behind the town map's rehearsal a room entered in the first seconds compiled their code and waited for their picture.
        if (Town.instance?.Buildings.FirstOrDefault(building => building.IsBuyed && building.Kind.HasInterior)
            is { } room)
        {
            yield return parent => OfBuilding(SettingsGui.BuildingIndoorPanel, room, parent);
        }

        // A purchase shows its building at a size that no other panel shows. Rehearsed for the building next on sale, the
        // first that a tap on the map offers; in a town that owns them all, for its first building, which readies the
        // panel's code and every picture of it but the house's.
        if (NextOnSale() is { } forSale)
        {
            yield return parent => OfBuilding(SettingsGui.BuyBuilding, forSale, parent);
        }

        // A passer-by's card, the first thing most taps on the town open, and in the first seconds too: behind the town map's
        // rehearsal, a card opened then built its fifty points' marks and waited for their badges and its ribbon.
        if (CitizensController.instance is { } citizens && Enum.GetValues<CitizenId>().Select(citizens.GetCreatedCitizen)
            .FirstOrDefault(citizen => citizen is { CurrentCitizenType: CitizenTypes.CitizenTypeSimple }
                && !SettingsCitizens.Current.IsCitizenHired(citizen.CurrentCitizenId)) is { } passerBy)
        {
            yield return parent => OfCitizen(passerBy, parent);
        }

        yield return parent => Rehearsal.Of(SettingsGui.PanelMap, parent);

        // A training building opens a menu of its own: its places, their trainees' portraits and the building's picture.
        if (FirstOwned(BuildingType.Training) is { } training)
        {
            yield return parent => OfBuilding(SettingsGui.BuildingTrainingsInfoAndUpgrades, training, parent);
        }

        // The bus station's trips: a picture of each trip's place on its card.
        if (FirstOwned(BuildingType.Missions) is { } busStation)
        {
            yield return parent => OfBuilding(SettingsGui.PanelMissions, busStation, parent);
        }

        yield return parent => Rehearsal.Of(SettingsGui.PanelItemsStorageAllView, parent);
        yield return parent => Rehearsal.Of(SettingsGui.PanelDemand, parent);
        yield return parent => Rehearsal.Of(SettingsGui.StoragePanel, parent);
        yield return parent => Rehearsal.Of(SettingsGui.HiredStaffPanel, parent);

        // The week's rewards that the HUD's calendar opens, and the police station's own menu, each waited for a picture or
        // two at its first opening.
        yield return parent => Rehearsal.Of(SettingsGui.PanelDailyReward, parent);
        if (PoliceStationKind.IsOpen && FirstOwned(BuildingType.PoliceStation) is { } station)
        {
            yield return parent => OfBuilding(PoliceStationKind.Panel, station, parent);
        }

        yield return parent => Rehearsal.Of(SettingsGui.PanelIapStore, parent, store => store.Rehearse());

        // The mini stores that a shortfall of money or fertilizer opens show the store's goods at sizes of their own:
        // rehearsed while the store's drawings are still recorded, they only rasterise them.
        yield return parent => Rehearsal.Of(SettingsGui.PanelBudMiniStore, parent);
        yield return parent => Rehearsal.Of(SettingsGui.PanelFertilizerMiniStore, parent);
        foreach (var type in MenusOf)
        {
            if (FirstOwned(type) is { } building)
            {
                yield return parent =>
                    OfBuilding(SettingsGui.BuildingInfoAndUpgrades, building, parent, menu => menu.Init(building.BuildingId));
            }
        }

        // The first scenario's compiles the panel's code; the others, a picture or two each, come last.
        foreach (var scenario in ActiveScenarios().Take(1))
        {
            yield return parent => Rehearsal.Of(SettingsGui.PanelScenario, parent, panel => panel.Init(scenario));
        }

        yield return parent => Rehearsal.Of(SettingsGui.PanelAdsCampaign, parent);
        yield return parent => Rehearsal.Of(SettingsGui.PanelGameSettings, parent);

        // The lists of strains and items, whose many small pictures a first opening would otherwise parse and wait for.
        yield return parent => Rehearsal.Of(SettingsGui.SeedsMarket, parent);
        yield return parent => Rehearsal.Of(SettingsGui.PanelCollections, parent);
        // The laboratory's studies each have a picture of their own, drawn from a strain's leaf and a pot or a jar.
        if (SettingsGui.PanelLaboratoryBreeding.IsBuilt && FirstOwned(BuildingType.Laboratory) is not null)
        {
            yield return parent => Rehearsal.Of(SettingsGui.PanelLaboratoryBreeding, parent);
            yield return parent => Rehearsal.Of(SettingsGui.PanelLaboratoryResearch, parent);
            yield return parent => Rehearsal.Of(SettingsGui.PanelWeedTypeCatalog, parent);
        }

        // The portraits, a factory's products and the cinema's screen: large pictures or many, parsed at a first opening.
        yield return parent => Rehearsal.Of(SettingsGui.PanelAvatarChanging, parent);
        if (FirstOwned(BuildingType.Factory) is { House: FactoryHouseController factory } factoryBuilding)
        {
            yield return parent =>
                OfBuilding(SettingsGui.PanelFactoryProductionView, factoryBuilding, parent, view => view.Init(factory, 0));
        }

        yield return parent => Rehearsal.Of(SettingsGui.PanelCinema, parent);

        // The rating table's rows come with the backend's reply, which a rehearsal of the table would ask for: what a row
        // can show is rehearsed instead, once the portraits' drawings are recorded.
        yield return parent => parent.Add(new Rehearsal(nameof(LeaderBoardRecord), LeaderBoardRecord.Pictures()));

        // The seaport's quay, its giver and its shipments' goods; a rehearsal leaves its "ready" notice to the player's look.
        if (FirstOwned(BuildingType.Seaport) is not null)
        {
            yield return parent => Rehearsal.Of(SettingsGui.PanelSeaport, parent);
        }

        // The town's mood: its faces along the bar and its bonuses' pictures.
        if (SettingsHappiness.Current.IsHappinessUnlocked())
        {
            yield return parent => Rehearsal.Of(SettingsGui.PanelHappinessBonus, parent);
        }

        // The wheel lays out its prizes by the game's chance, so it is rehearsed with the draws set aside, and only once its
        // cool-down has begun: a first look starts it, which a rehearsal must leave to the player's.
        if (!SaveText.IsNone(SaveText.Load(SettingsDailySpins.DailySpinLastResetDateSaveKey)))
        {
            yield return parent => World.Current.Chance.Aside(() => Rehearsal.Of(SettingsGui.PanelDailySpins, parent));
        }

        // The fair's prizes, many pictures in a row, only while a fair runs; scrolled as an opening scrolls them.
        if (SettingsEventsInGameplay.CurrentEvent is not null)
        {
            yield return parent => Rehearsal.Of(SettingsGui.MiniLocationPanelRewards, parent, panel =>
            {
                panel.ReInit();
                panel.ScrollToFocus();
            });
        }

    }

    /// <summary>The scenarios but the first, whose panel has been rehearsed already: a picture or two each.</summary>
    private static IEnumerable<Func<Node, Rehearsal>> OtherScenarios()
    {
        foreach (var scenario in ActiveScenarios().Skip(1))
        {
            yield return parent => Rehearsal.Of(SettingsGui.PanelScenario, parent, panel => panel.Init(scenario));
        }
    }

    // An entry is the scenario's id and its tasks' counters, such as "Scenario004_3:collected:0".
    private static IEnumerable<ScenarioId> ActiveScenarios() => SettingsScenarios.Current.GetActiveScenarios()
        .Select(entry => SaveText.TryEnum(SaveText.Field(entry, '_', 0), out ScenarioId scenario) ? scenario : (ScenarioId?)null)
        .OfType<ScenarioId>()
        .Where(scenario => SettingsScenarios.Current.AllScenarios.Exists(setup => setup.Scenario == scenario));
}
