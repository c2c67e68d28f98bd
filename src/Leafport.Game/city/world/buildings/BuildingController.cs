namespace Leafport.Game.City;

/// <summary>One building on the map: binds its catalogue record and saved state to what is shown, and opens its menu.</summary>
public sealed class BuildingController(CityMap.Plot plot) : Component
{

    private BuildingNotificationUpgradeProgressController _notificationUpgradeProgress = null!;
    private BuildingSaleNotice _saleNotice = null!;

    public BuildingId BuildingId => plot.Building;

    public SettingsBuildings.BuildingsDataStruct BuildingsData { get; } = SettingsBuildings.Current[plot.Building];

    public BuildingType BuildingType => BuildingsData.BuildingType;

    public BuildingKind Kind => BuildingsData.Kind;

    public DistrictIds BuildingDistrict => BuildingsData.BuildingDistrict;

    public MarketSellingProductionTypes MarketSellingProductionType => BuildingsData.MarketSellingProductionType;

    public bool IsBuyed { get; private set; }

    public int BuildingUpgradeLevel { get; private set; } = 1;

    public bool IsInitialized { get; private set; }

    public HousesInteractionController Interaction { get; private set; } = null!;

    /// <summary>The controller of its kind; null for a kind that has none.</summary>
    public HouseController? House { get; private set; }

    public BuildingExterior Outdoor { get; } = new(plot.Building);

    public Room Indoor { get; } = new();

    public BuildingNotificationSpriteController Bubble { get; private set; } = null!;

    /// <summary>Where people go in and come out.</summary>
    public Node EntrancePointTransform { get; } = new("Entrance") { LocalPosition = Iso.ToMap(plot.Door - plot.At) };

    public IReadOnlyList<Node> StaffPlaces => Indoor.StaffPlaces;

    public IReadOnlyList<Node> StaffActivityPlaces => Indoor.StaffActivityPlaces;

    /// <summary>The staff who are in the building now.</summary>
    public List<CitizenController> BuildingStaffList { get; } = [];

    public bool IsLockedByPolice => Settings.IsHasLockedByPolice(BuildingId);

    private static SettingsBuildings Settings => SettingsBuildings.Current;

    public void Init()
    {
        IsBuyed = Settings.IsBuildingWasBuyed(BuildingId);
        BuildingUpgradeLevel = Settings.GetBuildingUpgradeLevel(BuildingId);

        // Whether it is drawn abandoned is known before its picture is chosen, so that only the one it wears is painted.
        Outdoor.ShowState(IsBuyed ? BuildingState.Owned : BuildingState.Locked);
        InitBuildingSkin();
        TryToShowRentIcon();
        if (IsBuyed)
        {
            _saleNotice.Withdraw();
            ListAsOwned();
            UpdatePoliceInspectionBehavior();
            CancelTimer(nameof(NotificationUpdateProgressView));
            Every(0, 1, NotificationUpdateProgressView);
        }
        else
        {
            // A rent that ended takes the building off the player's list.
            GameController.instance?.AllBuyedBuildings.Remove(this);
            _saleNotice.Post();
        }

        IsInitialized = true;
    }

    /// <summary>Brings the building and its kind's controller up to date after a purchase.</summary>
    public void ReInit()
    {
        Init();
        House?.Init();
    }

    public void UpdateBuildingComponents()
    {
        BuildingUpgradeLevel = Settings.GetBuildingUpgradeLevel(BuildingId);
        NotificationUpdateProgressView();
        House?.OnLevelChanged();
    }

    public void ViewMenu()
    {
        var gui = GuiController.Current;
        gui.CloseAllOpenedPanels();
        if (IsBuyed && Kind.OwnMenu is { } menu)
        {
            gui.ShowPanel(menu);
        }
        else if (BuildingsData.IsForRent && SettingsPlayer.Current.GetPlayerLevel() >= BuildingsData.UnlockLevel[0]
            && IsBuyed == SettingsRent.Current.IsRentOfBuildingExpired(BuildingId))
        {
            // An owned one whose rent ran out, or one that is not the player's and may be rented.
            gui.Open(SettingsGui.PanelPremiumRent).Init(BuildingId);
        }
        else
        {
            gui.Open(SettingsGui.BuildingInfoAndUpgrades).Init(BuildingId);
        }
    }

    /// <summary>Notes that a staff member has arrived, or that one who was here has left.</summary>
    public void ChangeStaffList(CitizenController citizen)
    {
        if (!BuildingStaffList.Remove(citizen))
        {
            BuildingStaffList.Add(citizen);
            House?.OnStaffArrived();
        }
    }

    public void ChangeStaffView(bool isShown) => BuildingStaffList.ForEach(citizen => citizen.ChangeCitizenView(isShown));

