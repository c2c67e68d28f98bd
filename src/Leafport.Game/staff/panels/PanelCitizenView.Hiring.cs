/*
 * Takes the card's citizen on as staff and keeps the price on the hire button current. HireCitizen
 * has two paths: the tutorial's hire skips the obstacle and price checks and closes the card,
 * while an ordinary one passes both and goes on to HireOffTheStreet, which leaves the card open as
 * the new member's own. Both share TakeOn and raise the same hire event after it.
 */
namespace Leafport.Game.Staff;

// The offer to hire.
public sealed partial class PanelCitizenView
{
    private const CurrenciesIds Money = CurrenciesIds.Currency02;

    private bool IsTutorialHire => _citizenId == CitizensController.TutorialCitizen
        && TutorialController.instance?.GetActiveTutorialType() == TutorialTypes.HireAndAssign;

    public void HireCitizen()
    {
        if (Citizens.IsCitizenHired(_citizenId))
        {
            return;
        }

        if (IsTutorialHire)
        {
            Citizens.AddCollectionCitizenItem(_citizenId, Data.HireCost);
            TakeOn();

            // The lesson's hire is a real one: a hire task that appeared with the staff house counts it.
            GameEventsController.instance?.m_HireCitizenEvent.Invoke(_citizenId);
            Dismiss();
            TutorialController.Current.CheckTutorials(TutorialSteps.Tutor20);
            return;
        }

        PlayClick();
        var cost = Citizens.GetCitizenHireCost(_citizenId);

        // Obstacles come before the price, so that nobody buys money for a hire that is then refused.
        if (Obstacle() is { } obstacle)
        {
            Tell(obstacle.Text);
        }
        else if (SettingsPlayer.Current.GetCurrencyValue(Money) < cost)
        {
            PlaySound(audio => audio.NegativeActionClip);
            // HireCitizen goes along as the callback, so a hire resumed from there runs through
            // all the checks again. At a price of 500, 499 leads here and 500 hires.
            Gui.Open(SettingsGui.NotEnoughMoneyView).Init(Money, cost, HireCitizen);
        }
        else
        {
            HireOffTheStreet(cost);
        }
    }

    /// <summary>
    /// Null means that nothing stands in the way. The staff limit is tested first, so its message
    /// wins when both apply: with a limit of 10, a count of 9 passes and 10 is refused.
    /// </summary>
    private Term? Obstacle()
    {
        if (Citizens.GetTotalHiredCitizenCount() >= SettingsBuildings.Current.GetTotalStaffLimit())
        {
            return LocalizedMessages.BuyTrailers;
        }

        var isOutOfReach = Game.IsInsideBuilding || Figure is not { IsActiveInHierarchy: true };
        return isOutOfReach ? LocalizedMessages.CantBeHired : (Term?)null;
    }

    private void HireOffTheStreet(int cost)
    {
        TakeOn();
        CitizensController.Current.MoveCitizenToNoneDistrict(_citizenId);
        GameEventsController.instance?.m_HireCitizenEvent.Invoke(_citizenId);
        // Undoes what MakeHappy did to the figure and to HappyCitizens; the progress it added to
        // the task is left as it is.
        if (Figure is { IsCitizenAvailableToEquipHappyItem: true } figure)
        {
            figure.IsCitizenAvailableToEquipHappyItem = false;
            DailyHappinessTaskController.Instance?.HappyCitizens.Remove(_citizenId);
            figure.CurrentCitizenSkinController.RemoveEquipedView(ItemTypes.CitizenWear);
        }

        if (cost > 0)
        {
            DropViewController.Current.ShowCurrencyDifference(cost, isSpend: true);
        }

        // The event above runs handlers that may have closed the card, so it is looked up again
        // before its widgets are touched.
        if (this.Alive() is { } card)
        {
            // The card turns into the new member's own, with a pop that the eye catches.
            card.UpdateView();
            card._hiredView.PunchScale(0.12f, 0.4f);
        }

        TutorialController.instance?.CheckTutorials(TutorialSteps.Tutor20);
    }

    private void TakeOn()
    {
        PlaySound(audio => audio.HireCitizenClip);
        Citizens.HireCitizen(_citizenId);
    }

    private void ShowHireCost()
    {
        // UpdateView sets _freeView before calling this, and saves call it too, at any time, so a
        // hired citizen's card has to be passed over here.
        if (_freeView.IsActive)
        {
            var cost = Citizens.GetCitizenHireCost(_citizenId);
            _hireButton.Text = new Term(cost > 0 ? "Staff/Card/Hire" : "Staff/Card/HireFree").Text;
            _hireButton.Detail = cost > 0 ? Price(Money, cost) : "";
        }
    }
}
