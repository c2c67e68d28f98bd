namespace Leafport.Game.Cultivation;

/// <summary>The tray under the chosen table: its staff and booster, and either the seeds to plant or how the plant is doing.</summary>
public sealed class PanelSeedsOverviewAndPlant : Panel, IFixedStep
{
    private CultivationHouseController _house = null!;
    private CultivationHouseGrowValues _growValuesData = null!;
    private PlantingBoosterController _booster = null!;
    private SeedChoiceView _seedHolder = null!;
    private GrowingView _autoplantinHolder = null!;
    private Widget _arrow = null!;
    private Widget _sheet = null!;
    private Button _closeButton = null!;
    private bool _isShownPlanted;

    public override float OpeningPunch => 0.04f;

    protected override Widget? Sheet => _sheet;

    // Escape puts the tray away first, as its cross does, and only the next one leaves the grow house.
    public override Button? EscapeButton => _closeButton;

    private static GameController Game => GameController.Current;

    private static GuiController Gui => GuiController.Current;

    private static PanelBuildingIndoor? Indoor => Gui.GetPanelOnScreen(SettingsGui.BuildingIndoorPanel);

    /// <summary>Where the sheet and its close button lie on the screen, which the notice card stands above.</summary>
    public Rect SheetArea => _sheet.ScreenBounds.Union(_closeButton.ScreenBounds);

    public void UpdateBoosterView() => _booster.UpdateView();

    public override void RemoteUpdateData() => ShowAutoplanting();

    public void OpenBuySeedsMarket()
    {
        Gui.Open(SettingsGui.SeedsMarket).OpenTableIdOnClose();
        Dismiss();
    }

    public void ClosePanel()
    {
        _house.ViewOf(_growValuesData.TableId)?.Deselect();
        Game.TargetCultivationTable = CultivationTableId.CultivationTableIdNone;
        Game.HideAllOutlines();
        Dismiss();
    }

    /// <summary>A gardener or the police may plant or empty the table under the open panel.</summary>
    public void OnFixedStep()
    {
        if (_isShownPlanted != _growValuesData.IsPlanted && !IsClosing)
        {
            ShowAutoplanting();
        }
    }

    protected override Widget Build()
    {
        _house = Game.CurrentOpenedBuilding?.House as CultivationHouseController
            ?? throw new InvalidOperationException("No grow house is open.");
        _growValuesData = _house.GrowValues[(int)Game.TargetCultivationTable];
        var slot = SettingsBuildings.SlotOfPlace(_growValuesData.Index);
        return Row(
            Column(Caption("Planting/Staff"), new PlantingStaffController(slot)).Spaced(6),
            Column(Caption("Planting/Booster"), new PlantingBoosterController(slot).As(out _booster)
                .Holding(new HintArrow().Straddling(Anchors.Top, 0, 70).Hidden().As(out _arrow))).Spaced(6),
            new SeedChoiceView(PlantSeed, OpenBuySeedsMarket).Growing().As(out _seedHolder),
            new GrowingView(_house, _growValuesData).Growing().As(out _autoplantinHolder),
            IconButton("kit/cross", Accent.Red, 76).Named("Close").Straddling(Anchors.TopRight, -44, -14).OnAllowedClick(ClosePanel).As(out _closeButton))
            .Spaced(16).On("kit/dialog").Blocking().Sized(1764, 364).Padded(new Insets(48, 32, 48, 44)).At(Anchors.Bottom, -72, -20).As(out _sheet);
    }

    protected override void OnBuilt()
    {
        _booster.Redrawn += TryToEnableArrow;
        TryToEnableArrow();
    }

    protected override void OnEnabled()
    {
        if (SpareSeed.TryGive())
        {
            Cheer(new Term("Planting/SpareSeed").Text);
        }

        ShowAutoplanting();
    }

    protected override void OnDisabled()
    {
        if (GuiController.instance is { } gui && (gui.GetPanelOnScreen(SettingsGui.SeedsOverviewAndPlant) ?? this) == this)
        {
            Indoor?.ShowButtons();
        }
    }

    private void TryToEnableArrow() => _arrow.IsActive =
        SettingsPlayer.Current.GetPlayerLevel() is 3 or 4 && _booster.HasItemToEquip && !Gui.IsPanelOnScreen(SettingsGui.PanelTutorial);

    // The first tutorial has the player wait and water, so it offers no skips.
    private void ShowAutoplanting()
    {
        _isShownPlanted = _growValuesData.IsPlanted;
        _autoplantinHolder.IsActive =
            _isShownPlanted && SettingsTutorials.Current.IsTutorialTypeCompleted(TutorialTypes.LaunchGameTutorial);
        _seedHolder.IsActive = !_autoplantinHolder.IsActive;
        _seedHolder.CreateSeeds();
        if (_autoplantinHolder.IsActive)
        {
            Indoor?.HideButtons();
        }
        else
        {
            Indoor?.ShowButtons();
            _seedHolder.ChooseSeed(_growValuesData.PlantedSeedType);
        }
    }

    private void PlantSeed(SeedType seed)
    {
        if (_growValuesData.IsPlanted)
        {
            Refuse(LocalizedMessages.AlreadyGrowing);
            return;
        }

        if (SettingsPlayer.Current.GetCurrentSeedCount(seed) < _house.Building.BuildingsData.TablePlantSeedCount)
        {
            Refuse(LocalizedMessages.NotEnoughSeed);
            return;
        }

        if (_house.Building.BuildingId == BuildingId.BuildingId001)
        {
            Gui.ClosePanel(SettingsGui.PanelTutorial);
        }

        PlaySound(audio => audio.PlantingClip);
        _house.PlantSeed(seed, _growValuesData.TableId, isFromStaff: false);
        ShowAutoplanting();
        TutorialController.instance?.CheckTutorials(TutorialSteps.Tutor21c);
    }
}
