namespace Leafport.Game.Citizens;

// Going to market, and into and out of buildings.
public sealed partial class CitizenController
{
    private const float CampaignSpeed = 1;
    private const float CustomerCooldownSeconds = 30;
    private const float DoorwaySeconds = 0.5f;
    private const int FirstLevelWithAnger = 4;

    private BuildingController? _customerTargetBuilding;
    private bool _isCustomerPathApplyed;
    private bool _isCanBeCustomerCooldown;

    /// <summary>On the way to a market, or queueing in it.</summary>
    public bool IsCustomer => _customerTargetBuilding is not null;

    private MarketHouseController? CustomerMarket => _customerTargetBuilding?.House as MarketHouseController;

    private CitizenAnimationNames Gait => _fromAdsCampaignNotification.IsActive ? CitizenAnimationNames.run : CitizenAnimationNames.walk;

    /// <returns>False when the citizen is busy, resting or has only just been shopping.</returns>
    public bool MakeItCustomer(BuildingId targetBuildingId, bool isFromAdsCampaign)
    {
        if (IsCustomer || !Agent.CanSearch || Agent.HasReachedEndOfPath || _isCanBeCustomerCooldown
            || IsTutorialCitizen
            || ActiveMarket(targetBuildingId) is not { } target)
        {
            return false;
        }

        (_customerTargetBuilding, _isCustomerPathApplyed) = (target, false);
        if (isFromAdsCampaign)
        {
            _fromAdsCampaignNotification.Show("icons/campaign");
            Agent.MaxSpeed = CampaignSpeed;
        }

        return true;
    }

    // A loop, not a lambda: a market short of customers asks every citizen of its district, several times a second.
    private static BuildingController? ActiveMarket(BuildingId id)
    {
        foreach (var market in GameController.Current.AllActiveMarkets)
        {
            if (market.BuildingId == id)
            {
                return market;
            }
        }

        return null;
    }

    /// <summary>Skips a customer's walk: they are at the door, and go in.</summary>
    public void MoveToEndOfPath()
    {
        if (_customerTargetBuilding is { } market)
        {
            Agent.Teleport(market.EntrancePointTransform.Position);
            MoveIntoHouse(isCustomer: true);
        }
    }

    /// <summary>Stops walking and goes inside: a customer joins the market's lines, staff start idling.</summary>
    public void MoveIntoHouse(bool isCustomer)
    {
        StopHurrying();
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
            CustomerMarket?.AddNewCustomer(this);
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
        DropSale();
        Node.KillTweens();
        HideDialogue();
        (IsIndoors, _customerTargetBuilding, _isCanBeCustomerCooldown, Agent.CanSearch) = (false, null, true, true);
        HeadForNewPoi();
        ActivateUpdateFlipView();
        LaunchAnimationWithoutWorking();
        After(DoorwaySeconds, StartMoving);
        CancelTimer(nameof(SetCanBeCustomer));
        After(CustomerCooldownSeconds, SetCanBeCustomer);
        if (isHasNegativeNotification && SettingsPlayer.Current.GetPlayerLevel() >= FirstLevelWithAnger)
        {
            React("dialogue/ReactionFailResult", AngerSeconds);
        }
    }

    /// <summary>Gives up on going shopping; the market finds somebody else.</summary>
    public void RemoveFromCustomer()
    {
        if (!IsCustomer)
        {
            return;
        }

        var market = CustomerMarket;
        if (IsIndoors)
        {
            market?.RemoveCustomer(CurrentCitizenId);
            return;
        }

        StopHurrying();
        market?.RemoveCustomerFromFeed(CurrentCitizenId);
        market?.CreateCustomersFeed();

        // Only now, or the top-up could pick this very citizen again.
        _customerTargetBuilding = null;
        HeadForNewPoi();
        StartMoving();
    }

    private void SetCanBeCustomer() => _isCanBeCustomerCooldown = false;

    private void WalkToMarket()
    {
        if (!_isCustomerPathApplyed && _customerTargetBuilding is { } market)
        {
            _isCustomerPathApplyed = true;
            Agent.WalkTo(market.EntrancePointTransform.Position);
            Skin.PlayAnimation(Gait);
        }
        else if (Agent.HasReachedEndOfPath)
        {
            MoveIntoHouse(isCustomer: true);
        }
    }

    private void StopHurrying()
    {
        _fromAdsCampaignNotification.Hide();
        Agent.MaxSpeed = _defaultWalkSpeed;
    }
}
