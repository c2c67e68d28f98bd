/*
 * Tries to spend from empty balances and checks, for each attempt, the message shown and, for
 * most, that nothing was granted. Town prepares every game here: no mobile features, three
 * currencies at zero and the effects sound off. The tests then press the real buttons and read the
 * queue, the hired state or the growing plant to see that the refusal changed nothing.
 */
using static Leafport.Game.Factories.FactoryProductionType;

namespace Leafport.Tests.Store;

/// <summary>
/// In the build without the store nothing offers what a purchase lacks, so each refusal says what it is, with the sound effects
/// off too.
/// </summary>
public sealed class RefusalsWithoutStoreTests
{
    /// <summary>
    /// Built anew at each use, so a slot read after a press does not come from an object made
    /// before it.
    /// </summary>
    private static Workplace Oven => new(BuildingId.BuildingId020, 0);

    [Fact]
    public void AnUnpaidQueuePlaceUpgradeOrRunSaysWhatIsShort()
    {
        using var game = Town(level: 12);
        game.OwnFactory();
        SettingsFactories.Current.SetFactoryProductionCompletedCount();
        game.OpenWorkplace();
        game.Tap("Line2/Unlock");
        // The slot and its currency are read once, before the presses, to name both controls and
        // to give the value that must not move.
        var slot = Oven.NextLockedSlot;
        var price = Oven.TermsOf(slot).Currency;

        // The locked place itself, as well as its button.
        foreach (var press in (string[])[$"Widget/Queue/Line{slot}", $"Line{slot}/Unlock"])
        {
            game.Tap(press);
            Assert.True(game.Screen.Shows(LocalizedMessages.NotEnoughOf(price).Text), press);
            Assert.Equal(slot, Oven.NextLockedSlot);
            // Both presses look for the same text, so a message still up from the first would
            // satisfy the second check.
            game.Wait(3);
        }

        game.Drag("Production012", "Line0");
        Assert.True(game.Screen.Shows(LocalizedMessages.NotEnoughProducts.Text));
        // The refused run must not take up the place it was dropped on.
        Assert.True(Oven.Queue[0].IsEmpty);

        game.Tap("Production013/Unlock");
        game.Wait(0.6);
        game.Tap("PanelBuildingProductionLevelUpgrades/Upgrade");
        Assert.True(game.Screen.Shows(LocalizedMessages.NotEnoughMoney.Text));
    }

    [Fact]
    public void ACelebritysCardAndAFertilizerSkipThatCannotBePaidSaySo()
    {
        using var game = Town(level: 5);
        const CitizenId celebrity = CitizenId.CitizenId215;
        // The card is opened directly for this celebrity, so the test does not depend on finding
        // it in a list.
        GuiController.Current.Open(SettingsGui.PanelCardRichView).ShowValues(targetCitizenId: celebrity);
        game.Tap("Card/Hire");
        Assert.True(game.Screen.Shows(LocalizedMessages.NotEnoughOf(CurrenciesIds.Currency02).Text));
        Assert.False(SettingsCitizens.Current.IsCitizenHired(celebrity));

        GuiController.Current.CloseAllOpenedPanels();
        game.Wait(3);
        // A skip needs something still growing, so a seed is sown before going in to the pots.
        game.Sow(SeedType.SeedType03);
        game.Enter(BuildingId.BuildingId001);
        game.Tap("Table0/Pots");
        game.WaitUntil(() => game.Screen.CanPress("FertilizerSkip"));
        game.Wait(0.5);
        game.Tap("FertilizerSkip");
        Assert.True(game.Screen.Shows(LocalizedMessages.NotEnoughOf(CurrenciesIds.Currency05).Text));
        // The plant must still be unripe, which shows that the unpaid skip did not take effect.
        Assert.False(game.Shed.GrowValues[0].IsRipe);
    }

    private static GameDriver Town(int level)
    {
        var game = GameDriver.InCity(level, options: GameOptions.Isolated with { IncludesMobileFeatures = false });
        // Zeroed after the game has started, so these values replace whatever balances the new
        // game gave.
        foreach (var currency in (CurrenciesIds[])[CurrenciesIds.Currency01, CurrenciesIds.Currency02, CurrenciesIds.Currency05])
        {
            SettingsPlayer.Current.SetCurrencyValue(currency, 0);
        }

        AudioController.Current.ChangeAudioTypeState(AudioController.AudioTypes.Sfx, 0);
        return game;
    }
}
