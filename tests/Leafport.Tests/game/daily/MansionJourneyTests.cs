/*
 * Plays the mansion's view as a player would: trying pieces on, buying them, being refused, and
 * coming back to the town. The tests enter with the HUD's button, choose a plate and then a piece,
 * and compare the scene's picture, the screen's buttons and texts, and the balances and rating in
 * the settings objects. A piece tried on changes only the picture; buying it is what spends
 * currency and raises the rating. TryOn and OpenTheCelebrityFromTheProfile hold the steps that
 * several tests share and expect the right view to be open already.
 */
namespace Leafport.Tests.Daily;

public sealed class MansionJourneyTests
{
    /// <summary>
    /// Reads the picture that the scene shows on the gate's plate at this moment, whether it is
    /// bought or only tried on.
    /// </summary>
    private static Sprite? GatePicture => LuxuryMansionController.Current.LuxuryMansionItems.PictureOn(PlateId.Plate002);

    private static CustomizationItem IronGate =>
        SettingsLuxury.Current.GetCustomizationItem(CustomizationType.G1, CustomizationItemId.CustomizationItem006)!;

    [Fact]
    public void APreviewIsUndoneByLeavingAndAPurchaseIsPaidOnceAndSurvivesARestart()
    {
        using var game = GameDriver.InCity(level: 9);
        var gate = IronGate;
        var (farmGate, spendings) = (GatePicture, 0);
        // The purse holds exactly one gate's price, so a balance of 0 means paid in full, while
        // the listener counts how often currency was spent.
        SettingsPlayer.Current.SetCurrencyValue(gate.BuyCurrency, gate.Cost);
        GameEventsController.Current.m_SpendCurrencyEvent.AddListener((_, _) => spendings++);

        game.Tap("Hud/Mansion");
        // The piece on show is no button to press: the one in use, and once another is tried on, that one.
        var inUse = SettingsLuxury.Current.GetCustomizationItemOnPlate(PlateId.Plate002)!.Id.ToString();
        game.Wait(1);
        game.Tap("Plate002");
        Assert.Equal((false, true), (game.Screen.CanPress(inUse), game.Screen.CanPress(gate.Id.ToString())));
        game.Tap(gate.Id.ToString());
        Assert.Equal((true, false), (game.Screen.CanPress(inUse), game.Screen.CanPress(gate.Id.ToString())));
        Assert.Equal(gate.Icon, GatePicture);
        // Leaving with nothing bought puts the old picture back. This press closes only the choice
        // of pieces: the plate can be tapped again straight away, and the HUD returns with the
        // later Exit.
        game.Tap("MansionView/Exit");
        Assert.Equal(farmGate, GatePicture);

        TryOn(game, "Plate002", gate);
        // Both taps of a hurried player reach the button, yet only one spending may follow.
        game.DoubleTap("ItemList/Buy");
        game.Wait(1);
        Assert.Equal((0, 1), (SettingsPlayer.Current.GetCurrencyValue(gate.BuyCurrency), spendings));
        Assert.Contains($"{gate.RatingBonus}", game.Screen.Texts);

        game.Tap("MansionView/Exit");
        Assert.True(game.Screen.Has("Hud"));
        game.Restart();
        game.WaitForCity();
        // After the restart the picture shows that the gate is still on its plate, and the rating
        // that it still counts; the cast makes both sides of the comparison whole numbers.
        Assert.Equal((gate.Icon, gate.RatingBonus), (GatePicture, (int)SettingsLuxury.Current.CalculateNewCurrentRating()));
    }

