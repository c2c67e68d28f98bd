/*
 * Describes three HUD buttons as data, with delegates for the levels, buildings and marks that can
 * change, so that those are looked up when a delegate is called and not when this class is
 * initialised. The extension properties give a GuiController's own button for each description.
 */
namespace Leafport.Game.Quests;

/// <summary>The quests' buttons on the HUD: the townspeople's orders, the objectives and the bus station's missions.</summary>
public static class QuestsHud
{
    public static HudFeature OrdersButton { get; } = new("NpcQuest", HudPlace.RightColumn, 10)
    {
        Create = () => new NpcQuestsMenuList(isBelowCounters: true),
    };

    public static HudFeature ObjectivesButton { get; } = new("Objectives", HudPlace.BottomRow, 30)
    {
        Icon = "icons/objectives",
        Panel = () => SettingsGui.PanelObjectives,
        UnlockLevel = () => SettingsObjectives.Current.ObjectivesEnableAtLevel,
        MarksFollow = [SettingsObjectives.ActiveObjectivesSaveKey],
        ShowMarks = button => button.ReadyMark.IsActive = SettingsObjectives.Current.GetCompletedObjectivesCount() > 0,
    };

    /// <summary>Until the bus station is bought, a tap leads to it.</summary>
    public static HudFeature MissionsButton { get; } = new("Missions", HudPlace.RightColumn, 60)
    {
        Icon = "icons/missions",
        IsTownOnly = true,
        Panel = () => SettingsGui.PanelMissions,
        Building = () => SettingsBuildings.Current.FindOfType(BuildingType.Missions),
        Tap = button =>
        {
            if (button.IsHouseBought)
            {
                button.OpenPanel();
            }
            else
            {
                // A house that is not found makes the tap do nothing.
                button.House?.Interaction.MakeTapOnNotification();
            }
        },
        ShowMarks = ShowMissions,
    };

    extension(GuiController gui)
    {
        public NpcQuestsMenuList NpcQuest => gui.ButtonOf<NpcQuestsMenuList>(OrdersButton);

        public ButtonCity Objectives => gui.ButtonOf<ButtonCity>(ObjectivesButton);

        public ButtonCity Missions => gui.ButtonOf<ButtonCity>(MissionsButton);
    }

    /// <summary>The tick while a trip has come back; the "!" while every bus stands idle.</summary>
    private static void ShowMissions(ButtonCity button)
    {
        if (!button.IsHouseBought)
        {
            return;
        }

        // A missing house or component counts as no missions. For an empty list Any is false and
        // All is true, so the orange dot shows then.
        var missions = button.House?.Node.Get<BusStationHouseController>()?.AllMissionsProgress ?? [];
        button.ReadyMark.IsActive = missions.Any(mission => mission.IsMissionWasEnd);
        // Reads the tick set just above, so the order matters. Durations of 0 and 0 with no trip
        // ended show the dot, 0 and 30 show neither mark, and an ended trip shows the tick alone.
        button.OrangeDot.IsActive = !button.ReadyMark.IsActive && missions.All(mission => mission.Duration < 1);
    }
}
