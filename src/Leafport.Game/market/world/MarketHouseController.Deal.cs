namespace Leafport.Game.Market;

// At a till without a seller, one customer at a time waits a few seconds for the player.
public sealed partial class MarketHouseController
{
    /// <summary>Who waits for the player; none while no countdown runs.</summary>
    public CitizenId CitizenIdOnDeal { get; private set; }

    /// <summary>Seconds.</summary>
    public int CustomerDealCountdownTimer { get; private set; }

    /// <summary>The part of the wait that is left, from 1 down to 0.</summary>
    public float Patience => (float)CustomerDealCountdownTimer / SettingsCitizens.Current.CitizenWaitPlayerDeal;

    private bool CanPrompt => IsPlayerInside && TutorialController.AllowsFreePlay && !GameController.Current.IsLevelUpPanelOnScreen
        && !GuiController.Current.IsAnyPanelOnScreenExceptTargets(
            SettingsGui.BuildingIndoorPanel, SettingsGui.PanelDemandNextNotification, SettingsGui.PanelTutorial, SettingsGui.CitizenViewPanel);

    public void ActivateCustomerDeal()
    {
        if (CitizenIdOnDeal == CitizenId.CitizenIdNone
            && FirstLineWaitingForPlayer()?.First is { } next)
        {
            CitizenIdOnDeal = next.CurrentCitizenId;
            RestartWait();
            Every(1, 1, CheckCustomerDeal);
        }
    }

    private CashierLine? FirstLineWaitingForPlayer()
    {
        for (var i = 0; i < ActiveLineCount; i++)
        {
            if (AllCashiers[i] is { First: not null } line && !HasCashier(line))
            {
                return line;
            }
        }

        return null;
    }

    private CashierLine? FirstStaffedLineWithRoom()
    {
        for (var i = 0; i < ActiveLineCount; i++)
        {
            if (AllCashiers[i] is var line && HasCashier(line) && line.HasRoom)
            {
                return line;
            }
        }

        return null;
    }

    public void RestartWait() => CustomerDealCountdownTimer = SettingsCitizens.Current.CitizenWaitPlayerDeal;

    private void CheckCustomerDeal()
    {
        if (CanPrompt)
        {
            GuiController.Current.ShowPanel(SettingsGui.CustomerArrival, isOpenWithPunchScale: false);
        }

        // During a lesson the customer waits for as long as it takes.
        if (--CustomerDealCountdownTimer > 0 || !TutorialController.AllowsFreePlay)
        {
            return;
        }

        if (FindInLines(CitizenIdOnDeal) is var (line, customer)
            && FirstStaffedLineWithRoom() is { } staffed)
        {
            StopCountdown();
            SayWhereTheyWent("Market/CustomerToSeller", customer.CurrentCitizenId);
            line.Leave(customer);
            staffed.Join(customer);
            CheckCustomersQueueForAutomatization();
            ActivateCustomerDeal();
        }
        else
        {
            SayWhereTheyWent("Market/CustomerLeft", CitizenIdOnDeal);
            RemoveCustomer(CitizenIdOnDeal);
        }
    }

    /// <summary>
    /// So that the player, watching the bar run out, knows that the prompt went away on purpose. The notice is drawn
    /// above everything, so it is left out while the player is busy in another panel (the wait itself runs on).
    /// </summary>
    private void SayWhereTheyWent(Term line, CitizenId customer)
    {
        if (IsPlayerInside && !GuiController.Current.IsAnyPanelOnScreenExceptTargets(PanelsOfTheDeal))
        {
            Tell(line.With(SettingsCitizens.Current.GetCitizenName(customer)));
        }
    }

    private static readonly Template[] PanelsOfTheDeal =
        [SettingsGui.BuildingIndoorPanel, SettingsGui.CustomerArrival, SettingsGui.CustomerDialogue];

    private void StopCountdown()
    {
        CitizenIdOnDeal = CitizenId.CitizenIdNone;
        CancelTimer(nameof(CheckCustomerDeal));

        // The panels belong to the market that the player is in, which may be another.
        if (IsPlayerInside)
        {
            GuiController.Current.ClosePanel(SettingsGui.CustomerArrival);
            GuiController.Current.ClosePanel(SettingsGui.CustomerDialogue);
        }
    }
}