    [Fact]
    public void LocksAndAnEmptyPurseRefuse()
    {
        using var early = GameDriver.InCity(level: 3);
        var unlock = SettingsLuxury.Current.LuxuryUnlockLevel;
        // The HUD's button says so beside itself, the one over the gate with a toast.
        foreach (var (entry, refusal) in (ValueTuple<string, string>[])[
            ("Hud/Mansion", new Term("Hud/Locked/Why").With(unlock)), ("EnterMansion", LocalizedMessages.AvailableAtLevel.WithLevel(unlock))])
        {
            // The second button hangs over the gate in the town, so the camera has to be there
            // before it can be tapped.
            early.PanTo(LuxuryMansionController.Current);
            early.Tap(entry);
            Assert.True(early.Screen.Shows(refusal), entry);
            Assert.True(early.Screen.Find(entry).GetInChildren<Image>(includeInactive: true)!.IsGreyscale, entry);
            // Being told of the lock is not enough: the tap must not have opened the view either.
            Assert.False(LuxuryMansionController.Current.IsCustomizationMode);
            early.Wait(3);
        }

        using var game = GameDriver.InCity(level: 9);
        SettingsPlayer.Current.SetCurrencyValue(CurrenciesIds.Currency07, 0);
        game.Tap("Hud/Mansion");
        game.Wait(1);
        game.Tap("Plate006");
        // At level 9 this plate opens no list of pieces, although the mansion itself is open.
        Assert.False(game.Screen.Has("ItemList"));

        TryOn(game, "Plate002", IronGate);
        game.Tap("ItemList/Buy");
        Assert.True(game.Screen.Shows(LocalizedMessages.NotEnoughLux.Text));
        // A rating of 0 shows that the refused gate was not placed as if it had been bought.
        Assert.Equal(0, SettingsLuxury.Current.CalculateNewCurrentRating());
    }

    [Fact]
    public void EachCurrencyThatAPieceIsPricedInHasItsCounterInTheView()
    {
        using var game = GameDriver.InCity(level: 20);
        SettingsPlayer.Current.SetCurrencyValue(CurrenciesIds.Currency02, 45_000);
        game.Tap("Hud/Mansion");
        game.Wait(1);
        // Default pieces are left out, so only the currencies of pieces that a player can buy are
        // gathered, each once.
        var currencies = SettingsLuxury.Current.CustomizationSetup.SelectMany(data => data.CustomizationItems)
            .Where(item => !item.IsDefaultItem).Select(item => item.BuyCurrency).Distinct().ToList();
        Assert.Contains(CurrenciesIds.Currency02, currencies);
        foreach (var currency in currencies)
        {
            Assert.True(game.Screen.CanPress($"MansionView/{currency}Counter/Amount"), currency.ToString());
            var counter = (CurrencyValueViewTextController)game.Screen.Find($"MansionView/{currency}Counter");
            var balance = StaticVariables.FormattedCurrencyString(SettingsPlayer.Current.GetCurrencyValue(currency));
            // The counter's text may still be on its way to the balance, so the check waits for it
            // and does not compare at once.
            game.WaitUntil(() => counter.ShownText == balance);
        }
    }

    [Fact]
    public void TheStaffDanceForANewHouseAndThenGiveTheViewBack()
    {
        using var game = GameDriver.InCity(level: 9);
        var house = SettingsLuxury.Current.GetCustomizationData(CustomizationType.H1)!.CustomizationItems[0];
        // Somebody has to be at work for the staff to dance, so a worker is placed before the
        // mansion is entered.
        game.PutToWork(BuildingId.BuildingId001, 0);
        game.Tap("Hud/Mansion");
        TryOn(game, "Plate001", house);
        game.Tap("ItemList/Buy");
        Assert.True(game.Screen.Has("Dancer"));
        // While the dance lasts the plates take no taps; the wait below ends once they do again.
        Assert.False(game.Screen.CanPress("Plate002"));

        game.WaitUntil(() => game.Screen.CanPress("Plate002"));
        Assert.Contains($"{house.RatingBonus}", game.Screen.Texts);
        game.Tap("MansionView/Exit");
        Assert.True(game.Screen.Has("Hud"));
    }

    [Theory]
    [InlineData(1280, 720)]
    [InlineData(1024, 768)]
    public void EveryPlateCanBePressedFromTheOpeningView(int width, int height)
    {
        using var game = GameDriver.InCity(level: 50);
        // The two sizes are a wide 16:9 and a narrower 4:3 window, since a plate in view in one
        // could fall outside the other.
        game.Resize(width, height);
        game.Tap("Hud/Mansion");
        game.Wait(1);

        // No camera move comes before this, so each plate has to be free and on screen as the view
        // opens.
        Assert.All(MansionPlan.Current.Plates, spot => Assert.True(game.Screen.CanPress(spot.Id.ToString()), $"{spot.Id} is covered or off screen"));
    }

