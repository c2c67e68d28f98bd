namespace Leafport.Game.Citizens;

/// <summary>Going to market when a market asks, queueing there, and a while of not being asked again after.</summary>
public sealed class CustomerRole : CitizenRole
{
    private const float CampaignSpeed = 1;
    private const float CustomerCooldownSeconds = 30;

    private BuildingController? _customerTargetBuilding;
    private bool _isCustomerPathApplyed;
    private Action? _setCanBeCustomer;
    private bool _isCanBeCustomerCooldown;

    /// <summary>On the way to a market, or queueing in it.</summary>
    public bool IsCustomer => _customerTargetBuilding is not null;

    internal MarketHouseController? Market => _customerTargetBuilding?.House as MarketHouseController;

    internal CitizenAnimationNames Gait => Citizen.CampaignSign.IsActive ? CitizenAnimationNames.run : CitizenAnimationNames.walk;

    /// <returns>False when the citizen is busy, resting or has only just been shopping.</returns>
    public bool MakeItCustomer(BuildingId targetBuildingId, bool isFromAdsCampaign)
    {
        var agent = Citizen.Agent;
        if (IsCustomer || !agent.CanSearch || agent.HasReachedEndOfPath || _isCanBeCustomerCooldown
            || Citizen.IsTutorialCitizen
            || ActiveMarket(targetBuildingId) is not { } target)
        {
            return false;
        }

        (_customerTargetBuilding, _isCustomerPathApplyed) = (target, false);
        Citizen.Resteer();
        if (isFromAdsCampaign)
        {
            Citizen.CampaignSign.Show("icons/campaign");
            agent.MaxSpeed = CampaignSpeed;
        }

        return true;
    }

    /// <summary>Skips a customer's walk: they are at the door, and go in.</summary>
    public void MoveToEndOfPath()
    {
        if (_customerTargetBuilding is { } market)
        {
            Citizen.Agent.Teleport(market.EntrancePointTransform.Position);
            Citizen.MoveIntoHouse(isCustomer: true);
        }
    }

    /// <summary>Gives up on going shopping; the market finds somebody else.</summary>
    public void RemoveFromCustomer()
    {
        if (!IsCustomer)
        {
            return;
        }

        var market = Market;
        if (Citizen.IsIndoors)
        {
            market?.RemoveCustomer(Citizen.CurrentCitizenId);
            return;
        }

        StopHurrying();
        market?.RemoveCustomerFromFeed(Citizen.CurrentCitizenId);
        market?.CreateCustomersFeed();

        // Only now, or the top-up could pick this very citizen again.
        _customerTargetBuilding = null;
        Citizen.Resteer();
        Citizen.PasserBy.HeadForNewPoi();
        Citizen.StartMoving();
    }

    /// <summary>Out of the market, shopping is over for a while.</summary>
    internal void Leave()
    {
        (_customerTargetBuilding, _isCanBeCustomerCooldown) = (null, true);
        Citizen.Resteer();
    }

    /// <summary>Starts the while after shopping, on the citizen's timers, which their pastimes may cancel.</summary>
    internal void CoolDown()
    {
        Citizen.CancelTimer(nameof(SetCanBeCustomer));
        Citizen.After(CustomerCooldownSeconds, _setCanBeCustomer ??= SetCanBeCustomer, nameof(SetCanBeCustomer));
    }

    /// <returns>False when it only walks on, and has nothing to do until the walker arrives.</returns>
    internal bool WalkToMarket()
    {
        if (!_isCustomerPathApplyed && _customerTargetBuilding is { } market)
        {
            _isCustomerPathApplyed = true;
            Citizen.Agent.WalkTo(market.EntrancePointTransform.Position);
            Citizen.CurrentCitizenSkinController.PlayAnimation(Gait);
            return true;
        }

        if (Citizen.Agent.HasReachedEndOfPath)
        {
            Citizen.MoveIntoHouse(isCustomer: true);
            return true;
        }

        return false;
    }

    internal void StopHurrying()
    {
        Citizen.CampaignSign.Hide();
        Citizen.Agent.MaxSpeed = Citizen.DefaultWalkSpeed;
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

    private void SetCanBeCustomer() => _isCanBeCustomerCooldown = false;
}
