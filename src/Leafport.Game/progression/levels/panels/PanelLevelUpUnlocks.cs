namespace Leafport.Game.Progression;

/// <summary>
/// An invisible panel that shows what is new, one pop-up at a time. It goes on by itself when a pop-up is gone, however that came about.
/// </summary>
public sealed class PanelLevelUpUnlocks : Panel, IFrame
{
    private readonly Queue<BuildingId> _unlockedBuildings = [];
    private readonly Queue<LevelUpNotificationData> _guidesToShow = [];
    private readonly Queue<SeedType> _unlockedSeeds = [];
    private readonly HashSet<BuildingId> _shownRents = [];
    private readonly HashSet<Panel> _openBeforePopUp = [];
    private readonly List<Panel> _openedFromPopUp = [];
    private Node? _popUp;
    private bool _isPopUpUp;
    private bool _hasShownBuilding;
    private bool _isHasDailyReward;
    private bool _isHappinessAvailable;
    private bool _isEventCompletedAvailable;

    public override float OpeningPunch => 0;

    public override bool StaysWhenHidden => true;

    /// <summary>The buildings that get a card at that level.</summary>
    public static IEnumerable<BuildingId> BuildingsOf(int level) => SettingsBuildings.Current.BuildingsData
        .Where(building => building.UnlockLevel[0] == level && building is { BuildingType: not BuildingType.Laboratory, HasScreens: true })
        .Select(building => building.BuildingId);

    public void InitBase(int level)
    {
        Append(_unlockedBuildings, BuildingsOf(level));
        if (level == SettingsHappiness.Current.PlayerMinLevelToApplyRealHappiness)
        {
            // The town's mood starts counting now, and its window follows the cards of the level.
            DailyHappinessTaskController.Instance?.InitData();
            GuiController.Current.UpdateLockedFeaturesButtonsView();
            GuiController.Current.UpdateHappinessView();
            _isHappinessAvailable = true;
        }

        Append(_guidesToShow, SettingsLevelUpNotifications.Current.GuidesOf(level));
        ShowNewUnlock();
    }

    /// <summary>Shows the strains that came with the seed market's present level.</summary>
    public void InitSeeds()
    {
        var buildings = SettingsBuildings.Current;
        var level = buildings.GetBuildingUpgradeLevel(buildings.FindOfType(BuildingType.BlackMarket)!.BuildingId);
        Append(_unlockedSeeds,
            SettingsWeedsAndSeeds.Current.AllWeeds.Where(weed => weed.WeedUnlocksOnMarketLevel == level).Select(weed => weed.Seed));
        ShowNewUnlock();
    }

    public void ShowSeedTypeUnlock(SeedType targetSeed)
    {
        _unlockedSeeds.Enqueue(targetSeed);
        ShowNewUnlock();
    }

    public void InitBonusesOnLaunchGame()
    {
        _isEventCompletedAvailable = !StaticVariables.IsFeaturesDisabled() && SettingsEventsInGameplay.Current.IsFinishedPanelDue;
        // A build without adverts leaves the calendar to its HUD button, so that a missed day is not put to the player at every start.
        _isHasDailyReward = SettingsPlayer.Current.GetPlayerLevel() > 1 && SceneController.instance?.IsMiniLocationWasLoaded != true
            && !StaticVariables.IsFeaturesDisabled() && SettingsDailyReward.Current.IsTodayRewardAvailableToCollect();
        ShowNewUnlock();
    }

    /// <summary>
    /// Opens the next pop-up unless one is still showing, or a panel that the player opened from it (a competition's Join
    /// leaves its table, a collect its prize card, as the pop-up goes); with none left, ends the queue. A panel opened
    /// after the pop-up went is not waited for.
    /// </summary>
    public void ShowNewUnlock()
    {
        if (IsClosing)
        {
            return;
        }

        // While the pop-up stands, and in the frame that it goes, what opens is the player's doing from it.
        if (_isPopUpUp)
        {
            NoteOpenedFromPopUp();
        }

        if (_popUp.Alive() is not null)
        {
            return;
        }

        _isPopUpUp = false;
        if (GuiController.Current.IsPanelOnScreen(SettingsGui.PanelRewardView) || _openedFromPopUp.Exists(IsStillUp))
        {
            return;
        }

        _popUp = PanelOfflineActivity.TryShow() ?? ShowRateUs() ?? ShowBuilding() ?? ShowGuide() ?? ShowStrain() ?? ShowDailyReward()
            ?? ProceduralSmartOffersController.Instance?.ShowQueuedOffer() ?? ShowHappiness() ?? ShowCompetition() ?? ShowExpiredRent() ?? ShowEventCompleted();
        if (_popUp is null)
        {
            End();
            return;
        }

        // What was open beside the pop-up as it came (the panel a level-up found open) does not hold up the next one.
        _isPopUpUp = true;
        _openedFromPopUp.Clear();
        _openBeforePopUp.Clear();
        _openBeforePopUp.UnionWith(GuiController.Current.OpenedPanels);
    }

