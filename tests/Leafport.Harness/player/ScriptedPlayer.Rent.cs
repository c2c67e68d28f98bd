namespace Leafport.Harness;

// The premium grow houses, rented rather than bought: the free half hour first, then days for buds while they last.
public sealed partial class ScriptedPlayer
{
    private const string RentPanel = "PanelPremiumRent";

    /// <summary>How long the run-out face holds its close buttons back, with a moment to spare.</summary>
    private const double GiveBackSeconds = 6;

    private static RentController? Rent => RentController.Instance;

    /// <summary>The rent buildings that the level opens. Only grow houses: the player plants by hand in what it does not staff.</summary>
    private static IEnumerable<SettingsBuildings.BuildingsDataStruct> ForRent => Buildings.GetCurrentLocationBuildings()
        .Where(building => building is { IsForRent: true, BuildingType: BuildingType.Cultivation } && building.UnlockLevel[0] <= Level);

    private IEnumerable<Chore> RentChores()
    {
        if (!IsSeasoned || SceneController.IsInEventCity || Rent is not { } rent)
        {
            yield break;
        }

        foreach (var building in ForRent)
        {
            var id = building.BuildingId;
            if (Owns(id) && !SettingsRent.Current.IsRentOfBuildingExpired(id))
            {
                continue;
            }

            // The run-out face offers longer rents only; without the buds for one the house is given back.
            var isRunOut = Owns(id);
            RentType[] offers = (rent.IsFreeTrialRentActivated(), isRunOut) switch
            {
                (false, _) => [RentType.HalfHour],
                (true, false) => [RentType.ThreeDaysRent],
                (true, true) => [RentType.SevenDaysRent],
            };
            if (offers.Select(type => RentController.SetupOf(building, type)).FirstOrDefault(setup => setup is not null && CanRentFor(setup)) is { } offer)
            {
                yield return new("Rent", $"{id} {offer.RentType}", () => OpenRent(id) && _hands.Press(RentButton(offer.RentType)) && Owns(id));
            }
            else if (isRunOut)
            {
                yield return new("Rent", $"{id} back", () => OpenRent(id) && GiveBack() && !Owns(id));
            }
        }
    }

    private static bool CanRentFor(SettingsBuildings.RentSetup setup) => setup.RentCost == 0
        || Player.GetCurrencyValue(setup.RentCurrency) >= setup.RentCost + (setup.RentCurrency == CurrenciesIds.Currency01 ? BudsKeptBack : CashKeptBack);

    private static string RentButton(RentType type) => type switch
    {
        RentType.HalfHour => "HalfHour",
        RentType.ThreeDaysRent => "ThreeDays",
        RentType.SevenDaysRent => "SevenDays",
        _ => "Forever",
    };

    /// <summary>A tap on the house brings its rent panel: the offer while it is not the player's, the run-out face after.</summary>
    private bool OpenRent(BuildingId id)
    {
        if (!_hands.Visit(game.Building(id).Outdoor))
        {
            return false;
        }

        return Awaits(() => game.Screen.Has(RentPanel), FlightSeconds);
    }

    /// <summary>The run-out face lets go once its countdown has ended.</summary>
    private bool GiveBack()
    {
        game.Wait(GiveBackSeconds);
        return _hands.Press("GiveBack");
    }
}
