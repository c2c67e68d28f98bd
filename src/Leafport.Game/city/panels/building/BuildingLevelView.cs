namespace Leafport.Game.City;

/// <summary>One level of a building: the staff place and item slot that it opens or, until then, the way to it.</summary>
public sealed class BuildingLevelView : Flow
{
    private const float RemoveButtonRise = 15;
    private const float GainIconSize = 52;
    private const float GainNameWidth = 220;

    private static readonly Insets CardPadding = new(10, 8, 10, 10);

    private readonly SettingsBuildings.BuildingsDataStruct _building;
    private readonly int _place;
    private readonly Widget _availableView;
    private readonly Widget _lockedView;
    private readonly Label _unlockLevelText;

    /// <param name="width">Its share of the row of levels, the same for every level whatever its step shows.</param>
    public BuildingLevelView(SettingsBuildings.BuildingsDataStruct building, int place, float width, Action showUpgrade) : base(Axes.Y)
    {
        (_building, _place) = (building, place);
        Slots = PlantingBoosterController.GetItemType() == ItemTypes.ItemTypeNone
            ? [new(place, slotData: null)]
            : [new(place, slotData: null), new(place + SettingsBuildings.StaffPlacesCount, building.BuildingSlots[place])];
        UpgradeButton = Button("BuildingInfo/Upgrade").OnAllowedClick(
            place == 1 ? InteractKeys.InteractOpenUpgradeHouseView : InteractKeys.InteractNone, () =>
            {
                // A level with no wait needs no timer view: a yes on its price is enough.
                if (SettingsBuildings.Current.GetStepDuration(building.BuildingId) == 0)
                {
                    Slots[0].UpgradeSlot(false);
                    return;
                }

                showUpgrade();
                TutorialController.instance?.CheckTutorials(TutorialSteps.TutorBSCT03, TutorialTypes.BuySecondCultivationTable);
            });
        Progress = new(barWidth: 310, width - CardPadding.Total.X, Brings(building));
        // The level's name keeps to the top of the card, in line with its neighbours' whatever each shows, and what the level
        // holds or asks for is centred in the room under it.
        this.Named($"Level{place + 1}").Spaced(4).On("kit/card").Wide(width).AtLeast(0, 250).Padded(CardPadding).Holding(
            Strong().Showing(new Term("BuildingInfo/Level").WithLevel(place + 1)),
            Column(
                // The tiles' remove buttons stand out above them, and the level's name keeps clear of them.
                Row(Slots).Spaced(10).Margined(new Insets(0, RemoveButtonRise, 0, 0)).As(out _availableView),
                Column(Icon("icons/lock", 96), Caption().Wide(300).As(out _unlockLevelText)).Spaced(4).As(out _lockedView),
                UpgradeButton,
                Progress).Spaced(4).Growing());
    }

    public IReadOnlyList<BuildingUpgradeSlotController> Slots { get; }
    public KitButton UpgradeButton { get; }
    public BuildingStepView Progress { get; }

    // What each level adds, as the offer of the next one says: a running level's card would hold its bar alone where the build
    // has no way to hurry it.
    private static Flow? Brings(SettingsBuildings.BuildingsDataStruct building) =>
        building.Kind.Gains.Where(gain => gain.Measure == BuildingGainMeasure.PerLevel).ToList() is { Count: > 0 } gains
            ? Column(gains.Select(gain => Row(Icon(gain.Icon, GainIconSize),
                Caption(gain.Name).LeftAligned().AtMost(GainNameWidth).Growing(), Strong().Showing($"+{Number(1)}"))
                .Spaced(10).Stretched(Axes.X))).Spaced(6).Hidden()
            : null;

    /// <summary>Why the player cannot take that step; null when they can.</summary>
    public static string? WhyLocked(SettingsBuildings.BuildingsDataStruct building, int step)
    {
        var unlockLevel = building.UnlockLevel[step];
        return !building.IsOpenForBusiness ? new Term("BuildingInfo/Closed").Text
            : unlockLevel == SettingsBuildings.NeverUnlocks ? new Term("BuildingInfo/ComingSoon").Text
            : SettingsPlayer.Current.GetPlayerLevel() < unlockLevel ? new Term("BuildingInfo/UnlocksAt").WithLevel(unlockLevel)
            : null;
    }

    public void UpdateView()
    {
        var (buildings, id) = (SettingsBuildings.Current, _building.BuildingId);
        var level = buildings.GetBuildingUpgradeLevel(id);
        var (isOpen, isRunning) = (_place < level, _place == level && buildings.IsStepRunning(id));
        var lockText = WhyLocked(_building, _place)
            ?? (_place > level ? new Term("BuildingInfo/AfterLevel").WithLevel(_place) : null);
        _availableView.IsActive = isOpen;
        (_lockedView.IsActive, _unlockLevelText.Text) = (!isOpen && !isRunning && lockText is not null, lockText ?? "");
        UpgradeButton.IsActive = !isOpen && !isRunning && lockText is null;
        var (currency, amount) = buildings.GetStepPrice(id, _place);
        UpgradeButton.SetPrice(currency, amount);
        Progress.Show(id, isRunning);
        foreach (var slot in Slots.Where(_ => isOpen))
        {
            slot.ReInit();
        }
    }
}
