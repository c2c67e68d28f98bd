namespace Leafport.Harness;

// The laboratory's studies, paid in flasks, one at a time.
public sealed partial class ScriptedPlayer
{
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
            yield return new("Research", done.Id, () => OpenStudy(lab, done.Id) && _hands.Press("PanelLaboratoryResearchUpgrades/CompleteButton"));
        }
        else if (!studies.Exists(study => study.IsRunning)
            && studies.Where(study => !study.IsMax && !study.IsLockedByLevel && study.Cost <= Flasks).MinBy(study => study.Cost) is { Setup: not null } next)
        {
            yield return new("Research", next.Id, () => OpenStudy(lab, next.Id) && _hands.Press("PanelLaboratoryResearchUpgrades/Start"));
        }
    }

    private bool OpenStudy(BuildingId lab, LabResearchTypeId study) =>
        _hands.Enter(lab) && _hands.Press("LaboratoryResearch") && _hands.Press($"PanelLaboratoryResearch/{study}");
}
