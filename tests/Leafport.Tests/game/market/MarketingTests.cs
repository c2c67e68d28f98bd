/*
 * Drives a simulated game to check what demand renewals and advertising campaigns cost and what
 * they change. The tests start from RichGame, which fills both currencies, then press widgets by
 * name or call the settings directly, let time pass, and compare prices, balances and campaign
 * phases. Campaigns and Buds look up the current settings on each access, so a balance or price
 * needed for comparison has to be copied into a local before the action that changes it.
 */
using static Leafport.Game.City.BuildingId;

namespace Leafport.Tests.Market;

public sealed class MarketingTests
{
    private static SettingsAdsCampaigns Campaigns => SettingsAdsCampaigns.Current;

    private static int Buds => SettingsPlayer.Current.GetCurrencyValue(CurrenciesIds.Currency01);

    [Fact]
    public void RenewingTheDemandPutsTheAnnouncedStrainOnTopAndRaisesThePrice()
    {
        using var game = RichGame();
        var strains = SettingsWeedsAndSeeds.Current;
        game.Tap(GuiController.Current.Demand);
        game.Wait(0.5);
        // Two steps of the price list are paid in turn, so the second pass shows that one renewal
        // has moved the cost on to the next step.
        foreach (var price in strains.DemandRenewCost[..2])
        {
            // Both values are read before the tap, because the renewal uses up the announcement
            // and takes the buds; the price paid is this balance less the one afterwards.
            var (announced, before) = (strains.GetNextDemandSeedType(), Buds);
            game.Tap("PanelDemand/Renew");
            game.Wait(3.5);
            Assert.Equal((announced, price),
                (strains.GetAllWeedsDemands().MaxBy(demand => demand.DemandValue).TargetSeedType, before - Buds));
        }
    }

    /// <summary>
    /// Two launches lift the price by 2. At 3599 seconds a third joins them, giving 3. At 3600 the
    /// quoted price still holds the rise of 2, but a launch at that moment begins a new count,
    /// giving 1. At 3601 the rise has lapsed, so the quote is back at the base and a launch gives
    /// 1.
    /// </summary>
    [Theory]
    [InlineData(3599, 2, 3)]
    [InlineData(3600, 2, 1)]
    [InlineData(3601, 0, 1)]
    public void EachPremiumLaunchWithinTheHourRaisesTheNextPrice(int secondsLater, int rise, int riseAfterAnother)
    {
        using var game = RichGame();
        const AdsCampaignType Type = AdsCampaignType.NewsPapers;
        // Taken before the first launch, since the expected values are offsets from the price with
        // no rise in it.
        var price = Campaigns.GetLaunchPremiumCost(Type);
        // On a whole second, as the launch's stamp is, so that the hour ends exactly where the case says.
        game.Clock.Advance((TimeSpan.TicksPerSecond - (SettingsTime.Current.Now.Ticks % TimeSpan.TicksPerSecond)) / (double)TimeSpan.TicksPerSecond);
        Campaigns.LaunchAdsCampaignByPremium(Type);
        Campaigns.LaunchAdsCampaignByPremium(Type);
        game.Clock.Advance(secondsLater);

        Assert.Equal(price + rise, Campaigns.GetLaunchPremiumCost(Type));
        Campaigns.LaunchAdsCampaignByPremium(Type);
        Assert.Equal(price + riseAfterAnother, Campaigns.GetLaunchPremiumCost(Type));
    }

    [Fact]
    public void ACampaignRunsOrSendsCustomersAndThenCoolsDown()
    {
        using var game = RichGame();
        game.OpenStockedMarket();
        game.Wait(2);
        game.Tap(GuiController.Current.AdsCampaign);
        game.Wait(0.5);
        game.Tap("PanelAdsCampaign/Start");
        Assert.Equal(CampaignPhase.Running, CampaignStatus.Advance(AdsCampaignType.NewsPapers).Phase);

        game.Tap("Flyers");
        game.Wait(0.5);
        // Flyers have no running phase to look for: their effect is customers added at the press,
        // so they are counted on both sides of it.
        var before = Customers();
        game.Tap("PanelAdsCampaign/Start");
        Assert.Equal(before + Campaigns.GetCampaign(AdsCampaignType.Flyers).BonusValues[0], Customers());
        Assert.False(((Button)game.Screen.Find("PanelAdsCampaign/Start")).IsInteractable);

        // An id whose citizen has not been created gives null, which is not equal to true and so
        // is not counted.
        static int Customers() =>
            Enum.GetValues<CitizenId>().Count(id => CitizensController.Current.GetCreatedCitizen(id)?.IsCustomer == true);
    }

