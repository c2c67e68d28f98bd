namespace Leafport.Game.Ui;

/// <summary>The HUD button of one feature: it opens it, and shows whether something there waits for the player.</summary>
public sealed partial class ButtonCity : HudButton
{
    private const float LaboratoryPanelDelay = 0.7f;

    private readonly Sprite _icon;
    private readonly Widget _redNotificationView;
    private readonly Widget _greenNotificationView;
    private readonly Widget _orangeNotificationView;
    private readonly Image _readyView;
    private readonly Image _inProgressView;
    private readonly Image _lockedView;
    private readonly Image _sliderImage;

    public ButtonCity(GameplayFeatureTypes feature, Sprite icon) : base(feature.ToString(), icon)
    {
        (Feature, _icon) = (feature, icon);
        (_greenNotificationView, _orangeNotificationView) = (AddDot(Accent.Green), AddDot(Accent.Orange));
        _redNotificationView = AddDot(Accent.Red);
        _readyView = AddMark("icons/check", Anchors.TopRight).Carrying(new SelfPopUpAnimation());
        _lockedView = AddMark("icons/lock", Anchors.TopRight);
        (_inProgressView, _sliderImage) = (AddMark("icons/clock", Anchors.TopLeft), AddProgressRing());
        Clicked += OnTap;
        // Their marks are read from their records alone; the others' also follow their buildings.
        if (feature == GameplayFeatureTypes.Objectives)
        {
            this.RefreshingOnSave(UpdateView, [SettingsObjectives.ActiveObjectivesSaveKey]);
        }
        else if (feature == GameplayFeatureTypes.AdsCampaigns)
        {
            this.RefreshingOnSave(UpdateView, [SettingsAdsCampaigns.AdsCampaignSaveKey]);
        }
    }

    public GameplayFeatureTypes Feature { get; }

    /// <summary>The feature's building on the map, bought or not.</summary>
    private BuildingController? House => Feature.Building is { } data ? GameController.Current.GetBuildingOnMap(data.BuildingId) : null;

    private bool IsHouseBought => Feature.Building is { } data && SettingsBuildings.Current.IsBuildingWasBuyed(data.BuildingId);

    protected override void OnFirstFrame()
    {
        After(1, UpdateView);
        TryToEnableShield();
    }

    private void OnTap()
    {
        if (!TutorialController.AllowsFreePlay || IsTimerPending(nameof(OpenPanel)))
        {
            return;
        }

        if (!Feature.IsUnlocked)
        {
            RefuseUntilLevel(Feature.UnlockLevel);
            return;
        }

        PlayClick();
        switch (Feature)
        {
            case GameplayFeatureTypes.CityMap:
                OpenMap();
                break;
            case GameplayFeatureTypes.Missions when !IsHouseBought:
                House?.Interaction.MakeTapOnNotification();
                break;
            case GameplayFeatureTypes.LaboratoryBreeding or GameplayFeatureTypes.LaboratoryResearch:
                House?.Interaction.InteractWithObject();
                if (IsHouseBought)
                {
                    After(LaboratoryPanelDelay, OpenPanel);
                }

                break;
            default:
                OpenPanel();
                break;
        }
    }

    private void OpenPanel() => GuiController.Current.ShowPanel(Feature.Panel);

    private void OpenMap()
    {
        if (GuiController.Current.IsPanelOnScreen(Feature.Panel))
        {
            GuiController.Current.ClosePanel(Feature.Panel);
            return;
        }

        GuiController.Current.CloseAllOpenedPanels();
        OpenPanel();
    }
}
