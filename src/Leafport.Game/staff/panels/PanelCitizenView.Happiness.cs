/*
 * Offers the day's party outfit on the card and carries the offer out.
 * TryToConfigureMakeHappyButton, run while the card is set up, hides the button and brings it back
 * only once the task, the citizen's availability and their wear slot have passed. A tap then
 * dresses the figure, counts one step of the task and enters the citizen in HappyCitizens, which a
 * later card reads to show the button as spent.
 */
namespace Leafport.Game.Staff;

// A passer-by in a party outfit for the day's happiness task.
public sealed partial class PanelCitizenView
{
    private static readonly ItemIds PartyOutfit = ItemIds.ItemId042;

    private void TryToConfigureMakeHappyButton()
    {
        _makeHappyButton.IsActive = false;
        if (!SettingsHappiness.Current.IsHappinessUnlocked() || SceneController.IsInEventCity)
        {
            return;
        }

        SettingsHappiness.Current.CheckNewDay();
        var task = Array.Find(SettingsHappiness.Current.GetCurrentTasks(), task => task.ObjectiveTypes == HappinessTaskType.EquipWearToCitizens);
        // A task at 3 of 3 hides the button even for a citizen already made happy; a missing
        // controller counts as not available.
        if (task is null || task.CurrentActionsAmount >= task.ActionAmount
            || CitizensController.instance?.IsAvailableToMakeCitizenHappy(_citizenId) != true)
        {
            return;
        }

        var wear = Citizens.GetCitizenItem(_citizenId, ItemTypes.CitizenWear);
        var isHappy = DailyHappinessTaskController.Instance?.HappyCitizens.Contains(_citizenId) == true;
        if (!SaveText.IsNone(wear) && SaveText.Field(wear, ':', 0) != nameof(ItemIds.ItemIdNone))
        {
            return;
        }

        ShowMakeHappy(isTappable: !isHappy);
        _makeHappyButton.OnAllowedClick(MakeHappy);
    }

    private void ShowMakeHappy(bool isTappable)
    {
        _makeHappyButton.IsActive = true;
        _makeHappyButton.IsInteractable = isTappable;
        _makeHappyButton.Text = new Term(isTappable ? "Staff/Card/MakeHappy" : "Staff/Card/AlreadyHappy").Text;
    }

    private void MakeHappy()
    {
        // The handler stays attached to a spent button, so this keeps a second tap from counting
        // twice.
        if (!_makeHappyButton.IsInteractable)
        {
            return;
        }

        PlaySound(audio => audio.BonusClickClip);
        if (Figure is { } figure)
        {
            // HireOffTheStreet reads this mark to know that there is a party outfit to take off.
            figure.IsCitizenAvailableToEquipHappyItem = true;
            figure.CurrentCitizenSkinController.ChangeEquipedLook(PartyOutfit);
            Confetti.Burst(World.Current.Camera.ToScreen(figure.Node.Position + new Vector2(0, 0.4f)));
        }

        DailyHappinessTaskController.Instance?.AddTaskProgress(HappinessTaskType.EquipWearToCitizens, 1);
        ShowMakeHappy(isTappable: false);
        DailyHappinessTaskController.Instance?.HappyCitizens.Add(_citizenId);
        _citizenAvatar.Init(_citizenId);
        HappinessCheer.FlyFrom(_makeHappyButton.ScreenPosition);
    }
}
