/*
 * Shows the event city: its banners, the village and the reward track. Pages set in the village
 * sail there first, because they use its map or its rewards button; the banner pages stay in the
 * town.
 */
namespace Leafport.Harness;

public static class EventCityShots
{
    [GalleryShot(Level = 9)]
    public static void EventBanner(GameDriver game)
    {
        // The tap needs the tile on screen, so this waits for it, up to 10 seconds.
        game.WaitUntil(() => game.Screen.Has("Event"), timeoutSeconds: 10);
        game.Tap("Event");
    }

    [GalleryShot(Level = 9)]
    public static void ComingSoonBanner(GameDriver game) => GuiController.Current.Open(SettingsGui.MiniLocationComingSoonBanner);

    [GalleryShot(Level = 9)]
    public static void EventFinished(GameDriver game) => GuiController.Current.Open(SettingsGui.MiniLocationEventFinishedPanel);

    [GalleryShot(Level = 9)]
    public static void EventVillage(GameDriver game)
    {
        game.SailToTheFair();
        game.Wait(30);
    }

    /// <summary>Maple Cove from above: the fair on the quay, the village behind it, the hills and the sea.</summary>
    [GalleryShot(Level = 9)]
    public static void EventVillageWhole(GameDriver game)
    {
        game.SailToTheFair();
        var (rig, map) = (CameraRig.Current, MiniLocationScene.Map);
        (rig.MaxSize, rig.PanTarget.Position) = (map.Limits.Height / 2.6f, Iso.ToMap(map.CameraStart + new Vector2(2, -3)));
        // MaxSize has just been set to the map's height over 2.6, so a height of 26 would give 10,
        // and the zoom ends there.
        rig.ZoomTo(rig.MaxSize, 0.1f);
        game.Wait(2);
    }

    [GalleryShot(Level = 9)]
    public static void EventRewards(GameDriver game)
    {
        game.SailToTheFair();
        SettingsPlayer.Current.EarnCurrencyValue(CurrenciesIds.Currency09, 500, AccrualType.Earned, CurrencyAccuralType.MiniLocation);
        game.Tap("EventRewards");
        game.Wait(1.5);
    }
}
