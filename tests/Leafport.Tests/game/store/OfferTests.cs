using Leafport.Services.LiveOps;

namespace Leafport.Tests.Store;

public sealed class OfferTests
{
    private static ILiveOps Service => World.Current.Require<ILiveOps>();

    private static ProceduralSmartOffersController Offers => ProceduralSmartOffersController.Current;

    [Fact]
    public void OffersStartAtTheirLevelSurviveARestartAndLeaveTheQueueWhenOver()
    {
        using var game = GameDriver.InCity(level: 1);
        Assert.True(Offers.InitializedWithOffer);
        Assert.False(Offers.HasAvailableSmartOffer);

        Offers.SetProfileLevel(50);
        SettingsInappAndPacks.Current.AddPackToPlayer(IapPackIds.IapPackId01, CurrencyAccuralType.None);
        game.Wait(1.5);
        var running = Service.ActiveOffers;
        game.Restart(60);
        game.WaitForCity();
        Assert.Equal(running, Service.ActiveOffers);
        Assert.Equal(1, Service.CountInInventory(Service.Catalogue.FindItem("IapPackId01")!));
        Assert.True(Offers.HasAvailableSmartOffer && Offers.HasCharacterOffer && Offers.HasAvailableSmartOfferGroup);

        game.Clock.Advance(running.Max(offer => offer.Offer.Duration));
        game.Wait(1.5);
        Assert.False(Offers.HasAvailableSmartOffer || Offers.HasCharacterOffer);
    }

    [Fact]
    public void AChainSellsItsStepsInOrder()
    {
        using var game = GameDriver.InCity(level: 1);
        Offers.SetProfileLevel(50);
        game.Wait(1.5);
        var chain = Service.ActiveOfferGroups.First(group => group.Group.IsChainDeal);
        foreach (var step in chain.Group.StoreItems)
        {
            Assert.Same(step, Assert.Single(chain.Group.StoreItems, item => Service.CanPurchase(chain, item)));
            Service.RecordPurchase(chain, step);
        }

        Assert.DoesNotContain(chain, Service.ActiveOfferGroups);
    }

    [Fact]
    public void ThePlayerIdIsNotThePassword()
    {
        using var game = GameDriver.InCity(level: 1);
        bool? isSignedIn = null;
        Service.SignIn(PlayFabController.Current.PlayFabId, PlayFabController.Current.PlayFabId, answer => isSignedIn = answer);
        game.Step(2);
        Assert.False(isSignedIn);
    }

    [Fact]
    public void ARotatingOfferLingersForItsLastChance()
    {
        using var game = new GameDriver();
        var rotation = SettingsSmartOffers.Current;
        rotation.SetNewOfferData(true, ["so_ws"], ["""Hello|Welcome|{"DURATION":3600,"FAIL_COOLDOWN":7200}"""]);
        game.Clock.Advance(3601);
        Assert.True(rotation.IsWelcomeOfferActive() && rotation.ShouldShowLastChanceToBuy());

        rotation.OnLastChanceShowed();
        Assert.False(rotation.IsSmartOfferActive() || rotation.ShouldStartNextOffer());
        game.Clock.Advance(7200);
        Assert.True(rotation.ShouldStartNextOffer());
        Assert.Throws<FormatException>(() => rotation.UpdateCurrentOfferData(["so_lo"], ["a|b|c|{}"]));
    }
}
