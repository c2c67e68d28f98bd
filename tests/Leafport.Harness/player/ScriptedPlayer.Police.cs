namespace Leafport.Harness;

// A building that the police have locked is opened again at the station with bribes, which the bank makes, or by a shield.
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
        else if (Locked.Any(IsTrade) && !StaticVariables.IsFeaturesDisabled() && !Police.IsShieldActive() && Buds >= Police.ThreeDaysShieldPrice)
        {
            // A grow house or a shop taped off stops the trade for as long as its bribes take to make; where the station sells
            // shields, three days of one open every lock at once, and the buds for it are spent before the store's.
            yield return new("Shield", Day, () => _hands.GoOutside() && _hands.Press("Hud/Police")
                && _hands.Press("PanelShieldPoliceStation/Widget/ThreeDays") && !Locked.Any());
        }
    }

    private static bool IsTrade(BuildingController building) => building.BuildingType is BuildingType.Cultivation or BuildingType.Market;

    /// <summary>What the orders ask for, the bribes that the station asks for, the fuel that the trips burn and the next shipment.</summary>
    private static int Asked(string goods) => Requested(goods) + (goods == Bribe ? BribesShort : 0) + FuelWanted(goods) + ShipmentWanted(goods);
}
