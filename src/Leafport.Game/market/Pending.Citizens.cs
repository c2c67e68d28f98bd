/*
 * Lets a market house be called without keeping a queue: an added customer is told at once to go
 * out, questions about the queue answer that nobody waits, and the other calls change nothing.
 */
namespace Leafport.Game.Market;

// TODO(market): the real building. Then open the deal dialogue in CitizenController.Serve.
public sealed class MarketHouseController : HouseController
{
    public bool BuildingQueueLookDirection => false;

    public override void Init() { }

    public void AddNewCustomer(CitizenController customer) => customer.GoOut(false);

    public void RemoveCustomer(CitizenId id, SalePrice? shownSale = null, string production = "", int productionCount = 0) { }

    public void CheckCustomersQueueForAutomatization() { }

    public void RemoveCustomerFromFeed(CitizenId id) { }

    public void CreateCustomersFeed() { }

    /// <summary>
    /// The default price is also what MarketStock.Sell answers when it sold nothing.
    /// </summary>
    public SalePrice BookSale(string product, int count, CitizenId seller) => default;

    public bool IsCitizenFirstInQueue(CitizenId citizenId) => false;

    public CitizenId GetFirstInQueueCitizenIdIfNoneCashierInMarket() => CitizenId.CitizenIdNone;

    public void OpenCustomerDialogue(CitizenId id) { }
}
