/*
 * Turns a tap on a citizen into an answer, a sale or a selection. Interact first lets tutorials,
 * the mansion's customization mode and AnswerInCharacter stop the tap; what gets through deselects
 * the selected citizen, serves a customer in the opened market, or selects the citizen and opens
 * their card. The selection lives in GameController as a node and an id, which Select and Deselect
 * write together. AnswerInCharacter goes from the city legend to the fixed NPC, then the roles,
 * then the citizen's type, and the first to answer ends the tap.
 */
namespace Leafport.Game.Citizens;

// What a tap on a citizen does.
public sealed partial class CitizenController
{
    private static GameController Game => GameController.Current;

    private static GuiController Gui => GuiController.Current;

    /// <summary>
    /// Null unless the opened building is zoomed in on and its house is a market, so a customer
    /// tapped in any other state is selected like anybody else.
    /// </summary>
    private static MarketHouseController? OpenedMarket =>
        Game.CurrentOpenedBuilding is { Interaction.IsZoomed: true, House: MarketHouseController market } ? market : null;

    /// <summary>A tap; on the selected citizen it drops the selection.</summary>
    public void Interact()
    {
        // The order counts, because AnswerInCharacter is more than a test: it opens panels and
        // speaks. It runs once the first two conditions have let the tap through, and before the
        // tutorial is asked for leave.
        if (LuxuryMansionController.instance?.IsCustomizationMode == true
            || (IsTutorialCitizen && !SettingsTutorials.Current.IsTutorialStepWasCompleted(TutorialSteps.Tutor19)) || AnswerInCharacter()
            || !TutorialController.Allows(InteractKeys.InteractCitizen) || !(IsTutorialCitizen || TutorialController.AllowsFreePlay))
        {
            return;
        }

        PlayClick();
        if (Game.CurrentChoosenCitizen == Node)
        {
            Deselect();
        }
        else if (IsCustomer && IsIndoors && OpenedMarket is { } market)
        {
            Serve(market);
        }
        else
        {
            Select();
        }
    }

    public void Deselect()
    {
        (Game.CurrentChoosenCitizen, Game.CurrentChoosenCitizenId) = (null, CitizenId.CitizenIdNone);
        Gui.ClosePanel(SettingsGui.CitizenViewPanel);
        (Game.CurrentOpenedBuilding?.House as RadiostationHouseController)?.HideAllBottomPanels();
        (Game.CurrentOpenedBuilding?.House as TrainingsHouseController)?.HideAllBottomPanels();
    }

    /// <summary>The open card of a seller shows the charm that counts in their market.</summary>
    public void TryUpdateStaffTotalBonusView()
    {
        if (OpenedMarket is { } market && SettingsCitizens.StaffOf(market.Building.BuildingId).Contains(CurrentCitizenId))
        {
            Gui.GetPanelOnScreen(SettingsGui.CitizenViewPanel)?.UpdateCharmValueText(CurrentCitizenId);
        }
    }

    /// <summary>Those who are not for hire as they stand have an answer of their own, or one of the parts they play has.</summary>
    private bool AnswerInCharacter()
    {
        if (IsWantToTellCityLegend)
        {
            var dialogue = Gui.Open(SettingsGui.PanelCitizenDialog);
            dialogue.Init(CurrentCitizenId, CurrentCitizenGender);
            dialogue.After(0.1f, dialogue.WriteLegend);
            ChangeTellCityLegendState(false);
        }
        else if (CurrentCitizenType == CitizenTypes.CitizenTypeNpc)
        {
            Tell(LocalizedMessages.WhatsUpDude.Text);
        }
        else if (!IsAnsweredByARole())
        {
            // The one branch that can return false, which lets the tap go on to serving or
            // selecting.
            return AnswerByType();
        }

        return true;
    }

    private bool AnswerByType()
    {
        if (CurrentCitizenType == CitizenTypes.CitizenTypeSpecial && !IsTutorialCitizen && !Settings.IsCitizenHired(CurrentCitizenId)
            && TutorialController.instance?.GetActiveTutorialType() != TutorialTypes.HireAndAssign)
        {
            // Without free play no promotion opens, yet the tap still counts as answered, so the
            // card stays shut too.
            if (TutorialController.AllowsFreePlay)
            {
                var promotion = Gui.Open(SettingsGui.PanelSpecialPromotion);
                promotion.Init(CurrentCitizenId);
                promotion.InitHireSpecialView();
            }
        }
        else
        {
            // A quest giver's tap ends here with no answer of its own; a hired special citizen
            // gives false and goes on to their card.
            return CurrentCitizenType == CitizenTypes.CitizenTypeNpcQuest;
        }

        return true;
    }

    private bool IsAnsweredByARole()
    {
        foreach (var role in Node.GetAll<CitizenRole>())
        {
            // The first role to answer keeps the rest from being asked; a role that doesn't
            // override AnswerTap declines.
            if (role.AnswerTap())
            {
                return true;
            }
        }

        return false;
    }

    private void Serve(MarketHouseController market)
    {
        // An id from the market goes before the one tapped: if it names the first in line, a tap
        // on the third opens the dialogue for the first. With CitizenIdNone the tapped citizen
        // decides, and one at the head of the line is left to the employee.
        if (market.GetFirstInQueueCitizenIdIfNoneCashierInMarket() is var first and not CitizenId.CitizenIdNone)
        {
            PanelCustomerDialogue.OpenFor(first);
        }
        else if (market.IsCitizenFirstInQueue(CurrentCitizenId))
        {
            Tell(LocalizedMessages.YourEmployeeWillServe.Text);
        }
        else
        {
            PanelCustomerDialogue.OpenFor(CurrentCitizenId);
        }
    }

    private void Select()
    {
        Game.HideAllOutlines();
        Gui.CloseAllOpenedPanelsExceptTargets([SettingsGui.BuildingIndoorPanel, SettingsGui.CustomerArrival]);
        (Game.CurrentChoosenCitizen, Game.CurrentChoosenCitizenId) = (Node, CurrentCitizenId);
        Gui.Open(SettingsGui.CitizenViewPanel);
        // Has to follow the opening of the card, since it updates a panel that it looks up on the
        // screen.
        TryUpdateStaffTotalBonusView();
        var hasSeenCard = SettingsTutorials.Current.IsTutorialStepWasCompleted(TutorialSteps.Tutor19c);
        TutorialController.instance?.CheckTutorials(hasSeenCard ? TutorialSteps.Tutor22b : TutorialSteps.Tutor19c);
        (Game.CurrentOpenedBuilding?.House as RadiostationHouseController)?.ShowBottomPanel();
        (Game.CurrentOpenedBuilding?.House as TrainingsHouseController)?.ShowBottomPanel();
    }
}
