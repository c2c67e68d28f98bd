/*
 * Checks the rules of three daily features, the wheel, the town's happiness and the mansion, by
 * calling their settings objects directly. Each test prepares saves or balances through the shared
 * GameDriver, calls the rule's methods in the order the game would need, and compares the answers
 * or the raw save text. Time passes only when a test advances the driver's clock.
 */
using static Leafport.Game.Daily.CustomizationItemId;

namespace Leafport.Tests.Daily;

public sealed class DailyRulesTests : IDisposable
{
    private readonly GameDriver _game = new();

    private static SettingsHappiness Happiness => SettingsHappiness.Current;

    public void Dispose() => _game.Dispose();

    [Fact]
    public void The_wheel_is_free_once_a_cooldown_and_paid_turns_get_dearer_until_then()
    {
        var wheel = SettingsDailySpins.Current;
        wheel.PremiumSpinCost = [10, 20];
        Assert.False(wheel.IsAvailable());
        _game.SetSave($"{wheel.BuildingIdWithFeature}WasBuyed", "1");
        // The first call moves the price from 10 to 20; the second finds no dearer step and stays
        // on the last one.
        wheel.UpdateSpinCost();
        wheel.UpdateSpinCost();
        Assert.Equal((true, 20), (wheel.IsAvailable(), wheel.GetActualSpinCost()));

        wheel.ResetTimer();
        _game.Clock.Advance(wheel.SpinsCooldownTime);
        // Exactly at the end of the cooldown the wheel is still closed, and one second more opens
        // it. The price has gone back to the first step meanwhile.
        Assert.Equal((false, 10), (wheel.IsAvailable(), wheel.GetActualSpinCost()));
        _game.Clock.Advance(1);
        Assert.True(wheel.IsAvailable());
    }

    [Fact]
    public void The_wheel_pays_draws_and_counts_its_turns_itself()
    {
        var wheel = SettingsDailySpins.Current;
        var player = SettingsPlayer.Current;
        wheel.PremiumSpinCost = [10, 20];
        player.SetCurrencyValue(CurrenciesIds.Currency01, 25);
        Assert.True(wheel.CanPayPremiumSpin(isX2Spin: true));
        wheel.PayPremiumSpin(isX2Spin: true);
        // A doubled turn costs twice the current price, 25 - 2 × 10 = 5, but raises the price by
        // one step only, to 20, which the remaining 5 cannot pay.
        Assert.Equal((5, 20, false), (player.GetCurrencyValue(CurrenciesIds.Currency01), wheel.GetActualSpinCost(),
            wheel.CanPayPremiumSpin(isX2Spin: false)));
        player.SetCurrencyValue(wheel.FeatureCurrencyId, 1);
        Assert.True(wheel.HasTicket());
        wheel.PayTicketSpin();
        Assert.False(wheel.HasTicket());

        // The first turn is scripted: its prize takes a sector, the turn lands there, and a rarity is drawn into an item.
        var prizes = wheel.DrawPrizes(8, out var scripted);
        Assert.Equal(new SettingsDailySpins.WheelPrize("Currency01", 15), prizes[scripted]);
        Assert.Equal(scripted, wheel.DrawSector(scripted));
        Assert.DoesNotContain(prizes, prize => Enum.TryParse<ItemRareties>(prize.Name, out _));
        // The doubled turn is applied when the prize is handed over: the scripted 15 becomes 30.
        Assert.Equal(new SettingsDailySpins.WheelPrize("Currency01", 30), wheel.FinishSpin(prizes[scripted], isX2Spin: true));

        // The second is left to the weights.
        wheel.DrawPrizes(8, out scripted);
        // -1 says that no sector is fixed in advance; DrawSector then picks one of the eight
        // itself.
        Assert.Equal(-1, scripted);
        Assert.InRange(wheel.DrawSector(scripted), 0, 7);
    }

    [Theory]
    [InlineData(1)]
    [InlineData(366)]
    public void Happiness_follows_the_finished_tasks_and_a_new_day_brings_other_ones(int daysLater)
    {
        _game.PrepareSave(Happiness.PlayerMinLevelToApplyRealHappiness);
        Happiness.CheckNewDay();
        var tasks = Happiness.GetCurrentTasks();
        // The slice is a new array over the same task objects, so the amounts set here are also in
        // the array saved below. Three finished tasks at 25 each give the 75, however far 999
        // overshoots the goals.
        Array.ForEach(tasks[..3], task => task.CurrentActionsAmount = 999);
        Happiness.SaveTaskProgress(SettingsTime.Current.Now, tasks);
        Happiness.SaveRewardCollected(true);

        Assert.Equal(75, Happiness.GetCurrentHappinessValue());
        Assert.True(Happiness.GetCurrentHappinessData(StatsBonusesType.SellBonus).BonusAmount > 0);
        // The save is three fields divided by bars: the date, the tasks as JSON and the flag for
        // the collected reward.
        Assert.Matches(
            """^08.03.2027 10:00:00\|{"array":\[{"_actionsAmount":\d+,"_objectiveTypes":1,"_currentActionAmount":\d+,"_taskId":2}.*\|True$""",
            _game.GetSave("HappinessStatus"));

        // 366 days lead to the same day and month of the next year, since 29 February 2028 lies
        // between, so a comparison that left out the year would miss the new day.
        _game.Clock.Advance(daysLater * TimeSpan.SecondsPerDay);
        Happiness.CheckNewDay();

        Assert.Equal((0, false), (Happiness.GetCurrentHappinessValue(), Happiness.IsDailyRewardCollected()));
        // Four tasks left after removing the old ids means that none was carried over.
        Assert.Equal(4, Happiness.GetCurrentTasks().ExceptBy(tasks.Select(task => task.TaskId), task => task.TaskId).Count());
    }

    [Fact]
    public void The_mansion_answers_without_its_scene_and_follows_a_replaced_save()
    {
        var mansion = SettingsLuxury.Current;
        var villa = mansion.GetCustomizationItem(CustomizationType.H1, CustomizationItem002)!;
        Assert.False(mansion.IsAnyBoughtRequireItem(CustomizationType.S1));

        mansion.SaveBoughtMansionItem(CustomizationType.H1, villa.Id);
        // Saving the same piece again must not add a second entry, as the JSON below shows.
        mansion.SaveBoughtMansionItem(CustomizationType.H1, villa.Id);
        Assert.Equal("""{"Data":[{"CustomizationType":"H1","CustomizationItemId":"CustomizationItem002"}]}""",
            _game.GetSave("LuxuryBoughtItems"));
        // Owning the villa already sets the seed limit, but the rating stays 0 until the piece
        // stands on a plate.
        Assert.Equal((villa.MaxSeedTypeCountCanBreeded, 0), (mansion.LimitForNewSeedBreeds(), mansion.CalculateNewCurrentRating()));
        Assert.True(mansion.IsAnyBoughtRequireItem(CustomizationType.S1));

        _game.SetSave("LuxuryItemOnPlateDataCollection", """
            {"Data":[{"PlateId":"Plate001","Item":{"CustomizationType":"H1","CustomizationItemId":"CustomizationItem002"}},{"PlateId":"x"}]}
            """);
        // The rating follows the text just written, and the entry with plate "x" and no item adds
        // nothing.
        Assert.Equal(villa.RatingBonus, mansion.CalculateNewCurrentRating());
    }
}
