/*
 * Stages what a player meets on the way up: level-ups, new buildings, milestones, new strains and
 * scenarios. Level shots gain a level in play so that the game raises its own panels, while
 * milestones and strains open their panel directly with the value to show. The waits are tuned to
 * the panels' animations, so a shorter one catches a reveal half done.
 */
namespace Leafport.Harness;

public static class ProgressionShots
{
    [GalleryShot(Level = 4)]
    public static void LevelUp(GameDriver game)
    {
        // Starts at level 4 and gains one, so the panel celebrates level 5.
        game.GainLevels(1);
        game.Wait(3.5);
    }

    [GalleryShot(Level = 3)]
    public static void NewBuilding(GameDriver game)
    {
        game.GainLevels(1);
        // The new building is announced after the level-up panel is taken, so that panel must be
        // closed first.
        game.TapWhenShown("PanelLevelUp/Take");
        game.Wait(2);
    }

    [GalleryShot(Level = 3)]
    public static void Guide(GameDriver game)
    {
        // GotIt sits on the announcement that NewBuilding leaves on screen; tapping it leads to
        // the guide.
        NewBuilding(game);
        game.Tap("GotIt");
    }

    [GalleryShot]
    public static void Milestone(GameDriver game)
    {
        GuiController.Current.Open(SettingsGui.PanelBusinessIsGrowing).Init(2);
        game.Wait(3.5);
    }

    [GalleryShot]
    public static void MansionMilestone(GameDriver game)
    {
        // Needs a plate of size H1 in the plan, since Find gives null without one.
        var house = MansionPlan.Current.Plates.Find(spot => spot.Size == CustomizationType.H1)!;
        // The house is placed before the panel opens, so the milestone can show it.
        SettingsLuxury.Current.SetItemOnPlate(house.Id, house.Size, CustomizationItemId.CustomizationItem001);
        GuiController.Current.Open(SettingsGui.PanelBusinessIsGrowing).Init(0);
        game.Wait(3.5);
    }

    [GalleryShot(Level = 4)]
    public static void NewStrain(GameDriver game)
    {
        GuiController.Current.Open(SettingsGui.PanelNewWeedPreview).Init(SeedType.SeedType03);
        game.Wait(5);
        game.Tap("ReadMore");
    }

    /// <summary>The reveal before its plant has grown onto the plate.</summary>
    [GalleryShot(Level = 4)]
    public static void NewStrainRevealing(GameDriver game)
    {
        GuiController.Current.Open(SettingsGui.PanelNewWeedPreview).Init(SeedType.SeedType01);
        // Much shorter than the 5 that the finished reveal is given, so the shot lands in
        // mid-animation.
        game.Wait(1.8);
    }

    /// <summary>A full description that takes two lines, above the button.</summary>
    [GalleryShot(Level = 4)]
    public static void NewStrainLongDescription(GameDriver game)
    {
        GuiController.Current.Open(SettingsGui.PanelNewWeedPreview).Init(SeedType.SeedType01);
        game.Wait(5);
        game.Tap("ReadMore");
    }

    [GalleryShot(Level = 2)]
    public static void Scenario(GameDriver game)
    {
        // Activated before the events are raised, so that the 10 harvested and 2 sold count
        // towards its goals.
        ScenariosController.Current.ActivateScenario(ScenarioId.Scenario004);
        GameEventsController.Current.m_HarvestingSeedEvent.Invoke(SeedType.SeedType01, 10);
        GameEventsController.Current.m_SellSeedEvent.Invoke(SeedType.SeedType01, FactoryProductionType.none, 2);
        game.Tap("Scenario004");
        game.Wait(2.5);
    }

    [GalleryShot(Level = 9)]
    public static void StrainScenario(GameDriver game)
    {
        game.Wait(2);
        PanelScenario.Show(ScenarioId.Scenario023);
    }

    [GalleryShot(Level = 5)]
    public static void MarkersIndoors(GameDriver game)
    {
        game.Wait(2);
        game.Enter(BuildingId.BuildingId001);
        // Raised after entering, so that the markers for the harvest appear in the room and not in
        // town.
        GameEventsController.Current.m_HarvestingSeedEvent.Invoke(SeedType.SeedType03, 20);
    }
}
