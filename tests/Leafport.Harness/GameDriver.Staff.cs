namespace Leafport.Harness;

public sealed partial class GameDriver
{
    /// <summary>Opens the card of an ordinary citizen in the street, by pointer.</summary>
    public CitizenId TapPasserBy()
    {
        foreach (var citizen in CitizensController.Current.Districts.SelectMany(district => district.DistrictCitizensList)
            .Where(citizen => citizen is { IsCustomer: false, CurrentCitizenType: CitizenTypes.CitizenTypeSimple }).ToList())
        {
            PanTo(citizen.Node);
            if (Screen.PointOn(citizen.Node) is { } point)
            {
                TapAt(point);
                return GameController.Current.CurrentChoosenCitizenId;
            }
        }

        throw new HarnessException("Nobody in the streets can be tapped.");
    }

    /// <summary>Hires a passer-by with money given for it, and leaves their card open.</summary>
    public CitizenId HirePasserBy()
    {
        var id = TapPasserBy();
        SettingsPlayer.Current.EarnCurrencyValue(CurrenciesIds.Currency02, SettingsCitizens.Current.GetCitizenHireCost(id),
            AccrualType.Earned, CurrencyAccuralType.Item);
        Tap("CitizenViewPanel/Hire");
        return id;
    }
}
