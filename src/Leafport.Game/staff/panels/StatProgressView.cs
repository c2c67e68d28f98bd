namespace Leafport.Game.Staff;

/// <summary>A stat as a row of points: the citizen's own in the stat's colour, those from items in gold, the rest faded.</summary>
public sealed class StatProgressView : Flow
{
    private const float LeaveBuildingSeconds = 0.7f;

    // Between the two columns of a narrow card's points, past the ring of the right column's badges.
    private const float NarrowColumnsApart = 6;

    private readonly StatsNames _targetStatType;
    private readonly StatBonusView[] _statBonusesViewList;
    private readonly SquashButton _showBuildingButton;

    /// <param name="isNarrow">
    /// For a card as narrow as two item tiles: the ten points in two columns of five, each figure beside its badge (a stat
    /// without bonuses, in two rows of five over what it is good for), with neither the stat's picture, which the card's
    /// chooser shows, nor the training button.
    /// </param>
    public StatProgressView(StatsNames stat, bool isNarrow = false) : base(Axes.X)
    {
        (_targetStatType, Name, Gap) = (stat, stat.ToString(), 0);
        var hasBonuses = SettingsCitizens.Current.StatsBonuses[(int)stat].Bonuses.Count > 0;
        var width = !isNarrow ? StatBonusView.MarkWidth : hasBonuses ? StatBonusView.BesideWidth : StatBonusView.BesideBadgeWidth;
        _statBonusesViewList = [.. Enumerable.Range(1, SettingsCitizens.HighestStat)
            .Select(point => new StatBonusView(stat, point, width, isFigureBeside: isNarrow))];
        _showBuildingButton = IconButton("icons/upgrade", Accent.Orange, 62).Named("Train").OnAllowedClick(FlyToBuilding);
        if (isNarrow)
        {
            var fives = _statBonusesViewList.Chunk(SettingsCitizens.HighestStat / 2).ToArray();
            this.Holding(hasBonuses
                ? Row(fives.Select(five => Column(five).Spaced(0))).Spaced(NarrowColumnsApart)
                : Column(Column(fives.Select(five => Row(five).Spaced(0))).Spaced(0),
                    Caption($"StatsInfo/Citizen/{stat}").LeftAligned().Wide(width * fives[0].Length)).Spaced(8));
            return;
        }

        // A stat that gives no bonus point by point says under its points what it is good for.
        var use = hasBonuses ? null : Caption($"StatsInfo/Citizen/{stat}").LeftAligned().Wide(width * 9).At(Anchors.BottomLeft, 12, 4);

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
