/*
 * Runs cheat commands as typed lines and checks what they do to balances, seeds, saved objectives
 * and happiness tasks. A line is split into a command name and its arguments, handed to the
 * command runner, and the result is read from the current settings, so a game must be created
 * before a line is run.
 */
using static Leafport.Game.Core.CurrenciesIds;

namespace Leafport.Tests.Devtools;

public sealed class CheatCommandTests
{
    private static SettingsPlayer Player => SettingsPlayer.Current;

    /// <summary>
    /// An amount of 0 stands for 1000. ReduceCurrency takes two currency names: the second is
    /// charged when it names one, and with CurrencyNone there the first is charged.
    /// </summary>
    [Theory]
    [InlineData("AddCurrency 0 Currency01", Currency01, 1000)]
    [InlineData("AddCurrency 5 Currency01", Currency01, 5)]
    [InlineData("AddSoftCurrency 250", Currency02, 250)]
    [InlineData("ReduceCurrency 100 Currency02 CurrencyNone", Currency02, -100)]
    [InlineData("ReduceCurrency 100 Currency01 Currency02", Currency02, -100)]
    public void ATypedCheatChangesTheBalanceItNames(string line, CurrenciesIds currency, int change)
    {
        using var game = new GameDriver();
        // A start of 500 leaves room for the reductions: taking 100 gives 400, well above zero.
        Player.SetCurrencyValue(currency, 500);

        Run(line);

        Assert.Equal(500 + change, Player.GetCurrencyValue(currency));
    }

    [Fact]
    public void TypedCheatsReachSeedsAndKeys_AndAWrongOneIsRefused()
    {
        using var game = new GameDriver();
        var seeds = Player.GetCurrentSeedCount(SeedType.SeedType02);
        game.SetSave(SettingsObjectives.ActiveObjectivesSaveKey, "something");
        // ToList fixes the balances now; a lazy query would read them only at the comparison and
        // always match.
        var balances = Enum.GetValues<CurrenciesIds>().Select(Player.GetCurrencyValue).ToList();

        Run("AddSeeds SeedType02 25");
        Run("ResetObjectives");
        SettingsCheats.Current.ReduceCurrency(100, "", CurrencyNone);

        Assert.Equal(seeds + 25, Player.GetCurrentSeedCount(SeedType.SeedType02));
        Assert.True(SaveText.IsNone(game.GetSave(SettingsObjectives.ActiveObjectivesSaveKey)));
        Assert.Equal(balances, Enum.GetValues<CurrenciesIds>().Select(Player.GetCurrencyValue));
        // An unknown seed type, a missing argument and an unknown command are all refused with the
        // same exception type.
        Assert.Throws<FormatException>(() => Run("AddSeeds SeedType99 25"));
        Assert.Throws<FormatException>(() => Run("AddSeeds SeedType02"));
        Assert.Throws<FormatException>(() => Run("GiveMeEverything"));
    }

    [Fact]
    public void TypedCheatsFinishTodaysHappinessTasksOneAtATimeAndStartThemAgain()
    {
        using var game = GameDriver.InCity(level: 8);
        var happiness = SettingsHappiness.Current;

        Run("AddHappiness");
        Run("AddHappiness");
        // Each call completes one more task in list order, so two calls finish the first two of
        // four.
        Assert.Equal([true, true, false, false], happiness.GetCurrentTasks().Select(task => task.IsComplete));
        Assert.True(happiness.GetCurrentHappinessValue() > 0);

        Run("ResetHappiness");
        Assert.All(happiness.GetCurrentTasks(), task => Assert.Equal(0, task.CurrentActionsAmount));
        Assert.Equal(0, happiness.GetCurrentHappinessValue());
    }

    /// <summary>
    /// Splits on single spaces, so a doubled space would pass an empty argument. A command alone
    /// gives an empty argument list.
    /// </summary>
    private static void Run(string line)
    {
        var words = line.Split(' ');
        CheatCommand.Run(words[0], words[1..]);
    }
}
