namespace Leafport.Harness;

// Opening the packs that rewards bring, and putting their items on.
public sealed partial class ScriptedPlayer
{
    /// <summary>From the drop on the stand until the clouds cover the rewards.</summary>
    private const double PackOpeningSeconds = 2.5;

    /// <summary>Room kept in the item storage for what trips find and packs hold; past it, the most plentiful item is sold.</summary>
    private const int ItemRoom = 10;

    /// <summary>How far one notch of the wheel moves a grid, and the most notches turned at a time.</summary>
    private const float GridNotch = 130;

    private const int MostNotches = 3;

    /// <summary>Turns of the wheel given to bring a card of the store's grid into sight.</summary>
    private const int MostGridTurns = 20;

    private static SettingsInappAndPacks Packs => SettingsInappAndPacks.Current;

    private static IEnumerable<SettingsItems.ItemSaveData> StoredItems =>
        SettingsStorageAndWarehouse.Current.GetStorageStorage().Data.Where(stack => stack.CountInStorage > 0);

    private static IEnumerable<SettingsItems.ItemSaveData> Wearables => StoredItems
        .Where(stack => SettingsItems.Current.GetItemType(stack.ItemId) is ItemTypes.CitizenEquip or ItemTypes.CitizenWear);

    private IEnumerable<Chore> PackChores()
    {
        if (SettingsGui.PanelPacks.IsBuilt && Packs.GetHeldPacks().Find(entry => entry.Pack != IapPackIds.IapPackId05) is
            { Count: > 0, Pack: var pack })
        {
            yield return new("OpenPack", pack, () => OpenPack(pack));
        }
    }

    /// <summary>
    /// A full item storage turns away a trip's finds and a pack's items, and keeps that trip from going again, so the item of which
    /// the most are stored is sold, one at a time, until there is room.
    /// </summary>
    private IEnumerable<Chore> ItemStorageChores()
    {
        if (IsSeasoned && !SceneController.IsInEventCity && !SettingsStorageAndWarehouse.Current.IsCanAddItemToStorage(StorageType.StorageStorage, ItemRoom)
            && StoredItems.MaxBy(stack => stack.CountInStorage) is { } plentiful)
        {
            yield return new("SellItem", plentiful.ItemId, () => SellItem(plentiful.ItemId));
        }
    }

    private bool SellItem(ItemIds item)
    {
        var (card, sell) = ($"StoragePanel/Widget/{item}", "PanelCardRichView/Card/Sell");
        var tab = SettingsItems.Current.GetItemType(item) switch
        {
            ItemTypes.CitizenEquip => "Equipment",
            ItemTypes.CitizenWear => "Clothes",
            ItemTypes.BuildingGrow or ItemTypes.BuildingSell or ItemTypes.BuildingWarehouse or ItemTypes.BuildingFactory => "Buildings",
            _ => "Other",
        };
        if (!(_hands.GoOutside() && _hands.Press("GuiController/Hud/Items") && _hands.Choose($"TabBar/{tab}")
            && Awaits(() => game.Screen.Has(card), FlightSeconds)))
        {
            return false;
        }

        if (CardInSight(item) is not { } inSight)
        {
            return false;
        }

        // An item that fetches nothing is thrown away instead.
        game.Tap(inSight);
        return _hands.Press(game.Screen.Has(sell) ? sell : "PanelCardRichView/Card/Delete");
    }

    /// <summary>
    /// A card of the item in the store's grid that can be tapped where it is drawn. The grid opens at its top, and the copies of
    /// the most plentiful item, which comes late in its order, may all lie below the fold: the wheel turns the grid under the
    /// pointer toward them until one is in sight. Null when none comes into sight.
    /// </summary>
    private Node? CardInSight(ItemIds item)
    {
        for (var turn = 0; turn <= MostGridTurns; turn++)
        {
            var cards = GuiController.Current.GetPanelOnScreen(SettingsGui.StoragePanel)?.GetAllInChildren<StorageItemController>()
                .Where(tile => tile is { IsDoomed: false, IsActiveInHierarchy: true, IsMerge: false } && tile.CurrentItemId == item).ToList() ?? [];
            if (cards.FirstOrDefault(card => game.Screen.PointOn(card) is not null) is { } card)
            {
                return card;
            }

            if (cards.FirstOrDefault()?.GetInParents<ScrollView>() is not { } grid)
            {
                return null;
            }

            // Down toward a card below the grid's middle, up toward one above it, as far as the nearest lies, a few notches at most.
            var nearest = cards.MinBy(each => Math.Abs(each.ScreenPosition.Y - grid.ScreenPosition.Y))!;
            var notches = (nearest.ScreenPosition.Y - grid.ScreenPosition.Y) / GridNotch;
            game.Wheel(Math.Clamp(notches, -MostNotches, MostNotches) is var turned && Math.Abs(turned) < 1 ? Math.Sign(notches) : turned,
                grid.ScreenPosition);
        }

        return null;
    }

