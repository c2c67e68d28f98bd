/*
 * Plays the neighbours' quests mostly as a player would: stock the goods, visit the giver, tap the
 * buttons of a quest row, let time pass and compare the balances. Rows are addressed by index, so
 * "Quest1/Start" on the screen and NpcQuestSlot(Giver, 1) mean the same quest. Balances are read
 * live from the player's settings, so a test must store them before the action that it measures. A
 * few tests go straight to the slot or the controller, where the rule does not depend on the
 * screen.
 */
namespace Leafport.Tests.Quests;

public sealed class QuestJourneyTests
{
    private const NpcIdTypes Giver = NpcIdTypes.NpcId001;

    private static SettingsPlayer Player => SettingsPlayer.Current;

    /// <summary>
    /// Computed on each read, so "money + reward.Money" compares a stored earlier value with the
    /// balance at that moment.
    /// </summary>
    private static int Money => Player.GetCurrencyValue(CurrenciesIds.Currency02);

    private static int Buds => Player.GetCurrencyValue(CurrenciesIds.Currency01);

    [Fact]
    public void AQuestTakesItsGoodsRunsAcrossARestartAndPaysOnce()
    {
        using var game = GameDriver.InCity(level: 5);
        // Puts the goods that the quest asks for into stock and returns its slot. The test relies
        // on the amounts being exact, as it expects a stock of 0 once the quest has started.
        var slot = game.StockFor(Giver);
        var (reward, money, exp) = (NpcQuestReward.Of(Giver, 0), Money, Player.GetPlayerExp());

        game.PanTo(NpcQuestsController.Current.Find(Giver)!.Node);
        game.Tap($"{Giver}/Body");
        // The second tap of the pair must do nothing: the goods are taken once and the quest is
        // not ready at once. Collecting below is tapped twice for the same reason, and the exact
        // sums would show a second payment.
        game.DoubleTap("Quest0/Start");
        Assert.All(slot.Quest.Requirements, need => Assert.Equal(0, NpcQuestSlot.Stock(need)));
        Assert.False(game.Screen.Has("Quest0/Collect"));

        // The whole duration passes while the game is closed, so the quest has to be ready from
        // the saved time alone.
        game.Restart(slot.Duration);
        game.WaitForCity();
        Assert.Equal(NpcProgressStatusType.ReadyToCollect, NpcQuestsController.Current.Find(Giver)!.NpcProgressStatus);
        game.VisitGiver(Giver);
        game.DoubleTap("Quest0/Collect");
        Assert.Equal((money + reward.Money, exp + reward.Exp), (Money, Player.GetPlayerExp()));
        Assert.True(game.Screen.Has("Quest0/Start"));
    }

    [Fact]
    public void TheFirstLevelsQuestIsReadyWhileThePlayerWatches()
    {
        using var game = GameDriver.InCity(level: 1);
        game.VisitGiver(NpcIdTypes.NpcId002);
        Assert.False(game.Screen.Has("PanelNpcQuests"));

        game.StockFor(Giver);
        game.VisitGiver(Giver);
        game.Tap("Quest0/Start");
        // The clock is not moved by hand here, so the first quest must really finish within six
        // seconds of play.
        game.WaitUntil(() => game.Screen.Has("Quest0/Collect"), timeoutSeconds: 6);
    }

