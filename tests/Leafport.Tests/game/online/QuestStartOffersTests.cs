/*
 * Checks the panels that may follow the start of a quest: the question about pushes and the gift
 * of a link. StartQuest takes the game from the city to a started quest, after which the tests
 * look for the panel or wait to see that none comes. What was answered or given is kept in the
 * save, so later steps in a test depend on earlier ones.
 */
namespace Leafport.Tests.Online;

public sealed class QuestStartOffersTests
{
    private const NpcIdTypes Giver = NpcIdTypes.NpcId001;

    [Fact]
    public void AQuestStartAsksAboutPushesUntilTheAnswerIsYesAndNotAgainOnTheDayOfANo()
    {
        using var game = GameDriver.InCity(level: 5);
        var settings = SettingsPushNotifications.Current;
        StartQuest(game);
        game.Wait(1.5);
        game.Tap("PanelPushNotification/Close");
        Assert.False(settings.IsPushEnabled());

        game.Press(Key.Escape);
        StartQuest(game, quest: 1);
        // The question comes a little after the start, so its absence proves something only after
        // the same wait as the first time.
        game.Wait(1.5);
        Assert.False(GuiController.Current.IsPanelOnScreen(SettingsGui.PanelPushNotification));

        game.Clock.Advance(TimeSpan.FromDays(1).TotalSeconds);
        Assert.True(settings.IsDayAlreadyPassed());
        // Asked directly, without a third quest: the new day alone has to bring the question back.
        PanelPushNotification.TryShowEnablePushPanel();
        game.Tap("EnablePush");
        Assert.True(settings.IsPushEnabled());
        PanelPushNotification.TryShowEnablePushPanel();
        game.Wait(1);
        Assert.False(GuiController.Current.IsPanelOnScreen(SettingsGui.PanelPushNotification));
    }

    [Fact]
    public void ABuildWithoutPushesNeverAsks()
    {
        using var game = GameDriver.InCity(level: 5, options: GameOptions.Isolated with { IncludesMobileFeatures = false });
        StartQuest(game);
        game.Wait(1.5);
        Assert.False(GuiController.Current.IsPanelOnScreen(SettingsGui.PanelPushNotification));
    }

    [Fact]
    public void TheGiftOfALinkComesWithAQuestStartAndOnlyOnce()
    {
        // Only deep_link_value_2 names the gift here. The other two values are there to show that
        // they are not taken for it.
        const string Link = "leafport://open?deep_link_value=nothing&deep_link_value_2=buds_100&other=character_special";
        using var game = GameDriver.InCity(level: 5, options: GameOptions.Isolated with { DeepLink = Link, IncludesMobileFeatures = false });
        Assert.Equal(PanelAdDownloadReward.BudsReward, AppsFlyerController.Current.DeeplinkReward);
        var buds = SettingsPlayer.Current.GetCurrencyValue(CurrenciesIds.Currency01);
        StartQuest(game);
        game.Tap("CollectGift");
        Assert.Equal(buds + 100, SettingsPlayer.Current.GetCurrencyValue(CurrenciesIds.Currency01));

        game.Restart();
        game.WaitForCity();
        // The restarted game reads the same link from its options, so the reward is known again.
        // Only the memory of having given it keeps the panel away.
        Assert.Equal(PanelAdDownloadReward.BudsReward, AppsFlyerController.Current.DeeplinkReward);
        StartQuest(game, quest: 1);
        game.Wait(1.5);
        Assert.False(GuiController.Current.IsPanelOnScreen(SettingsGui.PanelAdDownloadReward));
        Assert.Equal(buds + 100, SettingsPlayer.Current.GetCurrencyValue(CurrenciesIds.Currency01));
    }

    private static void StartQuest(GameDriver game, int quest = 0)
    {
        // The goods come first, as the quest can be started only with what it asks for in stock.
        game.StockFor(Giver, quest);
        game.VisitGiver(Giver);
        game.Tap($"Quest{quest}/Start");
    }
}
