/*
 * Plays the three objective cards through the real screens: their layout, filling and collecting
 * one, and renewing one for buds or an advert. Each test starts its own game in the city and seeds
 * the slots beforehand with a saved text of type:progress entries parted by "/". It then taps
 * widgets by path and checks both the screen and SettingsObjectives. The helper properties read
 * live state, so a value needed for comparison has to be taken before the tap that changes it.
 */
using static Leafport.Game.City.BuildingId;

namespace Leafport.Tests.Quests;

public sealed class ObjectiveJourneyTests
{
    private static SettingsObjectives Objectives => SettingsObjectives.Current;

    private static int Buds => SettingsPlayer.Current.GetCurrencyValue(CurrenciesIds.Currency01);

    /// <summary>
    /// The amount belongs to the objective's current level, so it changes once a reward is
    /// collected.
    /// </summary>
    private static int Required(ObjectiveTypes type) => Objectives.GetCurrentRow(type)!.RequiredAmount;

    // One line beside two: the rewards and the bars stand at one height across the three cards.
    [Fact]
    public void TheThreeCardsLineUpWhateverTheLengthOfWhatTheyAsk()
    {
        using var game = GameDriver.InCity(level: 20, prepare: _ =>
            SettingsPlayer.SaveGameKeyString(SettingsObjectives.ActiveObjectivesSaveKey, "TrainCharm:0/BuyAnyBuilding:0/MakeAnyResearchInLab:0"));
        game.Tap("Hud/Objectives");
        game.Wait(0.5);
        // Takes the top edge of the progress bar on each card; one distinct value means that they
        // line up.
        var bars = Enumerable.Range(0, SettingsObjectives.SlotCount)
            .Select(slot => ((Widget)game.Screen.Find($"Objective{slot}")).GetInChildren<ProgressBar>()!.ScreenBounds.Min.Y).ToList();
        Assert.Single(bars.Distinct());
    }