    [Fact]
    public void RenewingPaysNothingAndSkippingPaysAtOnce()
    {
        using var game = GameDriver.InCity(level: 9);
        // A round balance of 100 makes both deductions below easy to follow, first the renewal and
        // then the skip.
        Player.SetCurrencyValue(CurrenciesIds.Currency01, 100);
        var (money, renewal) = (Money, SettingsNpcQuests.Current.GetRenewCost());
        game.VisitGiver(Giver);
        game.Tap("Quest1/Start");
        Assert.True(game.Screen.Shows(LocalizedMessages.NotEnoughWeed.Text));

        game.Tap("Quest1/Renew");
        game.Tap("ConfirmationPanel/Yes");
        // Renewing costs Currency01 and pays no money, yet it raises the number of completed
        // quests to 1.
        Assert.Equal((money, 100 - renewal, 1), (Money, Buds, SettingsNpcQuests.Current.GetQuestsCompletedCount()));

        game.Tap("PanelNpcQuests/Close");
        // Set after the renewal, on the quest that now fills the slot. Its first requirement must
        // have a strain, and the duration must leave a skip price above 0.
        SettingsNpcQuests.Current.GetQuests(Giver)[1].Requirements[0].Strain!.QuestDuration = 60;
        game.StockFor(Giver, 1);
        game.VisitGiver(Giver);
        game.Tap("Quest1/Start");
        // Read while the quest is under way and before the skip, since the skip pays out and ends
        // it.
        var (price, reward) = (new NpcQuestSlot(Giver, 1).SkipPrice, NpcQuestReward.Of(Giver, 1));
        game.Tap("Quest1/Skip");
        Assert.True(price > 0);
        Assert.Equal((money + reward.Money, 100 - renewal - price), (Money, Buds));
        Assert.False(new NpcQuestSlot(Giver, 1).IsStarted);
    }

    [Fact]
    public void AVideoMakesUpASmallShortfallAndLeavesTheDurationAlone()
    {
        using var game = GameDriver.InCity(level: 9);
        var slot = game.StockFor(Giver);
        // Two units short of the first requirement is the gap that the video has to fill.
        SettingsStorageAndWarehouse.Current.ChangePlayerStorageItemsCount(slot.Quest.Requirements[0].Name, -2);
        game.VisitGiver(Giver);
        game.Tap("Quest0/Video");
        game.FinishAdvert();
        Assert.True(slot.CanStart);
        // The time on the start button must equal the slot's own duration, so help from a video
        // does not change how long the quest takes.
        Assert.Equal(Kit.Timer(slot.Duration), ((KitButton)game.Screen.Find("Quest0/Start")).Detail);
    }

    // The line that says what a neighbour's poster brings lies inside its quest's card, over none of the card's words and
    // buttons: hung from the card's foot, it stood half over the edge of the card, and over the next card's top.
    [Theory]
    [InlineData("en", 1280, 720)]
    [InlineData("en", 1920, 1080)]
    [InlineData("ru", 1280, 720)]
    [InlineData("de", 1280, 720)]
    [InlineData("ja", 1920, 1080)]
    public void APostersLineStaysInsideItsQuestsCard(string language, int width, int height)
    {
        using var game = new GameDriver(options: GameOptions.Isolated with { SystemLanguage = language });
        GalleryPage.All.Single(page => page.Name == "Quest-UnderWay").Show(game, width, height);
        // The line is found by its first eight characters in the current language. A shorter
        // translation would make the range throw, and Single demands that exactly one label match.
        var text = new Term("Quests/WatchAdAndGet").Text[..8];
        var hint = game.Screen.Labels.Single(label => label.Text.StartsWith(text, StringComparison.Ordinal));
        var card = hint.GetInParents<NpcQuestsQuestView>()!;
        var (shown, pill) = (card.ScreenBounds, ((Widget)hint.Parent!).ScreenBounds);
        Assert.True(shown.Contains(pill.Min) && shown.Contains(pill.Max), $"The poster's line {pill} on the card {shown}");
        // Labels are measured by their drawn text and buttons by their whole bounds, so the blank
        // part of a label's box does not count as covered. The poster's own label is left out, as
        // it lies on the pill.
        var under = card.Descendants().OfType<Widget>()
            .Where(part => part.IsActiveInHierarchy && part is Label { Text.Length: > 0 } or SquashButton && part != hint)
            .Where(part => (part is Label label ? label.LocalToScreen(label.TextBounds) : part.ScreenBounds).Overlaps(pill))
            .Select(part => part is Label label ? $"'{label.Text}'" : part.Name).ToList();
        Assert.True(under.Count == 0, $"The poster's line lies over {string.Join(", ", under)}");
        // The scale is rounded to two places first: 0.896 passes as 0.90, while 0.894 fails as
        // 0.89.
        Assert.False(hint.IsOverflowing || MathF.Round(hint.ShownScale, 2) < 0.9f, $"The poster's line at {hint.ShownScale:0.##}");
    }