    public void UpdateBuildingItemsView() => Indoor.ShowItems(ItemPictureIn);

    public void UpdateSkin(BuildingSkinIds skin)
    {
        Outdoor.ShowSkin(skin);
        Bubble.Parent!.LocalPosition = new Vector2(0, Outdoor.Crest);
    }

    public void InitBuildingSkin()
    {
        if (Kind.WearsLevelLook && BuildingsData.BuildingSkins.FindLast(IsEarnedByLevel) is { } earned
            && earned.SkinId != Settings.GetCurrentBuildingSkin(BuildingId).Worn)
        {
            Settings.SetCurrentBuildingSkin(BuildingId, earned.SkinId);
        }

        UpdateSkin(Settings.GetCurrentBuildingSkin(BuildingId).Worn);

        bool IsEarnedByLevel(SettingsBuildings.BuildingSkin skin) =>
            skin is { IsUnlockOnBuildingLevel: true, IsApplySkinAfterUpgradeBuilding: true } && skin.TargetLevel <= BuildingUpgradeLevel;
    }

    public void TryToShowRentIcon() => Bubble.TryToSetRentIcon(BuildingId);

    public void ShowBuildingForSaleNotification() => _saleNotice.ShowBuildingForSaleNotification();

    public void NotificationUpdateProgressView()
    {
        var step = IsBuyed ? StepInProgress() : null;
        if (IsBuyed)
        {
            Outdoor.ShowState(IsLockedByPolice ? BuildingState.LockedByPolice : step is null
                ? BuildingState.Owned
                : BuildingState.Upgrading);
        }

        if (step is not var (secondsLeft, duration))
        {
            _notificationUpgradeProgress.IsActive = false;
        }
        else if (secondsLeft > 1)
        {
            _notificationUpgradeProgress.ShowRunning(secondsLeft, duration);
        }
        else
        {
            _notificationUpgradeProgress.ShowReady();
            if (GameController.Current.CurrentOpenedBuildingId != BuildingId)
            {
                NotifyReady(isPurchase: false);
            }
        }
    }

    public void UpdatePoliceInspectionBehavior()
    {
        NotificationUpdateProgressView();
        if (IsLockedByPolice)
        {
            PoliceSeizure.Apply(this);
        }
    }

    /// <summary>Builds the parts around this component, before the scene goes live.</summary>
    internal void Assemble()
    {
        Interaction = Node.AddComponent(new HousesInteractionController(this));
        _saleNotice = Node.AddComponent(new BuildingSaleNotice(this));
        Bubble = new BuildingNotificationSpriteController(Interaction.MakeTapOnNotification);
        _notificationUpgradeProgress = new BuildingNotificationUpgradeProgressController();
        Node.Holding(EntrancePointTransform, Indoor, Outdoor.Holding(
            new Node().Holding(Bubble), new Node { LocalPosition = new Vector2(0, -0.7f) }.Holding(_notificationUpgradeProgress)));
        Outdoor.AddComponent(new TapArea(new Rect(-2.2f, -1.2f, 4.4f, 7), Interaction.InteractWithObject)
        {
            Shape = point => Outdoor.Covers(point)
                && (Interaction.IsAwaitingSecondTap || CitizensController.instance?.IsAnyoneInSightBehind(Outdoor, point) != true),
        });
        Indoor.AddComponent(new TapArea(Room.Stage.Inflated(5), Interaction.CloseAllPanels));
        if (Kind.CreateController() is { } house)
        {
            (House = Node.AddComponent(house)).Furnish(Indoor);
        }
        else
        {
            Kind.Furnish(Indoor);
        }
    }

    /// <summary>The running timer of the purchase or of an upgrade, in seconds.</summary>
    internal (int SecondsLeft, int Duration)? StepInProgress() =>
        Settings.IsStepRunning(BuildingId) ? (Settings.GetStepSecondsLeft(BuildingId), Settings.GetStepDuration(BuildingId)) : null;

    internal void NotifyReady(bool isPurchase) => NotificationsBottomScreenController.Current.ShowNotification(
        new(isPurchase
            ? BottomScreenNotificationTypes.BuildingBought
            : BottomScreenNotificationTypes.BuildingUpgraded, buildingId: BuildingId));

    private Sprite? ItemPictureIn(BuildingItemSlotId slot) => BuildingSlots.Current.GetItemFromBuilding(BuildingId, slot) is { } placed
        ? SettingsItems.Current.GetItemIcon(placed.appliedItem.ItemId)
        : null;

    private void ListAsOwned()
    {
        var game = GameController.Current;
        if (!game.AllBuyedBuildings.Contains(this))
        {
            game.AllBuyedBuildings.Add(this);
            game.AllBuyedBuildingIds.Add(BuildingId);
        }
    }
}
