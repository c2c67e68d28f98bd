namespace Leafport.Game.Citizens;

// Into and out of buildings, as a customer or as staff.
public sealed partial class CitizenController
{
    private const float DoorwaySeconds = 0.5f;
    private const int FirstLevelWithAnger = 4;

    private Action? _startMoving;

    /// <summary>Stops walking and goes inside: a customer joins the market's lines, staff start idling.</summary>
    public void MoveIntoHouse(bool isCustomer)
    {
        Customer.StopHurrying();
        Agent.CanSearch = false;
        StopMoving();
        Agent.ClearPath();
        HideNotification();
        IsIndoors = true;
        if (isCustomer)
        {
            StopAnimationWithoutWorking();
            Skin.StopAdditionAnimation();
            CancelTimer(nameof(UpdateCitizenFlipView));
            Customer.Market?.AddNewCustomer(this);
        }
        else
        {
            LaunchAnimationWithoutWorking();
        }
    }

    /// <summary>Leaves a building and wanders off from where they stand.</summary>
    /// <param name="isHasNegativeNotification">They were turned away, and show it.</param>
    public void GoOut(bool isHasNegativeNotification)
    {
        Seller.DropSale();
        Node.KillTweens();
        HideDialogue();
        IsIndoors = false;
        Customer.Leave();
        Agent.CanSearch = true;
        PasserBy.HeadForNewPoi();
        ActivateUpdateFlipView();
        LaunchAnimationWithoutWorking();
        After(DoorwaySeconds, _startMoving ??= StartMoving, nameof(StartMoving));
        Customer.CoolDown();
        if (isHasNegativeNotification && SettingsPlayer.Current.GetPlayerLevel() >= FirstLevelWithAnger)
        {
            React(Anger, AngerSeconds);
        }
    }
}
