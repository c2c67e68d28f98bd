namespace Leafport.Game.Progression;

/// <summary>The card of a building that can now be bought, or of a building or workplace whose upgrade is done.</summary>
public sealed class LevelUpUnlockBuildingView : Widget
{
    private const float WorkplaceSeconds = 3;
    private const float ShrinkSeconds = 0.2f;
    private const float LeaveBuildingSeconds = 0.5f;
    private const float UpgradeArtSize = 380;

    /// <summary>Small enough that the card fits between the quest givers' button and the buttons along the bottom.</summary>
    private const float BuyArtSize = 250;

    /// <summary>From the top of the screen, in reference units.</summary>
    private const float BelowCounters = 200;

    private readonly bool _isBuyBuilding;
    private readonly DialogFrame _frame;
    private readonly Image _icon;
    private readonly Label _nameText;
    private readonly Label _noteText;
    private BuildingId _targetBuildingId;
    private Panel? _owner;

    public LevelUpUnlockBuildingView(bool isBuyBuilding) : base(nameof(LevelUpUnlockBuildingView))
    {
        _isBuyBuilding = isBuyBuilding;
        var art = isBuyBuilding ? BuyArtSize : UpgradeArtSize;
        _frame = this.Covering().Add(new DialogFrame(isBuyBuilding ? "LevelUp/NewBuilding" : "LevelUp/Upgraded",
        [
            Stack(Rays(art * 1.26f), Icon(size: art).As(out _icon)),
            Column(Heading().AtMost(560).As(out _nameText), Caption().AtMost(560).As(out _noteText)).Spaced(4),
            Celebration.GotItButton().As(out var gotIt),
        ]).InAccent(Accent.Orange).WithoutClose());
        _frame.Card.AtLeast(690);
        if (isBuyBuilding)
        {
            // Beside the building itself, which the camera brings to the middle, clear of the buttons down the right edge.
            _frame.Card.Aligned(Anchors.TopRight).Margined(new Insets(0, BelowCounters, HudButton.Side + 2 * Theme.Gap, 0));
            _frame.Backdrop.BackgroundColor = Theme.Dimmer.WithAlpha(0.2f);
        }

        gotIt.Clicked += Close;
        _frame.Backdrop.Clicked += Close;
    }

    public static void ShowUpgraded(Node panel, BuildingId buildingId) =>
        SettingsGui.BuildingUpgradeCompleteView.Instantiate(panel).Init(buildingId);

    public static void ShowWorkplace(Node panel, SettingsFactories.FactorySetup factorySetup, int workplaceId) =>
        SettingsGui.BuildingUpgradeCompleteView.Instantiate(panel).Init(factorySetup, workplaceId);

    public void Init(BuildingId unlockedBuildingId)
    {
        var (building, level) = (SettingsBuildings.Current[unlockedBuildingId],
            SettingsBuildings.Current.GetBuildingUpgradeLevel(unlockedBuildingId));
        _targetBuildingId = unlockedBuildingId;
        // An upgraded building is shown as it now stands on the map, in the look it wears.
        _icon.Sprite = _isBuyBuilding
            ? building.HouseAvatarIcon
            : BuildingLooks.SpriteOf(unlockedBuildingId, SettingsBuildings.Current.GetCurrentBuildingSkin(unlockedBuildingId).Worn);
        _nameText.Text = building.BuildingMainTitle.Text.ToUpperInvariant();
        _noteText.Text = _isBuyBuilding ? building.LocalizedDescriptionLarge.Text : new Term("LevelUp/NowLevel").With(level);
        if (!_isBuyBuilding)
        {
            return;
        }

        if (building.BuildingType == BuildingType.SpecialDailySpins)
        {
            GuiController.Current.UpdateDailySpinsButtonView();
        }

        if (GameController.Current.CurrentOpenedBuilding?.Interaction is { IsZoomed: true } opened)
        {
            opened.ReturnCamera(isForceExit: true, isShowLevelUpUnlockWindow: true);
            After(LeaveBuildingSeconds, MoveCamera);
        }
        else
        {
            MoveCamera();
        }
    }

    public void Init(SettingsFactories.FactorySetup factorySetup, int workplaceId)
    {
        _nameText.Text = new Term("LevelUp/Workplace").With(workplaceId + 1);
        (_icon.Sprite, _noteText.IsActive) = (factorySetup.FactoryTerminals[workplaceId].TerminalIcon, false);
        After(WorkplaceSeconds, CloseSmoothly);
    }

    protected override void OnCreated()
    {
        this.Punch();

        // An upgrade's card stands over the card of the panel it was done in, and a new building's in the panel of the level's
        // news, which has none: the HUD and the markers on the map give way to either as to a panel's own.
        _owner = GetInParents<Panel>();
        _owner?.AddInnerCard(_frame);
    }

    protected override void OnDestroyed() => _owner?.RemoveInnerCard(_frame);

    private void MoveCamera()
    {
        var game = GameController.Current;
        game.HideAllOutlines();
        game.ResetGameVariables();
        if (!SceneController.IsInEventCity && game.GetBuildingOnMap(_targetBuildingId) is { } building)
        {
            CameraMoveAndScaleController.Current.MoveCamera(building.Interaction.CameraZommedPos);
        }
    }

    private void Close()
    {
        PlaySound(audio => audio.BonusClickClip);
        GuiController.Current.OpenGlobalStorageButtonView.UpdateView();
        GuiController.Current.OpenPlayerStorageButtonView.UpdateView();
        if (_isBuyBuilding)
        {
            Destroy();
        }
        else
        {
            CloseSmoothly();
        }
    }

    private void CloseSmoothly()
    {
        CancelTimer(nameof(CloseSmoothly));
        IsInputFrozen = true;
        _frame.Card.TweenScale(0, ShrinkSeconds).SetEase(Ease.Linear).OnComplete(() =>
        {
            Destroy();
            GuiController.Current.UpdateSlots(closePanel: false);
        });
    }
}
