namespace Leafport.Game.Market;

/// <summary>One till of a market and the customers queuing at it. The first of them stands at the till.</summary>
public sealed class CashierLine(IReadOnlyList<Node> places)
{
    public List<CitizenController> CustomersQueue { get; } = [];

    public IReadOnlyList<Node> CustomersQueuePlaces => places;

    /// <summary>Whom the hired seller is serving.</summary>
    public CitizenController? Served { get; set; }

    public bool IsDealingInProgress => Served is not null;

    public bool HasRoom => CustomersQueue.Count < places.Count;

    public CitizenController? First => CustomersQueue.Count > 0 ? CustomersQueue[0] : null;

    public void Join(CitizenController customer)
    {
        CustomersQueue.Add(customer);
        LineUp();
    }

    /// <summary>A sale goes on unless it is its own customer who leaves.</summary>
    public void Leave(CitizenController customer)
    {
        CustomersQueue.Remove(customer);
        Served = Served == customer ? null : Served;
        LineUp();
    }

    /// <summary>Puts each customer on their place, as after the places have moved.</summary>
    public void LineUp()
    {
        // Each market's deal checks it every tick: by index, without the pair of enumerators a zip makes.
        for (var i = 0; i < Math.Min(CustomersQueue.Count, places.Count); i++)
        {
            CustomersQueue[i].Node.Position = places[i].Position;
        }
    }
}
