namespace Leafport.Game.Market;

/// <summary>A market: its tills, its shelves and the customers on their way to it. This file holds its life and its bubble.</summary>
public sealed partial class MarketHouseController : HouseController, IIndoorInitializer
{
    private const float NotificationUpdateCooldown = 1;
    private const float GreetingSeconds = 0.7f;
    private const float BeginnerCustomerSeconds = 3;
    private const int LastBeginnerLevel = 5;

    private readonly List<CitizenId> _customersFeedList = [];
    private MarketInterior _interior = null!;

    /// <summary>The market that the player has open.</summary>
    public static MarketHouseController? Opened => GameController.instance?.CurrentOpenedBuilding?.House as MarketHouseController;

    public static IEnumerable<MarketHouseController> Active =>
        GameController.instance?.AllActiveMarkets.Select(building => building.House).OfType<MarketHouseController>() ?? [];

    public MarketStock Stock => field ??= new MarketStock(Building.BuildingsData);

    /// <summary>All lines, of which each level opens one.</summary>
    public IReadOnlyList<CashierLine> AllCashiers => _interior.Lines;

    /// <summary>True when the customers face right.</summary>
    public bool BuildingQueueLookDirection => Building.StaffPlaces[0].Position.X > AllCashiers[0].CustomersQueuePlaces[0].Position.X;

    private bool IsPlayerInside => Building.Interaction.IsZoomed;

    /// <summary>The lines open at this level, the first of <see cref="AllCashiers"/>; counted rather than listed, as it is asked often.</summary>
    private int ActiveLineCount => Math.Clamp(Building.BuildingUpgradeLevel, 0, AllCashiers.Count);

    public override void Furnish(Room room) => _interior = new MarketInterior(room, Building.BuildingsData);

    public override void Init()
    {
        var markets = GameController.Current.AllActiveMarkets;
        if (Building.IsBuyed && !markets.Contains(Building))
        {
            markets.Add(Building);
            Every(NotificationUpdateCooldown, NotificationUpdateCooldown, UpdateNotificationIcon);
            After(1, CreateCustomersFeed);
            GameEventsController.Current.m_LaunchAdsCampaignEvent.AddListener(OnLaunchAdsCampaign);
        }
        else if (!Building.IsBuyed && markets.Remove(Building))
        {
            // Its rent has ended.
            CancelAllTimers();
            GoOutAllCustomers();
            GameEventsController.Current.m_LaunchAdsCampaignEvent.RemoveListener(OnLaunchAdsCampaign);
        }

        UpdateCashierPlacesView();
    }

    public override void OnLevelChanged() => UpdateCashierPlacesView();

    public override void OnStaffArrived() => CheckCustomersQueueForAutomatization();

    public override void OnShelfChanged() => GenerageFlacons();

    public override void OnLockedByPolice() => GoOutAllCustomers();

    public override void OnEntered()
    {
        AudioController.Current.PlayMusic(AudioController.Current.MarketAudioSource, AudioController.Current.InsideMarket);
        if (!SettingsTutorials.Current.IsTutorialTypeCompleted(TutorialTypes.SellingIntoMarket))
        {
            TutorialController.instance?.LaunchTutorial(TutorialTypes.SellingIntoMarket);
        }
    }

    /// <summary>The flacons are built from the shelf; the customers in the lines will be shown.</summary>
    public override IEnumerable<Node> PrepareEntry()
    {
        GenerageFlacons();
        return AllCashiers.SelectMany(line => line.CustomersQueue).Select(customer => customer.Body);
    }

    public void ViewHouseIndoor()
    {
        // Built already during the flight in, unless a sale has changed the shelf since.
        if (!_interior.Shows(Stock))
        {
            GenerageFlacons();
        }

        ChangeAllCustomersView(true);
        After(GreetingSeconds, ActivateCustomerDeal);
    }

    public void ClearHouse()
    {
        _interior.ClearShelves();
        ChangeAllCustomersView(false);
        GuiController.Current.ClosePanel(SettingsGui.CustomerArrival);
    }