    [Fact]
    public void ASaleFillsAnObjectiveWhoseRewardIsCollectedAndTheSlotsKeepCountingThroughARestart()
    {
        // The sale objective starts one short of its goal and the customer objective at 2, so a
        // single served sale completes the first and moves the second to 3.
        using var game = GameDriver.InCity(level: 6, prepare: _ =>
            SettingsPlayer.SaveGameKeyString(SettingsObjectives.ActiveObjectivesSaveKey,
                $"HarvestAnyWeed:3/SellAnyWeed:{Required(ObjectiveTypes.SellAnyWeed) - 1}/ServingCustomer:2"));
        game.OpenStockedMarket();
        game.Enter(BuildingId004);
        game.WaitUntil(() => GuiController.Current.IsPanelOnScreen(SettingsGui.CustomerArrival));
        game.Wait(0.5);
        game.Tap("Serve");
        game.Wait(0.5);
        game.DoubleTap("CustomerDialogue/Sell");
        game.Leave();
        Assert.Equal((3, ObjectiveTypes.ServingCustomer), (Objectives.GetSlot(2).Progress, Objectives.GetSlot(2).Type));
        Assert.True(GuiController.Current.Objectives.ReadyMark.IsActive);

        game.Tap("Hud/Objectives");
        // Level and buds are noted before collecting, since collecting raises both.
        var (level, buds) = (Objectives.GetObjectiveLevel(ObjectiveTypes.SellAnyWeed), Buds);
        // The row is held from before the collection too; afterwards GetCurrentRow would answer
        // for the next level.
        var reward = Objectives.GetCurrentRow(ObjectiveTypes.SellAnyWeed)!;
        // A filled objective must not be renewable, which would throw its reward away; the button
        // may be missing or merely disabled.
        Assert.False(game.Screen.Has("Objective1/Renew") && ((SquashButton)game.Screen.Find("Objective1/Renew")).IsInteractable);
        game.Tap("Objective1/Collect");
        game.WaitUntil(() => GuiController.Current.IsPanelOnScreen(SettingsGui.PanelRewardView));
        Assert.Equal(("Currency01", buds + SaveText.Int(reward.RewardAmount)), (reward.RewardKey, Buds));
        Assert.Equal(level + 1, Objectives.GetObjectiveLevel(ObjectiveTypes.SellAnyWeed));
        var (drawn, progress) = Objectives.GetSlot(1);
        // The new objective may repeat neither the one just collected nor the two still in the
        // other slots.
        Assert.True(drawn is not (ObjectiveTypes.SellAnyWeed or ObjectiveTypes.HarvestAnyWeed or ObjectiveTypes.ServingCustomer));
        Assert.Equal(0, progress);

        game.Restart();
        game.WaitForCity();
        // The drawn type is random, so the expected text is built from what was seen before the
        // restart.
        Assert.Equal($"HarvestAnyWeed:3/{drawn}:0/ServingCustomer:3", game.GetSave(SettingsObjectives.ActiveObjectivesSaveKey));
        // The count is added to the saved progress, 3 + 4 = 7, which shows that the restored slot
        // still counts.
        ObjectivesController.Current.UpdateObjectiveCount(ObjectiveTypes.HarvestAnyWeed, 4);
        Assert.Equal(7, Objectives.GetSlot(0).Progress);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void AnObjectiveIsRenewedForBudsKeepingItsLevelAndOnlyWhereAdvertsExist(bool includesMobileFeatures)
    {
        using var game = GameDriver.InCity(level: 9, options: GameOptions.Isolated with { IncludesMobileFeatures = includesMobileFeatures },
            prepare: _ => SettingsPlayer.SaveGameKeyString(SettingsObjectives.ActiveObjectivesSaveKey,
                "EarnMoney:10/WatchAds:1/ServingCustomer:2"));
        SettingsPlayer.Current.SetCurrencyValue(CurrenciesIds.Currency01, 50);
        // A level other than the starting one makes a reset visible: the renewal further down must
        // leave it at 1.
        game.SetSave("ObjectiveLevel_EarnMoney", "1");
        game.Tap("Hud/Objectives");
        Assert.Equal(includesMobileFeatures, game.Screen.Has("Objective0/Renew"));
        // Without adverts nothing could ever fill it, so it makes way for another.
        var isCinemaOpen = SettingsBuildings.Current.FindOfType(BuildingType.SpecialVideoAds) is { HasScreens: true };
        // The advert objective stays only if adverts exist and the cinema has screens; otherwise
        // another type takes the slot.
        Assert.Equal(includesMobileFeatures && isCinemaOpen, Objectives.GetSlot(1).Type == ObjectiveTypes.WatchAds);
        // Without mobile features there is no renew button, so the rest cannot be played.
        if (!includesMobileFeatures)
        {
            return;
        }

        // Quest renewals have a climbing price of their own, and renewing an objective must not
        // move it.
        var questRenewal = SettingsNpcQuests.Current.GetRenewCost();
        game.Tap("Objective0/Renew");
        game.Tap("ConfirmationPanel/Yes");
        Assert.Equal((50 - Objectives.RenewCost, questRenewal), (Buds, SettingsNpcQuests.Current.GetRenewCost()));
        Assert.NotEqual(ObjectiveTypes.EarnMoney, Objectives.GetSlot(0).Type);
        Assert.Equal(0, Objectives.GetSlot(0).Progress);
        Assert.Equal(1, Objectives.GetObjectiveLevel(ObjectiveTypes.EarnMoney));

        // The second renewal is paid by watching a video, so the buds stay at what the first one
        // left.
        game.Tap("Objective2/Renew");
        game.Tap("ConfirmationPanel/Video");
        game.FinishAdvert();
        Assert.Equal(50 - Objectives.RenewCost, Buds);
        Assert.NotEqual(ObjectiveTypes.ServingCustomer, Objectives.GetSlot(2).Type);
    }
}
