namespace Leafport.Harness;

// Opening the packs that rewards bring, and putting their items on.
public sealed partial class ScriptedPlayer
{
    /// <summary>From the drop on the stand until the clouds cover the rewards.</summary>
    private const double PackOpeningSeconds = 2.5;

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

    /// <summary>An item for a building goes into the first slot of the building that takes its kind, while that is empty.</summary>
    private IEnumerable<Chore> ItemChores()
    {
        foreach (var item in StoredItems)
        {
            var home = SettingsItems.Current.GetItemType(item.ItemId) switch
            {
                ItemTypes.BuildingGrow => BuildingId.BuildingId001,
                ItemTypes.BuildingSell => Shop,
                ItemTypes.BuildingFactory => Bakery,
                _ => BuildingId.BuildingIdNone,
            };
            if (home != BuildingId.BuildingIdNone && Owns(home) && !Buildings.IsHasLockedByPolice(home)
                && BuildingSlots.Current.GetItemFromBuilding(home, SettingsBuildings.SlotOfPlace(0)) is null)
            {
                yield return new("Equip", item.ItemId,
                    () => OpenMenu(home) && _hands.Press($"{BuildingPanel}/Row{SettingsBuildings.StaffPlacesCount}") && Apply(item));
                yield break;
            }
        }
    }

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