    public void GenerageFlacons() => _interior.ShowShelves(Stock);

    /// <summary>Makes a sale, by a hired seller or (for none) by the player.</summary>
    public SalePrice BookSale(string product, int count, CitizenId seller)
    {
        var price = Stock.Sell(new Goods(product), count, seller);
        PlaySound(audio => audio.SuccesslullDealClip);
        if (IsPlayerInside)
        {
            GenerageFlacons();
        }

        return price;
    }

    public void CreateCustomersFeed()
    {
        while (_customersFeedList.Count < CitizensController.instance?.GetMarketFeedCap(Building.BuildingId)
            && TryCallCustomer(isFromCampaign: false))
        {
        }
    }

    /// <summary>Sends one more citizen on the way here, if one is free.</summary>
    public bool TryCallCustomer(bool isFromCampaign)
    {
        var id = CitizensController.instance?.ApplyCustomer(Building.BuildingDistrict, Building.BuildingId, isFromCampaign)
            ?? CitizenId.CitizenIdNone;
        if (id != CitizenId.CitizenIdNone)
        {
            AddCustomerToFeedList(id);
        }

        return id != CitizenId.CitizenIdNone;
    }

    public void AddCustomerToFeedList(CitizenId id) => _customersFeedList.Add(id);

    public void RemoveCustomerFromFeed(CitizenId id) => _customersFeedList.Remove(id);

    /// <summary>Brings a customer who skips the walk.</summary>
    public void ForceAddCustomer() => CitizensController.instance?.SetRandomCitizenCustomerAndAddToMarketBuilding(Building.BuildingId);

    protected override void OnDestroyed() => GameEventsController.instance?.m_LaunchAdsCampaignEvent.RemoveListener(OnLaunchAdsCampaign);

    private void UpdateCashierPlacesView() => _interior.ShowTills(Building.BuildingUpgradeLevel);

    private void OnLaunchAdsCampaign(AdsCampaignType type)
    {
        if (SettingsAdsCampaigns.Current.GetCampaign(type).IsFootfallBonus)
        {
            CreateCustomersFeed();
        }
    }

    private void UpdateNotificationIcon()
    {
        var (icons, isLocked) = (SettingsBuildings.Current, Building.IsLockedByPolice);
        var (isWaiting, isSelling) = (false, false);
        for (var i = 0; i < Math.Min(Building.BuildingUpgradeLevel, AllCashiers.Count); i++)
        {
            isWaiting |= AllCashiers[i] is { First: not null, IsDealingInProgress: false };
            isSelling |= AllCashiers[i].IsDealingInProgress;
        }

        HouseNotificationSprite.WorkInProgress.IsActive = isSelling && !isWaiting && !isLocked;
        HouseNotificationSprite.Show(
            isLocked ? icons.LockedByPoliceNotificationSprite
            : Stock.IsEmpty ? icons.MarketHasNotAnyWeedsNotificationSprite
            : isWaiting ? icons.MarketHasCustomerWithoutStaffNotificationSprite
            : isSelling ? icons.MarketHasCustomerNotificationSprite
            : icons.MarketIdleColoredNotificationSprite);
        if (!isLocked)
        {
            KeepCustomersComing();
        }
    }

    private void KeepCustomersComing()
    {
        if (Building.BuildingId == BuildingId.BuildingId004 && IsPlayerInside && AllCashiers[0].First is null
            && SettingsPlayer.Current.GetPlayerLevel() <= LastBeginnerLevel && !IsTimerPending(nameof(ForceAddCustomer)))
        {
            After(BeginnerCustomerSeconds, ForceAddCustomer);
        }

        // Otherwise only a leaving customer calls the next, and a market that once found nobody would stay empty.
        if (_customersFeedList.Count == 0)
        {
            CreateCustomersFeed();
        }

        // A seller may have left a queue behind.
        ActivateCustomerDeal();
    }
}
