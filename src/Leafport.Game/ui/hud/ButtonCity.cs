namespace Leafport.Game.Ui;

/// <summary>The HUD button of one feature: it opens it, and shows whether something there waits for the player.</summary>
public sealed partial class ButtonCity : HudButton
{
    public ButtonCity(HudFeature feature) : base(feature.Name, feature.Picture)
    {
        Feature = feature;
        (GreenDot, OrangeDot) = (AddDot(Accent.Green), AddDot(Accent.Orange));
        RedDot = AddDot(Accent.Red);
        ReadyMark = AddMark("icons/check", Anchors.TopRight).Carrying(new SelfPopUpAnimation());
        (InProgressMark, ProgressRing) = (AddMark("icons/clock", Anchors.TopLeft), AddProgressRing());
        Clicked += OnTap;
        if (feature.MarksFollow is { } keys)
        {
            this.RefreshingOnSave(UpdateView, keys);
        }
    }

    public HudFeature Feature { get; }

    /// <summary>The feature's building on the map, bought or not.</summary>
    public BuildingController? House => Feature.Building() is { } data ? GameController.Current.GetBuildingOnMap(data.BuildingId) : null;

    public bool IsHouseBought => Feature.Building() is { } data && SettingsBuildings.Current.IsBuildingWasBuyed(data.BuildingId);

    public void OpenPanel() => GuiController.Current.ShowPanel(Panel);

    /// <summary>Opens the panel a little later, as the camera flies to the building; the button takes no tap meanwhile.</summary>
    public void OpenPanelAfter(float seconds) => After(seconds, OpenPanel);

    /// <summary>Closes the panel if it is open; otherwise closes every other and opens it.</summary>
    public void TogglePanel()
    {
        if (GuiController.Current.IsPanelOnScreen(Panel))
        {
            GuiController.Current.ClosePanel(Panel);
            return;
        }

        GuiController.Current.CloseAllOpenedPanels();
        OpenPanel();
    }

    protected override void OnFirstFrame()
    {
        After(1, UpdateView);
        Feature.Shown?.Invoke(this);
    }

    private Template Panel => Feature.Panel?.Invoke() ?? throw new InvalidOperationException($"{Feature} opens no panel.");

    private void OnTap()
    {
        if (!TutorialController.AllowsFreePlay || IsTimerPending(nameof(OpenPanel)))
        {
            return;
        }

        if (!Feature.IsUnlocked)
        {
            SayWhyLocked(Feature.LevelToUnlock);
            return;
        }

        PlayClick();
        if (Feature.Tap is { } tap)
        {
            tap(this);
        }
        else
        {
            OpenPanel();
        }
    }
}
