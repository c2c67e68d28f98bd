namespace Leafport.Harness;

// A building that the police have locked is opened again at the station with bribes, which the bank makes.
public sealed partial class ScriptedPlayer
{
    private const string Bribe = nameof(FactoryProductionType.Production028);

    private static SettingsPolice Police => SettingsPolice.Current;

    private static IEnumerable<BuildingController> Locked => Town.Current.Buildings.Where(building => building is { IsBuyed: true, IsLockedByPolice: true });

    /// <summary>Bribes still to be made for the locked buildings.</summary>
    private static int BribesShort => Math.Max(0, Locked.Count() * Police.BuildingRedeemBribeCost - InWarehouse(Bribe));

    private IEnumerable<Chore> PoliceChores()
    {
        // A tap on a locked building leads to the station.
        if (Locked.FirstOrDefault() is { } locked && InWarehouse(Bribe) >= Police.BuildingRedeemBribeCost)
        {
            yield return new("Redeem", locked.BuildingId, () => _hands.Visit(locked.Outdoor) && _hands.Press($"{locked.BuildingId}/Pay"));
        }
    }

    /// <summary>What the orders ask for, the bribes that the station asks for, the fuel that the trips burn and the next shipment.</summary>
    private static int Asked(string goods) => Requested(goods) + (goods == Bribe ? BribesShort : 0) + FuelWanted(goods) + ShipmentWanted(goods);
}
