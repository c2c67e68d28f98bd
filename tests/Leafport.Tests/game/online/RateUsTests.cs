/*
 * Checks when the player is asked to rate the game: after an absence that earned enough, not again
 * once rated, and after a number of days when the prompt was closed. EndAbsence plays the return
 * from an absence, which sets IsAvailableRateUs; the prompt itself appears only later, by way of
 * the level-up panel. SettingsRateUs keeps the answer.
 */
namespace Leafport.Tests.Online;

public sealed class RateUsTests
{
    [Fact]
    public void AGoodAbsenceOffersThePromptOnceAndARatingIsFinal()
    {
        using var game = GameDriver.InCity(level: 8);
        var settings = SettingsRateUs.Current;
        // The seeds reach their mark and the money is one short, so a single sum is not enough;
        // the next call meets both exactly.
        EndAbsence(settings.AvailableOfflineMoneyToShow - 1, settings.AvailableOfflineSeedToShow);
        Assert.False(GuiController.Current.IsAvailableRateUs);
        EndAbsence(settings.AvailableOfflineMoneyToShow, settings.AvailableOfflineSeedToShow);
        Assert.True(GuiController.Current.IsAvailableRateUs);

        GuiController.Current.Open(SettingsGui.PanelLevelUpUnlocksView).InitBonusesOnLaunchGame();
        game.WaitUntil(() => game.Screen.CanPress("Rate"));
        game.Tap("Rate");
        game.Wait(3);
        Assert.EndsWith("pages/store.html", Assert.Single(game.Shell.OpenedUrls), StringComparison.Ordinal);
        Assert.False(GuiController.Current.IsPanelOnScreen(SettingsGui.PanelRateUs));
        Assert.True(settings.LoadRateUsData().IsRated);

        // Ten times the marks, so that only the rating already given can hold the offer back.
        EndAbsence(settings.AvailableOfflineMoneyToShow * 10, settings.AvailableOfflineSeedToShow * 10);
        Assert.False(GuiController.Current.IsAvailableRateUs);
        Assert.False(settings.IsAvailableToShowRateUs(false));
    }

    [Fact]
    public void AClosedPromptWaitsItsDays()
    {
        using var game = GameDriver.InCity(level: 8);
        var settings = SettingsRateUs.Current;
        PanelRateUs.Show();
        game.Wait(1);
        game.Tap("PanelRateUs/Close");
        Assert.True(settings.LoadRateUsData().IsClosed);
        Assert.Empty(game.Shell.OpenedUrls);

        // Stops two seconds short of the full wait, and the next step crosses the end, which pins
        // the limit to within those seconds.
        game.Clock.Advance(TimeSpan.FromDays(settings.DaysToWaitAfterRateUsClose).TotalSeconds - 2);
        Assert.False(settings.IsAvailableToShowRateUs(false));
        game.Clock.Advance(2);
        Assert.True(settings.IsAvailableToShowRateUs(false));
        // Once the wait is over the closing is forgotten, so the prompt counts as not yet closed.
        Assert.False(settings.LoadRateUsData().IsClosed);
    }

    [Fact]
    public void ABuildWithoutMobileFeaturesNeverAsks()
    {
        using var game = GameDriver.InCity(level: 8, options: GameOptions.Isolated with { IncludesMobileFeatures = false });
        // Set by hand, so that the build's options are the only thing left to stop the prompt.
        GuiController.Current.IsAvailableRateUs = true;
        GuiController.Current.Open(SettingsGui.PanelLevelUpUnlocksView).InitBonusesOnLaunchGame();
        game.Wait(2);
        Assert.False(GuiController.Current.IsPanelOnScreen(SettingsGui.PanelRateUs));
    }

    private static void EndAbsence(int money, int seeds)
    {
        var summary = OfflineActivityHolder.Init();
        summary.AddCurrency(money);
        summary.AddSeed(SeedType.SeedType01, seeds);
        // The sums are weighed by the time the summary is removed, so the callers can read the
        // flag straight after.
        summary.Remove();
    }
}
