/*
 * Shows the daily happiness tasks: the bonus panel at two stages, a citizen's card and dialogue,
 * the litter and the banners. Most pages replace the day's tasks first, so that the picture does
 * not depend on which ones the game would have set. The litter and banner pages then search the
 * world's tree for a node and point the camera at it; a search that finds none throws, and
 * GalleryPage reports the exception.
 */
namespace Leafport.Harness;

public static class HappinessShots
{
    /// <summary>
    /// Shared by the bonus and litter pages. It includes the three clean-ups, so LookAtLitter can
    /// be asked for any of those places.
    /// </summary>
    private static readonly HappinessTaskType[] CleanUps =
        [HappinessTaskType.MiniGameCleanUpCityPark, HappinessTaskType.MiniGameCleanUpBeach, HappinessTaskType.MiniGameCleanUpRoads,
            HappinessTaskType.EquipCityBanners];

    /// <summary>Half way through the day: two deeds done, the bonuses up to the grow speed lit.</summary>
    [GalleryShot(Level = 8)]
    public static void Happiness(GameDriver game)
    {
        game.SetHappinessTasks(CleanUps);
        // Each call counts as one deed, so two of them leave the day half done.
        DailyHappinessTaskController.Instance!.CheatGainHappiness();
        DailyHappinessTaskController.Instance!.CheatGainHappiness();
        GuiController.Current.Open(SettingsGui.PanelHappinessBonus);
        game.Wait(1.5);
    }

    /// <summary>All four done: the joyful face and the day's pack.</summary>
    [GalleryShot(Level = 8)]
    public static void HappinessFull(GameDriver game)
    {
        game.SetHappinessTasks(CleanUps);
        for (var task = 0; task < SettingsHappiness.TasksPerDay; task++)
        {
            DailyHappinessTaskController.Instance!.CheatGainHappiness();
        }

        GuiController.Current.Open(SettingsGui.PanelHappinessBonus);
        game.Wait(1.5);
    }

    /// <summary>A passer-by's card offers to cheer them up for the day's outfits task.</summary>
    [GalleryShot(Level = 8)]
    public static void CheerUp(GameDriver game)
    {
        game.SetHappinessTasks(HappinessTaskType.EquipWearToCitizens);
        game.TapPasserBy();
        game.Wait(1);
    }

    [GalleryShot(Level = 8)]
    public static void Legend(GameDriver game)
    {
        var dialogue = GuiController.Current.Open(SettingsGui.PanelCitizenDialog);
        // The speaker is set before the legend is written, and the wait below gives the dialogue 3
        // seconds.
        dialogue.Init(CitizenId.CitizenId001, CitizenGenderTypes.Male);
        dialogue.WriteLegend();
        game.Wait(3);
    }

    [GalleryShot(Level = 8)]
    public static void ParkLitter(GameDriver game) => LookAtLitter(game, HappinessTaskType.MiniGameCleanUpCityPark);

    [GalleryShot(Level = 8)]
    public static void BeachLitter(GameDriver game) => LookAtLitter(game, HappinessTaskType.MiniGameCleanUpBeach);

    [GalleryShot(Level = 8)]
    public static void StreetLitter(GameDriver game) => LookAtLitter(game, HappinessTaskType.MiniGameCleanUpRoads);

    [GalleryShot(Level = 8)]
    public static void Banners(GameDriver game)
    {
        var holder = World.Current.Root.GetAllInChildren<BannersHolder>().First();
        game.LookAt(holder.Children[0], 6);
    }

    private static void LookAtLitter(GameDriver game, HappinessTaskType place)
    {
        game.SetHappinessTasks(CleanUps);
        // The tasks set above must include this place, and its clean-up must hold at least one
        // piece of junk.
        var cleanUp = World.Current.Root.GetAllInChildren<HappinessMiniGameCleanUp>().First(each => each.TaskType == place);
        game.LookAt(cleanUp.Junk.First(), 5);
    }
}
