/*
 * Puts a giver's name and quests into the shared QuestGiverPanel layout and steps through the
 * available town givers. OnBuilt makes the arrows that Init switches on or off, so Init must run
 * after it. Each arrow press goes through Init again, which renews title, arrows and quests
 * together.
 */
namespace Leafport.Game.Quests;

/// <summary>The quests of one giver, with arrows to the others in town.</summary>
public sealed class PanelNpcQuests : QuestGiverPanel
{
    private Button _leftArrow = null!;
    private Button _rightArrow = null!;

    private static List<NpcIdTypes> AvailableNpc =>
        [.. NpcQuestsController.CityGivers.Select(giver => giver.npcId).Where(SettingsNpcQuests.Current.IsNpcAvailable)];

    /// <param name="giver">Whose quests to show.</param>
    /// <param name="citizen">Who stands for the giver, when it is not its usual citizen.</param>
    public void Init(NpcIdTypes giver, CitizenId citizen = CitizenId.CitizenIdNone)
    {
        // A citizen passed in wins, then the one in the giver's data; without data it stays
        // CitizenIdNone.
        citizen = citizen != CitizenId.CitizenIdNone ? citizen : SettingsNpcQuests.Current.GetNpcData(giver)?.citizenId ?? citizen;
        DialogFrame.TitleLabel.Text = SettingsCitizens.Current.GetCitizenName(citizen);
        _leftArrow.IsActive = _rightArrow.IsActive = !SettingsNpcQuests.IsMiniLocationNpc(giver) && AvailableNpc.Count > 1;
        ShowGiver(giver, citizen);
    }

    protected override void OnBuilt()
    {
        _leftArrow = Stage.Add(IconButton("icons/arrow-left").Named("Previous").At(Anchors.Left, -16).OnAllowedClick(() => Switch(-1)));
        _rightArrow = Stage.Add(IconButton("icons/arrow-right").Named("Next").At(Anchors.Right, 16).OnAllowedClick(() => Switch(1)));
        DialogFrame.CloseButton.OnAllowedClick(Close);
    }

    protected override void OnFirstFrame() => TutorialController.instance?.CheckTutorials(TutorialSteps.TutorLGT01);

    private void Switch(int step)
    {
        var givers = AvailableNpc;
        // Adding the count keeps the index from going negative, so the ends wrap: with 3 givers,
        // back from 0 gives (0 - 1 + 3) % 3 = 2, and on from 2 gives 0.
        Init(givers[(givers.IndexOf(NpcIdType) + step + givers.Count) % givers.Count]);
    }

    private void Close()
    {
        NpcQuestsController.instance?.CheckNpcQuestProgressView();
        Dismiss();
        ScenariosController.instance?.ActivateScenario(ScenarioId.Scenario004);
        ScenariosController.instance?.TryShowCompletedScenarios();
    }
}