    public void OnFrame() => ShowNewUnlock();

    protected override Widget Build() => new();

    private void NoteOpenedFromPopUp()
    {
        // Asked every frame while a pop-up stands: by index, as a foreach over the read-only list would box its enumerator.
        var opened = GuiController.Current.OpenedPanels;
        for (var i = 0; i < opened.Count; i++)
        {
            var panel = opened[i];
            if (panel != this && panel != _popUp && !_openBeforePopUp.Contains(panel) && !_openedFromPopUp.Contains(panel))
            {
                _openedFromPopUp.Add(panel);
            }
        }
    }

    // A leaderboard, say, that Join opened as the contest's panel went: the next pop-up waits until it closes.
    private static bool IsStillUp(Panel panel) =>
        panel is { IsDoomed: false, IsActiveInHierarchy: true, IsClosing: false } && (panel.HasCard || panel.IsModal);

    private static void Append<T>(Queue<T> queue, IEnumerable<T> entries)
    {
        foreach (var entry in entries)
        {
            queue.Enqueue(entry);
        }
    }

    /// <summary>After an absence that earned well, where the build asks for ratings.</summary>
    private static Node? ShowRateUs()
    {
        if (StaticVariables.IsFeaturesDisabled() || !GuiController.Current.IsAvailableRateUs)
        {
            return null;
        }

        PanelRateUs.Show();
        return GuiController.Current.GetPanelOnScreen(SettingsGui.PanelRateUs);
    }

    private Node? ShowBuilding()
    {
        if (!_unlockedBuildings.TryDequeue(out var building))
        {
            return null;
        }

        var game = GameController.Current;
        (game.isShowBuildingInfoAfterLevelUp, game.buildingIdShowInfo, _hasShownBuilding) = (true, building, true);
        GuiController.Current.ClosePanel(SettingsGui.PanelNpcQuests);
        PlaySound(audio => audio.BonusClickClip);
        return Add(new LevelUpUnlockBuildingView(isBuyBuilding: true)).Set(card => card.Init(building));
    }

    private Node? ShowGuide()
    {
        if (!_guidesToShow.TryDequeue(out var guide))
        {
            return null;
        }

        PlaySound(audio => audio.BonusClickClip);
        return Add(new LevelUpGuideView(guide));
    }

    private Node? ShowStrain() => _unlockedSeeds.TryDequeue(out var seed)
        ? GuiController.Current.Open(SettingsGui.PanelNewWeedPreview).Set(preview => preview.Init(seed))
        : null;

    private Node? ShowDailyReward()
    {
        if (!_isHasDailyReward || SettingsPlayer.Current.GetPlayerLevel() <= 1 || !SettingsDailyReward.Current.IsTodayRewardAvailableToCollect())
        {
            return null;
        }

        _isHasDailyReward = false;
        return GuiController.Current.Open(SettingsGui.PanelDailyReward);
    }

    private Node? ShowEventCompleted()
    {
        if (!_isEventCompletedAvailable)
        {
            return null;
        }

        _isEventCompletedAvailable = false;
        return GuiController.Current.Open(SettingsGui.MiniLocationEventFinishedPanel);
    }

    private Node? ShowHappiness()
    {
        if (!_isHappinessAvailable)
        {
            return null;
        }

        _isHappinessAvailable = false;
        return GuiController.Current.Open(SettingsGui.PanelHappinessBonus);
    }

    // Each building once a queue: a rent put off with Escape must not come back at every frame, nor stand in the way of the
    // next one that ran out.
    private Node? ShowExpiredRent()
    {
        var building = SceneController.IsInEventCity ? BuildingId.BuildingIdNone
            : SettingsRent.Current.ExpiredRents().FirstOrDefault(id => !_shownRents.Contains(id));
        if (building == BuildingId.BuildingIdNone || !_shownRents.Add(building))
        {
            return null;
        }

        return GuiController.Current.Open(SettingsGui.PanelPremiumRent).Set(panel => panel.Init(building));
    }

    private static Node? ShowCompetition() =>
        CompetitionController.instance?.GetCompetitionToShow() is { } type ? PanelCompetition.Show(type) : null;

    private void End()
    {
        var game = GameController.Current;
        ScenariosController.instance?.TryActivateScenariosWithIsScenarioComplete(isLevelReachScenario: true);
        GuiController.Current.ClosePanel(this, isForceDestroy: true);
        ScenariosController.instance?.TryActivateScenariosOnLevelUp();
        game.ActivateSpecialEvent();
        if (_hasShownBuilding && !game.IsLevelUpPanelOnScreen)
        {
            game.ShowBuildingInfoAfterLevelUp();
        }
    }
}
