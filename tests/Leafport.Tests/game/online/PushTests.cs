/*
 * Checks when a push is scheduled, refused, cancelled or put off, by calling
 * PushNotificationsController and reading the list that LocalPushService keeps. No panel is
 * involved: time moves only through the driver's clock and frames. xUnit makes a new instance of
 * the class for each test, so each has its own game and begins with no pushes.
 */
using Leafport.Services.Push;

namespace Leafport.Tests.Online;

public sealed class PushTests : IDisposable
{
    private const BuildingId Bakery = BuildingId.BuildingId020;
    private const int Hour = 3600;

    private readonly GameDriver _game = new();

    private static PushNotificationsController Pushes => PushNotificationsController.Current;

    private static SettingsPushNotifications Settings => SettingsPushNotifications.Current;

    private static DateTime Now => SettingsTime.Current.Now;

    /// <summary>
    /// Read anew at each use, and bound to the local service: with any other IPushService the cast
    /// fails.
    /// </summary>
    private List<ScheduledPush> Scheduled => ((LocalPushService)_game.World.Require<IPushService>()).Scheduled;

    public void Dispose() => _game.Dispose();

    /// <summary>
    /// With 0 frames the cancel comes before the service has answered the scheduling, with 3 after
    /// it. Either way the push and its saved id have to be gone.
    /// </summary>
    [Theory]
    [InlineData(0)]
    [InlineData(3)]
    public void ACancelRemovesThePushEvenBeforeTheServiceHasAnswered(int framesBetween)
    {
        Pushes.ScheduleBuildingBuiltNotification(Bakery, Now, Hour);
        var push = Assert.Single(Scheduled);
        Assert.Contains(SettingsBuildings.Current.GetBuildingTitle(Bakery), push.Text);
        Assert.InRange((push.Due - _game.Clock.GetUtcNow()).TotalSeconds, Hour - 1, Hour);

        _game.Step(framesBetween);
        Pushes.CancelBuildingBuiltNotification(Bakery);
        _game.Step(3);
        Assert.Empty(Scheduled);
        Assert.Equal("{}", _game.GetSave("PushNotificationScheduledBuildingId"));
    }

    [Fact]
    public void PushesAreRationed()
    {
        // One second under the shortest delay that earns a push, so nothing is scheduled.
        Pushes.ScheduleBuildingBuiltNotification(Bakery, Now, Settings.MinDelayToSendPush - 1);
        Assert.Empty(Scheduled);
        Pushes.ScheduleBuildingBuiltNotification(Bakery, Now, 9 * Hour);
        Pushes.ScheduleBuildingUpgradedNotification(Bakery, Now, Hour);
        _game.Clock.Advance(Settings.CooldownBetweenPushes);
        Pushes.ScheduleBuildingBuiltNotification(BuildingId.BuildingId001, Now, Hour);
        // Three calls have left a single push, even though a whole cool-down passed before the
        // last of them. The upgrade asked for once more below then adds the second.
        Assert.Single(Scheduled);

        Pushes.ScheduleBuildingUpgradedNotification(Bakery, Now, Hour);
        Assert.Equal(2, Scheduled.Count);
    }

    [Fact]
    public void OnlyACancelOfAPushThatNobodyAskedForIsWarnedOf()
    {
        const string Warning = "Trying to cancel push notification";

        // Two slots of a quest giver: one too short for a push, one pushed. A training, refused by the cool-down, ends twice over.
        // And the game has just bought a building that takes no time.
        Pushes.ScheduleNpcQuestCompleteNotification(NpcIdTypes.NpcId001, Now, Settings.MinDelayToSendPush - 1);
        Pushes.ScheduleNpcQuestCompleteNotification(NpcIdTypes.NpcId001, Now, Hour);
        Pushes.ScheduleCitizenTrainingCompleteNotification(CitizenId.CitizenId001, Now, Hour);
        SettingsBuildings.Current.BeginStep(BuildingId.BuildingId004);
        Pushes.CancelNpcQuestCompletedNotification(NpcIdTypes.NpcId001);
        // Called once for each of the giver's two slots, though only one of them was long enough
        // for a push.
        Pushes.CancelNpcQuestCompletedNotification(NpcIdTypes.NpcId001);
        Pushes.CancelCitizenTrainingCompletedNotification(CitizenId.CitizenId001);
        Pushes.CancelCitizenTrainingCompletedNotification(CitizenId.CitizenId001);
        // This has to come before the cancel that is meant to warn, as the log keeps what was
        // written.
        Assert.False(_game.Log.Contains(Warning));

        Pushes.CancelNpcQuestCompletedNotification(NpcIdTypes.NpcId002);
        Assert.True(_game.Log.Contains(Warning));
    }

    [Fact]
    public void AStalePendingMarkerDoesNotHoldUpARescheduleForEver()
    {
        // The marker is set by hand for terminal 1 with no request behind it, so no answer will
        // clear it. Rescheduling the same terminal has to go ahead all the same.
        Settings.AddPendingScheduledNotification(Bakery, "_terminal_1");
        Pushes.RescheduleProductionCompletedNotification(Bakery, 1, Now, Hour);
        _game.WaitUntil(() => Scheduled.Count == 1);
    }

    [Fact]
    public void ASavedIdCannotRedirectTheCancelRequest()
    {
        Pushes.ScheduleBuildingBuiltNotification(Bakery, Now, Hour);
        // The id begins like the real one but carries a query. It must not be taken for the push
        // it starts with, which stays scheduled.
        Pushes.CancelNotification(Scheduled[0].Id + "?app_id=other");
        Assert.Single(Scheduled);
    }

    [Fact]
    public void ThePromptComesBackOnAnyOtherDay()
    {
        Settings.SaveLastDayNotification();
        Assert.False(Settings.IsDayAlreadyPassed());
        // The clock has not moved; another day in the save is enough to count as passed.
        _game.SetSave("PushNotificationLastInitRequest", "31");
        Assert.True(Settings.IsDayAlreadyPassed());
    }
}
