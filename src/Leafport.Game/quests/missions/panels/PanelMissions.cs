/*
 * Shows the catalogue's trips as cards and swaps them for a close-up of one trip inside the same
 * panel. Build makes a holder for each, OnBuilt fills the cards, and _richView then tells which of
 * the two is open: ShowRichView sets it, while ShowAllMissions clears it and makes the cards anew.
 * Close and OnDestroyed both go by that field, so it must be null whenever the cards are shown.
 */
namespace Leafport.Game.Quests;

/// <summary>The bus station's trips as cards; a card opens the trip up close in the same frame.</summary>
public sealed class PanelMissions : Panel
{
    private readonly List<MissionView> _createdMissionsView = [];
    private Flow _missionsViewHolder = null!;
    private Widget _missionsView = null!;
    private Widget _richViewHolder = null!;
    private PanelMissionRichView? _richView;

    public void CreateMissions()
    {
        _missionsViewHolder.DestroyChildren();
        _createdMissionsView.Clear();
        foreach (var mission in SettingsMissions.Current.AllMissions)
        {
            _createdMissionsView.Add(_missionsViewHolder.Add(new MissionView(mission, this)));
        }

        LineUp(_createdMissionsView.Select(view => view.Description));
    }

    /// <summary>
    /// Hides the cards without destroying them; ShowAllMissions replaces them on the way back, so
    /// they show what changed meanwhile.
    /// </summary>
    public void ShowRichView(SettingsMissions.MissionData targetMission)
    {
        _missionsView.IsActive = false;
        _richView = _richViewHolder.Add(new PanelMissionRichView(this));
        _richView.Init(targetMission);
    }

    public void ShowAllMissions()
    {
        _richView = null;
        CreateMissions();
        _missionsView.IsActive = true;
    }

    public void Close()
    {
        PlayClick();
        // With a close-up open the click goes to it alone, and neither the station nor the panel
        // is touched.
        if (_richView is { } rich)
        {
            rich.Close();
            return;
        }

        if (GameController.Current is { CurrentOpenedBuildingType: BuildingType.Missions } game)
        {
            BusStationHouseController.Of()?.UpdateNotificationView();
            game.HideAllOutlines();
            game.ResetGameVariables();
        }

        Dismiss();
    }

    protected override Widget Build() => Dialog("Missions/Title", out var close,
        Stack(
            ScrollRow(out _missionsViewHolder).Sized(1640, 700).As(out _missionsView),
            Stack().As(out _richViewHolder))).InAccent(Accent.Orange).Set(_ => close.OnClick(Close));

    protected override void OnBuilt()
    {
        NotificationsBottomScreenController.instance?.HideAll();
        CreateMissions();
    }

    protected override void OnDestroyed()
    {
        // A traveller chosen but never sent is free again, however the panel went.
        _richView?.ReleaseUnsent();
        // The building takes taps again only while the scene lives on and the station is still the
        // opened building.
        if (!World.Current.Scenes.IsUnloading && GameController.Current is { CurrentOpenedBuildingType: BuildingType.Missions } game)
        {
            game.CurrentOpenedBuilding?.Interaction.IsCanInteract = true;
        }
    }
}
