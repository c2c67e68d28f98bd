namespace Leafport.Game.Citizens;

// The town's reactions to the player's progress, and its legends.
public sealed partial class CitizensController
{
    /// <summary>A hired special is made anew half a second after the hire.</summary>
    private const float SpecialJoyDelay = 0.75f;

    private static CitizenAnimationNames RandomJoy => Rng.Looks.Pick(Settings.AllJoyAnimations);

    public void ShowJoyAfterCitizenHire(CitizenId citizenId) => After(Settings.GetCitizenData(citizenId).IsSpecial ? SpecialJoyDelay : 0,
        () => GetCreatedCitizen(citizenId)?.CurrentCitizenSkinController.PlayJoyAnimation(RandomJoy));

    public void ShowJoyAfterBuildingBuy() => StartRoutine(CheerInTheStreets(RandomJoy));

    public void HiredCitizensDance() => StartRoutine(MansionDance.Perform(Node, RandomJoy));

    public bool IsAvailableToMakeCitizenHappy(CitizenId id) =>
        GetCreatedCitizen(id) is { CurrentCitizenType: CitizenTypes.CitizenTypeSimple } && !Settings.IsCitizenHired(id);

    /// <summary>Gives a story bubble to one passer-by for each legend that today's task still needs; false without such a task.</summary>
    public bool PrepareCitizensToTellCityLegends(out int countOfCitizensWithLegends)
    {
        var task = SettingsHappiness.Current.GetCurrentTasks()
            .FirstOrDefault(task => task.ObjectiveTypes == HappinessTaskType.TalkAboutUrbanMyth);
        var wanted = task is null ? 0 : task.ActionAmount - task.CurrentActionsAmount;
        var candidates = _placed.Values.Where(citizen => IsAvailableToMakeCitizenHappy(citizen.CurrentCitizenId)).ToList();
        Rng.Shuffle(candidates);
        countOfCitizensWithLegends = Math.Min(wanted, candidates.Count);
        candidates[..countOfCitizensWithLegends].ForEach(citizen => citizen.ChangeTellCityLegendState(true));
        return wanted > 0;
    }

    private void TryToPrepareCitizensToTellCityLegends()
    {
        // A bubble that opens nothing would only puzzle the player.
        if (SettingsGui.PanelCitizenDialog.IsBuilt && SettingsHappiness.Current.IsHappinessUnlocked() && !SceneController.IsInEventCity)
        {
            SettingsHappiness.Current.CheckNewDay();
            Analytics.TrackCitizenTellLegends(PrepareCitizensToTellCityLegends(out var tellers), tellers);
        }
    }

    private IEnumerator<Wait> CheerInTheStreets(CitizenAnimationNames joy)
    {
        foreach (var id in _allCitizenDatasList.Select(data => data.CitizenId))
        {
            if (id != TutorialCitizen && GetCreatedCitizen(id) is { IsIndoors: false, IsActiveInHierarchy: true } citizen
                && (!Settings.IsCitizenHired(id) || Settings.IsIdle(id)))
            {
                citizen.CurrentCitizenSkinController.PlayJoyAnimation(joy);
                yield return Wait.Frame;
            }
        }
    }
}
