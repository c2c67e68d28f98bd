namespace Leafport.Game.Quests;

/// <summary>The three objectives that the player always holds. Each type steps through its own rows as it is collected.</summary>
public sealed class SettingsObjectives : SettingsBase
{
    public const string ActiveObjectivesSaveKey = "ObjectiveActive";
    public const string ObjectiveLevelSaveKey = "ObjectiveLevel_";
    public const int SlotCount = 3;

    private const string FirstObjectives = "HarvestTargetWeed:0/SellAnyWeed:0/ServingCustomer:0";

    /// <summary>In buds.</summary>
    public int RenewCost;
    public int ObjectivesEnableAtLevel;
    public List<ObjectiveData> AllObjectives = [];

    /// <summary>Asked by the HUD at every change of the save, so without a closure.</summary>
    public ObjectiveData? GetObjectiveData(ObjectiveTypes type)
    {
        foreach (var data in AllObjectives)
        {
            if (data.ObjectiveType == type)
            {
                return data;
            }
        }

        return null;
    }

    /// <summary>The slots as "type:progress/type:progress/type:progress".</summary>
    public string GetActiveObjectives() => SaveText.LoadOrCreate(ActiveObjectivesSaveKey, () => FirstObjectives);

    /// <summary>An empty or unreadable slot has the type <see cref="ObjectiveTypes.None"/>.</summary>
    public (ObjectiveTypes Type, int Progress) GetSlot(int objectiveId)
    {
        return Slots.Value.Slots[objectiveId];
    }

    private static (ObjectiveTypes Type, int Progress) ReadSlot(string slot) => SaveText.Counts(slot) is [var (name, count)]
        ? (SaveText.Enum<ObjectiveTypes>(name), count)
        : default;

    public void ApplyNewActiveObjective(ObjectiveTypes targetObjective, int objectiveId)
    {
        var slots = LoadSlots();
        slots[objectiveId] = $"{targetObjective}:0";
        SettingsPlayer.SaveGameKeyString(ActiveObjectivesSaveKey, SaveText.Join(slots));
        ObjectivesController.instance?.InitObjectives();
    }

    /// <summary>Progress goes on past the required amount.</summary>
    public void AddProgress(int objectiveId, ObjectiveTypes type, int amount)
    {
        var (texts, slots) = Slots.Value;
        var progress = (int)Math.Min((long)slots[objectiveId].Progress + amount, int.MaxValue);
        (texts, slots) = ([.. texts], [.. slots]);
        texts[objectiveId] = $"{type}:{progress}";
        var text = SaveText.Join(texts);
        SettingsPlayer.SaveGameKeyString(ActiveObjectivesSaveKey, text);

        // A sale counts towards two slots at once: the slot written reads as what was written, without parsing the slots again.
        if (progress >= 0 && Enum.IsDefined(type))
        {
            slots[objectiveId] = (type, progress);
            Slots.Keep(text, (texts, slots));
        }
    }

    /// <summary>The index of the type's current row; a saved index that the rows no longer reach starts over.</summary>
    public int GetObjectiveLevel(ObjectiveTypes targetObjectiveType) =>
        SaveText.LoadInt(SaveKey.Of(ObjectiveLevelSaveKey, targetObjectiveType)) is >= 0 and var level && level < RowCount(targetObjectiveType)
            ? level
            : 0;

    /// <summary>Moves on to the next row, and from the last back to the first.</summary>
    public void SetObjectiveLevel(ObjectiveTypes targetObjectiveType) => SaveText.SaveInt(SaveKey.Of(ObjectiveLevelSaveKey, targetObjectiveType),
        (GetObjectiveLevel(targetObjectiveType) + 1) % Math.Max(RowCount(targetObjectiveType), 1));

    public ObjectiveRow? GetCurrentRow(ObjectiveTypes type) => GetObjectiveData(type)?.Row(GetObjectiveLevel(type));

    /// <summary>A type that the player's level allows and that no slot holds; plain selling if there is none.</summary>
    public ObjectiveTypes GetRandomObjective()
    {
        var level = SettingsPlayer.Current.GetPlayerLevel();
        var candidates = AllObjectives.Where(data => data.IsDrawable && !IsRetired(data.ObjectiveType) && data.MinLevelToAvalable <= level)
            .Select(data => data.ObjectiveType)
            .Except(Enumerable.Range(0, SlotCount).Select(slot => GetSlot(slot).Type));
        return Rng.Pick([.. candidates.DefaultIfEmpty(ObjectiveTypes.SellAnyWeed)]);
    }

    /// <summary>Pays the current row, so it must come before <see cref="SetObjectiveLevel"/>.</summary>
    public void ApplyReward(ObjectiveTypes targetObjectiveType)
    {
        if (GetCurrentRow(targetObjectiveType) is { } row)
        {
            SettingsInappAndPacks.Current.ShowReward(row.RewardKey, row.DrawReward(), CurrencyAccuralType.Objectives);
        }
    }

