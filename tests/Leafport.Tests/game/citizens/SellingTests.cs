/*
 * Plays single sales at one market, from a customer's arrival to the outcome. The constructor
 * stocks the shelf with five of one strain, puts a hired citizen behind the counter and records
 * the result of each served customer in _outcomes. The tests then run the game until somebody is
 * indoors, interfere at a chosen moment, and compare outcomes, shelf and money; the last one
 * follows a passer-by to the door instead.
 */
namespace Leafport.Tests.Citizens;

public sealed class SellingTests : IDisposable
{
    private const BuildingId Market = BuildingId.BuildingId004;
    private const string Strain = nameof(SeedType.SeedType01);

    private readonly GameDriver _game = GameDriver.InCity(level: 1);
    private readonly List<bool> _outcomes = [];
    private readonly CitizenController _seller;

    public SellingTests()
    {
        _game.Own(Market);
        Shelf.Add(Strain, 5, 0, capacity: 5);
        _seller = CitizensController.Current.GetRandomCitizen()!;
        SettingsCitizens.Current.HireCitizen(_seller.CurrentCitizenId);
        // Taken off the district's list, the seller cannot be mistaken for a customer by
        // WaitForCustomer, which picks anybody there who is indoors.
        CitizensController.Current.MoveCitizenToNoneDistrict(_seller.CurrentCitizenId);
        SettingsCitizens.Current.AssignCitizenToBuilding(_seller.CurrentCitizenId, Market, 0);
        GameEventsController.Current.m_ServeCustomerInMarketEvent.AddListener((_, isSold) => _outcomes.Add(isSold));
    }

    private static Shelf Shelf => SettingsWeedsAndSeeds.Current.GetShelf(Market, BuildingType.Market);

    /// <summary>
    /// Read afresh at each use, so a test has to keep the earlier amount in a local to compare.
    /// </summary>
    private static long Money => SettingsPlayer.Current.GetCurrencyValue(CurrenciesIds.Currency02);

    public void Dispose() => _game.Dispose();

    [Fact]
    public void A_customer_walks_in_is_talked_to_pays_and_stays_away_for_a_while()
    {
        var money = Money;
        var customer = WaitForCustomer();
        _game.Enter(Market);
        // The three waits follow the talk in order: the seller's bubble, the customer's wish for
        // the strain on the shelf, and the customer's release.
        _game.WaitUntil(() => _seller.DialogueIcon is not null);
        _game.WaitUntil(() => customer.DialogueIcon == SettingsWeedsAndSeeds.Current.GetSeedIcon(SeedType.SeedType01));
        _game.WaitUntil(() => !customer.IsCustomer);

        Assert.Equal([true], _outcomes);
        Assert.Equal(4, Shelf.CountOf(Strain));
        Assert.True(Money > money);
        Assert.False(customer.IsIndoors);
        // Asking the same citizen again straight after the sale must be refused.
        Assert.False(customer.MakeItCustomer(Market, isFromAdsCampaign: false));
    }

    [Fact]
    public void Goods_that_leave_the_shelf_after_the_handshake_are_not_paid_for()
    {
        var money = Money;
        var customer = WaitForCustomer();
        // This animation marks the gap between agreement and payment. Emptying the shelf sooner
        // would test a market with nothing to sell.
        _game.WaitUntil(() => _seller.CurrentCitizenSkinController.CurrentAnimation == CitizenAnimationNames.mag_positive);
        Shelf.Clear();
        _game.WaitUntil(() => !customer.IsCustomer);

        Assert.Equal([false], _outcomes);
        Assert.Equal(money, Money);
    }

    [Fact]
    public void A_seller_who_is_dismissed_drops_the_sale_and_walks_out()
    {
        var customer = WaitForCustomer();
        SettingsCitizens.Current.DismissCitizenFromStaff(_seller.CurrentCitizenId);
        // Checked before any time passes: the dismissal itself has to release the customer.
        Assert.False(customer.IsCustomer);
        _game.Wait(30);

        Assert.Equal(5, Shelf.CountOf(Strain));
        Assert.True(_seller is { IsIndoors: false, IsBodyVisible: true });
        // Being outdoors is not enough; the seller must also have left the doorstep.
        Assert.NotEqual(_game.Building(Market).EntrancePointTransform.Position, _seller.Node.Position);
    }

    [Theory]
    [InlineData(0, false)]
    [InlineData(100, true)]
    public void Charm_decides_whether_a_customer_takes_what_there_is(int chance, bool isSold)
    {
        SettingsCitizens.Current.StatsBonuses[(int)StatsNames.Charm].Bonuses.Clear();
        // With the other charm bonuses cleared, this one alone sets the chance, and 0 and 100 take
        // the luck out of the result.
        SettingsCitizens.Current.StatsBonuses[(int)StatsNames.Charm].Bonuses
            .Add(new() { BonusType = StatsBonusesType.NegotitateDeal, StatBonusValue = chance });
        Shelf.Clear();
        // A single piece of a different strain is all there is, so a sale leaves the shelf empty
        // and a refusal leaves it stocked.
        Shelf.Add(nameof(SeedType.SeedType09), 1, 0, capacity: 5);
        var customer = WaitForCustomer();
        _game.WaitUntil(() => !customer.IsCustomer, timeoutSeconds: 40);

        Assert.Equal([isSold], _outcomes);
        Assert.Equal(isSold, Shelf.Read().Count == 0);
    }

    [Fact]
    public void A_passer_by_asked_halfway_along_their_way_turns_for_the_market_at_once_and_walks_to_its_door()
    {
        var citizens = CitizensController.Current.Districts[0].DistrictCitizensList;
        bool IsHalfway(CitizenController citizen) => !citizen.IsCustomer && !citizen.IsIndoors
            && citizen.Agent is { CanMove: true, IsPathPending: false, HasReachedEndOfPath: false };
        _game.WaitUntil(() => citizens.Exists(IsHalfway));
        var walker = citizens.Find(IsHalfway)!;
        Assert.True(walker.MakeItCustomer(Market, isFromAdsCampaign: false));

        // After one step a pending path shows that the new way was asked for at once, not at the
        // end of the old one.
        _game.Step();
        Assert.True(walker.Agent.IsPathPending);
        // Either sign of arrival will do; the distance check then ties it to the market's door.
        _game.WaitUntil(() => walker.IsIndoors || walker.Agent.HasReachedEndOfPath, timeoutSeconds: 120);
        Assert.True(Vector2.Distance(walker.Node.Position, _game.Building(Market).EntrancePointTransform.Position) < 0.01f);
    }

    private CitizenController WaitForCustomer()
    {
        var citizens = CitizensController.Current.Districts[0].DistrictCitizensList;
        _game.WaitUntil(() => citizens.Exists(citizen => citizen.IsIndoors), timeoutSeconds: 120);
        return citizens.Find(citizen => citizen.IsIndoors)!;
    }
}