    [Fact]
    public void RadioStaffPrepareTheirCampaignAndASkipIsPaidOnlyWhileTheyDo()
    {
        using var game = RichGame();
        var station = (RadiostationHouseController)game.Own(BuildingId052).House!;
        var before = Buds;
        // With nobody at work in the studio there is no preparation to skip, so the call is
        // refused.
        Assert.False(station.TrySkip(0));

        var host = game.PutToWork(BuildingId052, 0);
        game.Enter(BuildingId052);
        game.Tap("Slot0/Skip");
        Assert.False(station.TrySkip(0));
        // The balance is compared after the refused second skip as well, so exactly one skip cost
        // may be missing from it.
        Assert.Equal(Campaigns.GetCampaign(AdsCampaignType.RadioAds).PreparingSkipPremiumCost, before - Buds);

        // The host leaves after the preparation is done, which shows that a prepared campaign can
        // still be launched without staff.
        SettingsCitizens.Current.DismissCitizenFromStaff(host);
        game.Wait(2);
        game.Tap("Slot0/Launch");
        game.Wait(0.5);
        game.Tap("PanelAdsCampaign/Start");
        Assert.Equal(CampaignPhase.CoolingDown, CampaignStatus.Advance(AdsCampaignType.RadioAds).Phase);
    }

    [Fact]
    public void AStudiosAddStaffPressedWhileTheListChoosesForAnotherStudioHiresForTheStudioPressed()
    {
        using var game = RichGame();
        // Wide enough that the second studio's sign stays beside the list.
        game.Resize(2560, 1080);
        game.Own(BuildingId052, level: 2);
        var host = game.AddToStaff();
        game.Enter(BuildingId052);
        game.Tap("Slot0/AddStaff");
        game.Wait(1);
        // A local function rather than a stored list, so that each assertion reads the labels as
        // they stand after the latest press.
        List<string> ListTexts() => [.. game.Screen.Find("HiredStaffPanel").GetAllInChildren<Label>().Select(label => label.Text)];
        Assert.Contains(Studio(AdsCampaignType.RadioAds), ListTexts());
        game.Tap("Slot1/AddStaff");
        game.Wait(1);

        // The list looks the same for every studio but for the one it names, so the press shows where it went.
        Assert.Contains(Studio(AdsCampaignType.Television), ListTexts());
        Assert.DoesNotContain(Studio(AdsCampaignType.RadioAds), ListTexts());
        game.Tap($"HiredStaffPanel/{host}");
        game.Tap($"{host}/Assign");
        // Slot 0, pressed first, must stay empty and slot 1 must hold the host; checking both
        // catches a hire that went to the earlier studio.
        Assert.Equal([CitizenId.CitizenIdNone, host], [SettingsBuildings.Current.GetStaffAt(BuildingId052, 0), SettingsBuildings.Current.GetStaffAt(BuildingId052, 1)]);
    }

    /// <summary>
    /// Everything drawn at a studio not yet open, from its wall to its rug, is greyed and its desk chained, as a closed workplace's
    /// machine is; the open studios keep their colours.
    /// </summary>
    [Fact]
    public void AStudioNotYetOpenIsDrawnLockedToItsRug()
    {
        using var game = RichGame();
        game.Own(BuildingId052, level: 2);
        game.Enter(BuildingId052);
        game.Wait(1);

        var room = game.Building(BuildingId052).Indoor;
        var pieces = room.Children.OfType<SpriteNode>().Where(piece => piece.IsActiveInHierarchy && piece.Sprite is not null).ToList();
        var chains = Assert.Single(pieces, piece => piece.Sprite!.Path == "interiors/factory/chained");
        var locked = chains.LocalToScreen(chains.Bounds);
        // The chains mark the locked studio's span: a piece belongs to it when its centre lies
        // strictly between their left and right edges. The pattern with var matches whatever the
        // area is and serves to name it.
        var studio = pieces.Where(piece => piece != chains && piece.LocalToScreen(piece.Bounds) is var area
            && area.Center.X > locked.Left && area.Center.X < locked.Right).ToList();
        Assert.Equal(3, studio.Count);
        Assert.All(studio, piece => Assert.True(piece.IsGreyscale, $"{piece.Sprite?.Path} of the locked studio is in colour."));
        Assert.DoesNotContain(pieces, piece => piece.IsGreyscale && piece.LocalToScreen(piece.Bounds).Center.X < locked.Left);
    }

    private static string Studio(AdsCampaignType campaign) => Campaigns.GetCampaign(campaign).LocalizedTitle.Text;

    /// <summary>So many buds that no video is offered in place of a price.</summary>
    private static GameDriver RichGame() => GameDriver.InCity(level: 14, prepare: _ =>
    {
        // Twice the limit leaves the balance above it even after a test has spent some buds.
        SettingsPlayer.Current.SetCurrencyValue(CurrenciesIds.Currency01, 2 * SettingsAds.Current.PremiumCurrencyLimitToShowAds);
        SettingsPlayer.Current.SetCurrencyValue(CurrenciesIds.Currency02, 100_000);
    });
}
