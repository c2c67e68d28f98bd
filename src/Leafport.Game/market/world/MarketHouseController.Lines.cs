namespace Leafport.Game.Market;

// Joining and leaving the lines, and the hired sellers who serve them.
public sealed partial class MarketHouseController
{
    private static readonly Vector2 MoneyOffset = new(0, 0.8f);
    private static readonly Vector2 CompetitionOffset = new(-0.5f, 0);

    /// <summary>The customer joins the shortest line, or is turned away when that is full or the market is sealed.</summary>
    public void AddNewCustomer(CitizenController customer)
    {
        customer.CurrentCitizenSkinController.UpdateLookView(BuildingQueueLookDirection);
        if (!Building.IsBuyed || Building.IsLockedByPolice
            || ShortestLine() is not { HasRoom: true } shortest)
        {
            SendOut(customer, isAngry: true);
            return;
        }

        shortest.Join(customer);
        customer.ChangeCitizenView(IsPlayerInside);
        ActivateCustomerDeal();
        CheckCustomersQueueForAutomatization();
    }

    /// <param name="id">None for the customer who waits for the player.</param>
    /// <param name="shownSale">What rises above the customer's head.</param>
    /// <param name="production">What the customer bought.</param>
    /// <param name="productionCount">How many.</param>
    public void RemoveCustomer(CitizenId id, SalePrice? shownSale = null, string production = "", int productionCount = 0)
    {
        id = id == CitizenId.CitizenIdNone ? CitizenIdOnDeal : id;
        if (FindInLines(id) is var (line, customer))
        {
            ShowSale(customer.Node.Position, shownSale, new Goods(production), productionCount);
            line.Leave(customer);
            SendOut(customer, isAngry: false);
        }
        else
        {
            RemoveCustomerFromFeed(id);
        }

        if (id == CitizenIdOnDeal)
        {
            StopCountdown();
        }

        ActivateCustomerDeal();
        CreateCustomersFeed();
    }

    public void CheckCustomersQueueForAutomatization()
    {
        for (var i = 0; i < ActiveLineCount; i++)
        {
            if (AllCashiers[i] is { First: { } customer, IsDealingInProgress: false } line && HasCashier(line)
                && CitizensController.instance?.GetCreatedCitizen(CashierOf(line)) is { } seller)
            {
                if (customer.CurrentCitizenId == CitizenIdOnDeal)
                {
                    // A seller who has just arrived takes over, and the player cannot serve the same customer again.
                    StopCountdown();
                }

                line.Served = customer;
                seller.StartDealWithCustomer(customer, this);
            }
        }
    }

    public void GoOutAllCustomers()
    {
        StopCountdown();
        foreach (var line in AllCashiers)
        {
            while (line.First is { } customer)
            {
                line.Leave(customer);
                SendOut(customer, isAngry: false);
            }
        }
    }

    public CitizenId GetFirstInQueueCitizenIdIfNoneCashierInMarket() =>
        (AllCashiers.Any(HasCashier) ? null : AllCashiers.FirstOrDefault(line => line.First is not null)?.First?.CurrentCitizenId)
            ?? CitizenId.CitizenIdNone;

    public bool IsCitizenFirstInQueue(CitizenId citizenId) => AllCashiers.Any(line => line.First?.CurrentCitizenId == citizenId);

    /// <summary>Whether that customer is here and no seller is serving them.</summary>
    public bool IsWaitingForPlayer(CitizenId id) => FindInLines(id) is var (line, customer) && line.Served != customer;

    private void ChangeAllCustomersView(bool newViewState)
    {
        foreach (var customer in AllCashiers.SelectMany(line => line.CustomersQueue))
        {
            customer.ChangeCitizenView(newViewState);
        }
    }

    /// <summary>The first of the open lines with the fewest customers.</summary>
    private CashierLine? ShortestLine()
    {
        CashierLine? shortest = null;
        for (var i = 0; i < ActiveLineCount; i++)
        {
            if (shortest is null || AllCashiers[i].CustomersQueue.Count < shortest.CustomersQueue.Count)
            {
                shortest = AllCashiers[i];
            }
        }

        return shortest;
    }

    private CitizenId CashierOf(CashierLine line) =>
        SettingsBuildings.Current.GetStaffAt(Building.BuildingId, _interior.Lines.IndexOf(line));

    private bool HasCashier(CashierLine line) => CashierOf(line) != CitizenId.CitizenIdNone;

    // Indexed loops rather than a predicate over the id: every sale, and every wait for the player that runs out, looks here.
    private (CashierLine Line, CitizenController Customer)? FindInLines(CitizenId id)
    {
        for (var i = 0; i < AllCashiers.Count; i++)
        {
            var line = AllCashiers[i];
            foreach (var customer in line.CustomersQueue)
            {
                if (customer.CurrentCitizenId == id)
                {
                    return (line, customer);
                }
            }
        }

        return null;
    }

    private void SendOut(CitizenController customer, bool isAngry)
    {
        customer.ChangeCitizenView(true);
        customer.Node.Position = Building.EntrancePointTransform.Position;
        customer.GoOut(isAngry);
        RemoveCustomerFromFeed(customer.CurrentCitizenId);
    }

    private void ShowSale(Vector2 customer, SalePrice? sale, Goods goods, int count)
    {
        if (sale is { } price)
        {
            DropViewController.Current.CreateDropViewHud(customer + MoneyOffset, [price.Total, price.Base, price.Bonus]);
        }

        if (IsPlayerInside && goods.IsCompetitionTarget)
        {
            DropViewController.Current.CreateDropViewWithFlyToTarget(SeedType.SeedTypeNone, isMoveToShelf: true, house: null,
                customer + CompetitionOffset, _interior.FlaconPlaces[0].Position, 1, count, isCompetition: true,
                    CompetitionType.SellerProduction);
        }
    }
}