    /// <summary>
    /// The retired item-slot type, which old saves may hold, adverts while there is no cinema to watch them in, as in a build
    /// that shows none, a look once every one for sale has been bought, and a mansion piece, a building or a workplace's level
    /// while the player's level (and for a piece the mansion's rating) offers none: each would hold its slot for good, or until
    /// a later level. The mansion's last pieces open at levels 36, 42 and 48, and a piece asked for in between stood its hour
    /// and was renewed.
    /// </summary>
    public static bool IsRetired(ObjectiveTypes type) => type switch
    {
        ObjectiveTypes.UnlockItemSlotInBuilding => true,
        ObjectiveTypes.WatchAds => StaticVariables.IsFeaturesDisabled()
            || SettingsBuildings.Current.FindOfType(BuildingType.SpecialVideoAds) is not { HasScreens: true },
        ObjectiveTypes.BuyBuildingSkin => !SettingsBuildings.Current.IsAnyLookLeftForSale(),
        ObjectiveTypes.BuyMansionCustomization => !SettingsLuxury.Current.IsAnyItemOnOffer(),
        ObjectiveTypes.BuyAnyBuilding => !SettingsBuildings.Current.IsAnyBuildingLeftForSale(),
        ObjectiveTypes.UpgradeAnyTerminal => !SettingsFactories.Current.IsAnyWorkplaceLeftToUpgrade(),
        _ => false,
    };

    /// <summary>Also replaces an objective of a retired type that is not met.</summary>
    public int GetCompletedObjectivesCount()
    {
        var completed = 0;
        for (var slot = 0; slot < SlotCount; slot++)
        {
            // One met by the last look, piece, building or upgrade bought keeps its reward; the old item-slot type never counts.
            var (type, progress) = GetSlot(slot);
            var isMet = progress >= GetCurrentRow(type)?.RequiredAmount;
            if (IsRetired(type) && (type == ObjectiveTypes.UnlockItemSlotInBuilding || !isMet))
            {
                ApplyNewActiveObjective(GetRandomObjective(), slot);
            }
            else if (isMet)
            {
                completed++;
            }
        }

        return completed;
    }

    private int RowCount(ObjectiveTypes type) => GetObjectiveData(type)?.CloudData.Length ?? 0;

    private ParsedSave<(string[] Texts, (ObjectiveTypes Type, int Progress)[] Slots)>? _slots;

    // Every sale asks each slot; the slots are parsed again only when they change.
    private ParsedSave<(string[] Texts, (ObjectiveTypes Type, int Progress)[] Slots)> Slots =>
        _slots ??= new(ActiveObjectivesSaveKey, _ => LoadSlots() is var texts ? (texts, [.. texts.Select(ReadSlot)]) : default);

    // Read at every counted sale: the slots filled out to their number without a chain of queries.
    private string[] LoadSlots()
    {
        var (saved, slots) = (GetActiveObjectives().Split('/'), new string[SlotCount]);
        for (var slot = 0; slot < slots.Length; slot++)
        {
            slots[slot] = slot < saved.Length ? saved[slot] : SaveText.None;
        }

        return slots;
    }

    /// <summary>The rows of one type of objective.</summary>
    public sealed class ObjectiveData
    {
        public ObjectiveTypes ObjectiveType;
        public int MinLevelToAvalable;

        /// <summary>One <see cref="ObjectiveRow"/> for each objective level.</summary>
        public string[] CloudData = [];

        /// <summary>Holds "{count}", and "{weedName}" for the types that name a strain.</summary>
        public Term LocalizedDescription => $"Objective/{ObjectiveType}";

        // The HUD asks for each slot's row at every change of the save; a row is parsed again only when its text changes.
        private (string? Text, ObjectiveRow? Row)[] _rows = [];

        public bool IsDrawable =>
            ObjectiveType is not (ObjectiveTypes.None or ObjectiveTypes.DeliverAnyWeedFlacon or ObjectiveTypes.UnlockItemSlotInBuilding);

        /// <summary>The row of this level, or null where there is none or it cannot be read.</summary>
        internal ObjectiveRow? Row(int level)
        {
            var text = CloudData.ElementAtOrDefault(level);
            if (_rows.Length != CloudData.Length)
            {
                _rows = new (string?, ObjectiveRow?)[CloudData.Length];
            }

            if (level < 0 || level >= _rows.Length)
            {
                return ObjectiveRow.Parse(text);
            }

            if (!ReferenceEquals(_rows[level].Text, text) || _rows[level].Row is null)
            {
                _rows[level] = (text, ObjectiveRow.Parse(text));
            }

            return _rows[level].Row;
        }
    }
}
