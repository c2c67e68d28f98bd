namespace Leafport.Harness;

public static class EventCityShots
{
    [GalleryShot(Level = 9)]
    public static void EventBanner(GameDriver game)
    {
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

    [GalleryShot(Level = 9)]
    public static void EventRewards(GameDriver game)
    {
        game.SailToTheFair();
        SettingsPlayer.Current.EarnCurrencyValue(CurrenciesIds.Currency09, 500, AccrualType.Earned, CurrencyAccuralType.MiniLocation);
        game.Tap("EventRewards");
    }
}
