/*
 * Empties both balances and tries a slot, a run and an upgrade in turn, checking that each refusal
 * puts its own message on the screen and that the slot and queue stay as they were. The sound is
 * turned off first, so the message alone has to carry the refusal.
 */
using static Leafport.Game.Factories.FactoryProductionType;

namespace Leafport.Tests.Factories;

/// <summary>In the build without the store nothing offers what a purchase lacks, so each refusal says what it is.</summary>
public sealed class FactoryWithoutStoreTests
{
    private static Workplace Oven => new(BuildingId.BuildingId020, 0);

    [Fact]
    public void AnUnpaidSlotUpgradeOrRunSaysWhatIsShortEvenWithTheSoundOff()
    {
        using var game = GameDriver.InCity(level: 12, options: GameOptions.Isolated with { IncludesMobileFeatures = false });
        game.OwnFactory();
        SettingsFactories.Current.SetFactoryProductionCompletedCount();
        foreach (var currency in (CurrenciesIds[])[CurrenciesIds.Currency01, CurrenciesIds.Currency02])
        {
            SettingsPlayer.Current.SetCurrencyValue(currency, 0);
        }

        AudioController.Current.ChangeAudioTypeState(AudioController.AudioTypes.Sfx, 0);
        game.OpenWorkplace();
        game.Tap("Line2/Unlock");
        // Slot 2 opens without payment, so the next locked slot is the first that has a price to
        // fall short of.
        var slot = Oven.NextLockedSlot;
        var price = Oven.TermsOf(slot).Currency;

        // The locked place itself, as well as its button.
        foreach (var press in (string[])[$"Widget/Queue/Line{slot}", $"Line{slot}/Unlock"])
        {
            game.Tap(press);
            Assert.True(game.Screen.Shows(LocalizedMessages.NotEnoughOf(price).Text), press);
            Assert.Equal(slot, Oven.NextLockedSlot);
            // Lets the first message go, or it could still be showing and satisfy the check for
            // the second press.
            game.Wait(3);
        }

        game.Drag("Production012", "Line0");
        Assert.True(game.Screen.Shows(LocalizedMessages.NotEnoughProducts.Text));
        Assert.True(Oven.Queue[0].IsEmpty);

        game.Tap("Production013/Unlock");
        game.Wait(0.6);
        game.Tap("PanelBuildingProductionLevelUpgrades/Upgrade");
        Assert.True(game.Screen.Shows(LocalizedMessages.NotEnoughMoney.Text));
    }
}