    [Fact]
    public void AnAdvertFollowsOneStartButNotTheNext()
    {
        using var game = GameDriver.InCity(level: 30);
        game.Clock.Advance(TimeSpan.SecondsPerHour);
        game.StockFor(Giver);
        game.VisitGiver(Giver);
        game.Tap("Quest0/Start");
        game.FinishAdvert();
        game.Wait(10);
        // The two kinds of advert are judged apart: ten seconds after the quest's advert the
        // happiness one may show again, but the one for quests may not.
        Assert.True(AdsListener.Current.Interstitial.IsAbleShowAdHappiness());
        Assert.False(AdsListener.Current.Interstitial.IsAbleShowAdNpcQuest());
    }

    [Fact]
    public void EveryGiverStandsWhereTheyCanBeTapped()
    {
        using var game = GameDriver.InCity(level: 30);
        Assert.Equal(5, NpcQuestsController.Current.GetListOfNPCs().Count);
        foreach (var giver in NpcQuestsController.Current.GetListOfNPCs())
        {
            // The giver has to be in view before the tap, and the panel closed at the end of each
            // round, so that it does not cover the next giver.
            game.PanTo(giver.Node);
            game.Tap($"{giver.CitizenNpcIdType}/Body");
            Assert.True(game.Screen.Shows(SettingsCitizens.Current.GetCitizenName(giver.CitizenId)));
            game.Tap("PanelNpcQuests/Close");
        }
    }

    [Fact]
    public void RenewingAnEventVisitorsQuestLeavesTheSlotOpen()
    {
        using var game = GameDriver.InCity(level: 30);
        var slot = new NpcQuestSlot(NpcIdTypes.MiniLocationNpcId001, 0);
        slot.Renew();
        Assert.Equal((false, 1), (slot.IsClosed, SettingsNpcQuests.Current.GetQuestsCompletedCount()));
    }

    [Fact]
    public void ANewLevelWakesTheSeaportToo()
    {
        using var game = GameDriver.InCity(level: 30);
        var data = SettingsNpcQuests.Current.GetNpcData(NpcIdTypes.Seaport)!;
        // The limit goes above the player's level before the building is owned, so the seaport
        // starts out disabled.
        data.AvailableAtLvl = 31;
        var seaport = game.Own(BuildingId.BuildingId040).Node.Get<NpcQuestsCitizenBehavior>()!;
        Assert.Equal(NpcProgressStatusType.Disabled, seaport.NpcProgressStatus);

        // Lowering the limit to 30 stands for the player reaching it. CheckUnlocks then has to
        // judge the seaport again along with the givers.
        data.AvailableAtLvl = 30;
        NpcQuestsController.Current.CheckUnlocks(isTryToActivateReadyIcon: true);
        Assert.Equal(NpcProgressStatusType.Activated, seaport.NpcProgressStatus);
    }

    [Fact]
    public void EachSeaportRowPaysOneMorePackThanTheOneAbove()
    {
        using var game = GameDriver.InCity(level: 30);
        // Keeps the player below the level for adverts, so that none comes between the taps of the
        // loop.
        SettingsAds.Current.MinPlayerLevel = int.MaxValue;
        for (var row = 0; row < SettingsNpcQuests.QuestsPerGiver; row++)
        {
            var (slot, packs) = (game.StockFor(NpcIdTypes.Seaport, row), Packs());
            game.OpenSeaport();
            game.Tap($"Quest{row}/Start");
            Assert.Equal(0, Money);

            game.Clock.Advance(slot.Duration);
            game.Wait(2);
            game.Tap($"Quest{row}/Collect");
            // Rows count from 0, so row 0 adds one pack and row 1 adds two. The count is stored
            // anew in each round, which keeps earlier rows out of the sum.
            Assert.Equal(packs + row + 1, Packs());
            game.Tap("PanelSeaport/Close");
        }

        static int Packs() => SettingsInappAndPacks.Current.GetHeldPacks().Find(held => held.Pack == NpcQuestReward.SeaportPack).Count;
    }
}