    [Fact]
    public void ACelebrityOpenedFromTheMansionsViewOffersNoFlightToATrainingBuildingThatIgnoresTapsThere()
    {
        using var game = GameDriver.InCity(level: 20);
        const CitizenId celebrity = CitizenId.CitizenId221;
        SettingsCitizens.Current.AddCollectionCitizenItem(celebrity, 1);
        game.Tap("Hud/Mansion");
        game.Wait(1);
        // The rating's board opens over the profile.
        game.Tap("MansionView/LuxuryRating");
        game.Tap("PanelLeaderBoard/Close");
        OpenTheCelebrityFromTheProfile(game, celebrity);
        // The panel is the same one that the town opens below, but within the mansion no stat may
        // offer its Train button.
        Assert.DoesNotContain(Enum.GetValues<StatsNames>(), stat => game.Screen.Has($"{stat}/Train"));

        game.Tap("PanelSpecialPromotion/Close");
        game.Tap("MansionView/Exit");
        game.Wait(1);
        game.Tap("Hud/Profile");
        // The same path from the town is the counterpart: here the button exists, closes the panel
        // and leads to the building that trains Strength.
        OpenTheCelebrityFromTheProfile(game, celebrity);
        game.Tap("Strength/Train");
        game.Wait(2);
        var gym = SettingsBuildings.Current.BuildingsData
            .Find(building => building.BuildingType == BuildingType.Training && building.TrainingStats == StatsNames.Strength);
        Assert.False(GuiController.Current.IsPanelOnScreen(SettingsGui.PanelSpecialPromotion));
        Assert.Equal(gym!.BuildingId, GameController.Current.CurrentOpenedBuildingId);
    }

    // A player who goes into the mansion as the game starts finds its grounds clear: the day's gift and what else comes of
    // itself at the start wait for the town, and the first of them comes as soon as the player is back there.
    [Fact]
    public void TheStartsPopUpsWaitOutAVisitToTheMansion()
    {
        using var game = GameDriver.InCity(level: 9);
        // A day has passed, so a reward is due. The city is deliberately not waited for, because
        // the mansion must be entered before the start's pop-ups are checked.
        game.Restart(TimeSpan.SecondsPerDay);
        game.Tap("Hud/Mansion");
        // If this fails, the pop-ups had their turn before the visit and the rest would prove
        // nothing.
        Assert.False(GameController.Current.HasCheckedBonuses, "The pop-ups came before the mansion could be entered.");
        // Twenty seconds give the reward panel ample time to appear; back in the town it has to
        // come within ten.
        game.Wait(20);
        var gui = GuiController.Current;
        Assert.True(LuxuryMansionController.Current.IsCustomizationMode);
        Assert.False(gui.IsPanelOnScreen(SettingsGui.PanelDailyReward), string.Join(" | ", game.Screen.Texts));

        game.Tap("MansionView/Exit");
        game.WaitUntil(() => gui.IsPanelOnScreen(SettingsGui.PanelDailyReward), timeoutSeconds: 10);
    }

    private static void OpenTheCelebrityFromTheProfile(GameDriver game, CitizenId celebrity)
    {
        game.Tap("PanelPlayerProfile/Collections");
        game.Tap($"PanelCollections/{celebrity}");
        Assert.True(GuiController.Current.IsPanelOnScreen(SettingsGui.PanelSpecialPromotion));
    }

    /// <summary>
    /// Taps a plate and then a piece, leaving it on show but not bought. The mansion's view must be
    /// open; the second of waiting lets it settle before the first tap.
    /// </summary>
    private static void TryOn(GameDriver game, string plate, CustomizationItem item)
    {
        game.Wait(1);
        game.Tap(plate);
        game.Tap(item.Id.ToString());
    }
}
