namespace Leafport.Harness;

// The laboratory's studies, paid in flasks, one at a time.
public sealed partial class ScriptedPlayer
{
    private const string LabGroup = "LaboratoryGroup/LaboratoryGroup";
    private const double FlightSeconds = 5;

    private static SettingsLaboratory Laboratory => SettingsLaboratory.Current;

    private static int Flasks => Player.GetCurrencyValue(CurrenciesIds.Currency06);

    private IEnumerable<Chore> LaboratoryChores()
    {
        if (!IsSeasoned || Buildings.FindOfType(BuildingType.Laboratory) is not { BuildingId: var lab } || !Owns(lab)
            || Buildings.IsHasLockedByPolice(lab))
        {
            yield break;
        }

        var studies = Laboratory.AllLabResearches.Select(research => ResearchStatus.Of(research.ResearchTypeId)).OfType<ResearchStatus>().ToList();
        if (studies.Find(study => study.IsDone) is { Setup: not null } done)
        {
            yield return new("Research", done.Id, () => OpenStudy(done.Id) && _hands.Press("PanelLaboratoryResearchUpgrades/CompleteButton"));
        }
        else if (!studies.Exists(study => study.IsRunning)
            && studies.Where(study => !study.IsMax && !study.IsLockedByLevel && study.Cost <= Flasks).OrderBy(study => study.Cost).FirstOrDefault() is { Setup: not null } next)
        {
            yield return new("Research", next.Id, () => OpenStudy(next.Id) && _hands.Press("PanelLaboratoryResearchUpgrades/Start"));
        }
    }

    /// <summary>The HUD's button, folded with the breeding's, flies to the laboratory and then opens its studies.</summary>
    private bool OpenStudy(LabResearchTypeId study)
    {
        var card = $"PanelLaboratoryResearch/{study}";
        if (!(_hands.GoOutside() && (!game.Screen.CanPress(LabGroup) || _hands.Press(LabGroup)) && _hands.Press("LaboratoryGroup/LaboratoryResearch")))
        {
            return false;
        }

        // The studies lie in a scrolling grid: a card below its fold is there but out of reach until the grid is scrolled to it,
        // which the tap does.
        if (!Awaits(() => game.Screen.Has(card), FlightSeconds))
        {
            return false;
        }

        game.Tap(card);
        return true;
    }
}