    /// <summary>
    /// An item for a building goes into the first slot of the building that takes its kind, while that is empty; a building that the
    /// police have taped off shows the station instead of its menu, so it waits until it is opened again. Those three slots are
    /// filled early and stay filled, so in a grown town an objective for a building's item puts it into any open slot of any
    /// building of its kind.
    /// </summary>
    private IEnumerable<Chore> ItemChores()
    {
        var isAsked = IsLateTown && IsAsked(ObjectiveTypes.EquitBuildingItem);
        foreach (var item in StoredItems)
        {
            var kind = SettingsItems.Current.GetItemType(item.ItemId);
            var home = kind switch
            {
                ItemTypes.BuildingGrow => BuildingId.BuildingId001,
                ItemTypes.BuildingSell => Shop,
                ItemTypes.BuildingFactory => Bakery,
                _ => BuildingId.BuildingIdNone,
            };
            var (id, place) = home != BuildingId.BuildingIdNone && Owns(home) && !Buildings.IsHasLockedByPolice(home)
                && BuildingSlots.Current.GetItemFromBuilding(home, SettingsBuildings.SlotOfPlace(0)) is null ? (home, 0)
                : (isAsked ? FreeSlotFor(kind) : null) ?? (BuildingId.BuildingIdNone, 0);
            if (id != BuildingId.BuildingIdNone)
            {
                yield return new("Equip", item.ItemId,
                    () => OpenMenu(id) && _hands.Press($"{BuildingPanel}/Row{SettingsBuildings.StaffPlacesCount + place}") && Apply(item));
                yield break;
            }
        }
    }

    /// <summary>Whether the building's item slot of that place is open at its level and holds nothing.</summary>
    private static bool IsSlotFree(BuildingId id, int place) => Owns(id) && !Buildings.IsHasLockedByPolice(id)
        && (place < Buildings.GetBuildingUpgradeLevel(id) || place >= (Buildings.GetBuildingUpgradeLevelsData(id)?.Length ?? 0))
        && BuildingSlots.Current.GetItemFromBuilding(id, SettingsBuildings.SlotOfPlace(place)) is null;

    /// <summary>The first open and empty item slot of a building of the town that takes items of that kind.</summary>
    private static (BuildingId Id, int Place)? FreeSlotFor(ItemTypes kind) =>
        (from building in Buildings.GetCurrentLocationBuildings()
         where !building.IsForRent && BuildingKinds.Of(building.BuildingType).SlotItems == kind
         from place in Enumerable.Range(0, SettingsBuildings.StaffPlacesCount)
         where IsSlotFree(building.BuildingId, place)
         select ((BuildingId, int)?)(building.BuildingId, place)).FirstOrDefault();

    private bool Apply(SettingsItems.ItemSaveData item) =>
        _hands.Press($"PanelItemsViewAndEquip/{item.ItemId}") && _hands.Press("PanelItemsViewAndEquip/Apply");

    private bool OpenPack(IapPackIds pack)
    {
        if (!(_hands.GoOutside() && _hands.Press("Packs") && _hands.Drag($"{pack}", "Stand")))
        {
            return false;
        }

        game.Wait(PackOpeningSeconds);
        while (_hands.PressIfOffered("Cloud"))
        {
        }

        return _hands.Press("TakeAll");
    }

    /// <summary>Gives the citizen whose card is open the first item that fits, if there is one.</summary>
    private bool PutOnAnItem()
    {
        if (Wearables.FirstOrDefault() is not { } item)
        {
            return true;
        }

        var slot = SettingsItems.Current.GetItemType(item.ItemId) == ItemTypes.CitizenWear ? "Wear" : "Equip";
        var isWorn = _hands.Press($"CitizenViewPanel/{slot}") && Apply(item);
        if (isWorn)
        {
            _deeds["Equip"] = _deeds.GetValueOrDefault("Equip") + 1;
        }

        return isWorn;
    }
}
