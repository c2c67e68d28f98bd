namespace Leafport.Game.Staff;

/// <summary>A stat as a row of points: the citizen's own in the stat's colour, those from items in gold, the rest faded.</summary>
public sealed class StatProgressView : Flow
{
    private const float LeaveBuildingSeconds = 0.7f;

    private readonly StatsNames _targetStatType;
    private readonly StatBonusView[] _statBonusesViewList;
    private readonly SquashButton _showBuildingButton;

    public StatProgressView(StatsNames stat) : base(Axes.X)
    {
        (_targetStatType, Name, Gap) = (stat, stat.ToString(), 0);
        var width = StatBonusView.MarkWidth;
        _statBonusesViewList = [.. Enumerable.Range(1, SettingsCitizens.HighestStat).Select(point => new StatBonusView(stat, point, width))];
        _showBuildingButton = IconButton("icons/upgrade", Accent.Orange, 62).Named("Train").OnAllowedClick(FlyToBuilding);

        // A stat that gives no bonus point by point says under its points what it is good for.
        var use = SettingsCitizens.Current.StatsBonuses[(int)stat].Bonuses.Count == 0
            ? Caption($"StatsInfo/Citizen/{stat}").LeftAligned().Wide(width * 9).At(Anchors.BottomLeft, 12, 4)
            : null;

        // The stat's picture and the training button stand level with the badges, over the figures' line.
        this.Holding(Icon(IconOf(stat), 62).Aligned(Anchors.Top), Stack(Row(_statBonusesViewList).Spaced(0), use))
            .Holding(Stack(TrainingBuilding is null ? null : _showBuildingButton).Sized(66).Aligned(Anchors.Top));
        ShowBuildingButtonWhereItLeads();
    }

    private SettingsBuildings.BuildingsDataStruct? TrainingBuilding => SettingsBuildings.Current.BuildingsData
        .Find(building => building.BuildingType == BuildingType.Training && building.TrainingStats == _targetStatType);

    /// <summary>Whether a higher step of that bonus replaces the lower ones. These are the bonuses in percent.</summary>
    public static bool IsHideLowerValue(StatsBonusesType type) => type is StatsBonusesType.SellBonus or StatsBonusesType.GrowSeed
        or StatsBonusesType.FactoryProductionSpeed or StatsBonusesType.NegotitateDeal or StatsBonusesType.SellingDuration;

    public void UpdateView(int statValueExcludeBonus, int statValueIncludeBonus)
    {
        ShowBuildingButtonWhereItLeads();
        foreach (var (index, mark) in _statBonusesViewList.Index())
        {
            var isFromItems = index >= statValueExcludeBonus && index < statValueIncludeBonus;
            mark.HideBonus();
            mark.UpdateColorView(isFromItems ? Accent.Yellow : StatLooks.AccentOf(_targetStatType),
                isFromItems || index < statValueExcludeBonus, isCurrent: index == Math.Min(statValueIncludeBonus, _statBonusesViewList.Length) - 1);
        }

        var bonuses = SettingsCitizens.Current.StatsBonuses[(int)_targetStatType].Bonuses;
        foreach (var bonus in bonuses.Where(bonus => !IsHideLowerValue(bonus.BonusType) || !bonuses.Exists(other => Beats(other, bonus))))
        {
            _statBonusesViewList.ElementAtOrDefault(bonus.RequireStatValue - 1)?.ShowBonus(bonus.BonusType, bonus.StatBonusValue);
        }

        bool Beats(SettingsCitizens.StatBonusData other, SettingsCitizens.StatBonusData bonus) => other.BonusType == bonus.BonusType
            && other.RequireStatValue <= statValueIncludeBonus && other.StatBonusValue > bonus.StatBonusValue;
    }

    // The training buildings stand in the town, and the mansion's view keeps taps off them: from the event city or the
    // mansion the button would have nowhere to fly to.
    private void ShowBuildingButtonWhereItLeads() => _showBuildingButton.IsActive = TrainingBuilding is { } building
        && GameController.instance?.GetBuildingOnMap(building.BuildingId) is not null
        && LuxuryMansionController.instance?.IsCustomizationMode != true;

    public void FlyToBuilding()
    {
        if (TrainingBuilding is not { } building)
        {
            return;
        }

        var delay = 0f;
        if (GameController.Current.CurrentOpenedBuilding?.Interaction is { IsZoomed: true } house)
        {
            house.ReturnCamera();
            delay = LeaveBuildingSeconds;
        }

        GuiController.Current.GetPanelOnScreen(SettingsGui.CitizenViewPanel)?.ClosePanel();
        CameraMoveAndScaleController.Current.OpenBuildingInfoWithDelay(building.BuildingId, delay);
    }
}
