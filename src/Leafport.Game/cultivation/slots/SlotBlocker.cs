/*
 * Lays one of two covers over a slot that the building's level has not reached: a green one when
 * the next upgrade can open it, a gray one otherwise. UpdateSlot picks between them from the
 * building's level and the player's, and switches the covered tile to match.
 */
namespace Leafport.Game.Cultivation;

/// <summary>Covers its parent while the open building's level has not opened that slot, and leads to the upgrade.</summary>
public sealed class SlotBlocker : Widget
{
    private readonly int _number;
    private readonly Button _readyToUnlockButton;
    private readonly Button _lockedButton;

    public SlotBlocker(BuildingItemSlotId slotId) : base(nameof(SlotBlocker))
    {
        // Counted from one, so that it compares directly with the building's level: slot 2 opens
        // at level 2.
        _number = slotId - BuildingItemSlotId.BuildingItemSlotId001 + 1;
        this.Covering().Holding(
            Cover("ReadyToUnlock", Accent.Green, "icons/upgrade").OnAllowedClick(() => OpenBuildingInfo(showsUpgrades: true))
                .As(out _readyToUnlockButton),
            Cover("Locked", Accent.Gray, "icons/lock").OnAllowedClick(() => OpenBuildingInfo(showsUpgrades: false)).As(out _lockedButton));
    }

    /// <summary>What it covers; switched off while the slot is closed.</summary>
    public Widget? Covered { get; init; }

    public void UpdateSlot()
    {
        var (buildings, id) = (SettingsBuildings.Current, GameController.Current.CurrentOpenedBuildingId);
        var level = buildings.GetBuildingUpgradeLevel(id);
        var neededLevels = buildings.GetBuildingUpgradeLevelsData(id) ?? [];
        // A slot beyond the level table counts as open. Testing the length here also keeps the
        // index in the next line within the array.
        var isClosed = _number <= neededLevels.Length && level < _number;
        // With the building at level 1, slot 3 is locked because it is two levels away, while slot
        // 2 is locked only if the player's level is below neededLevels[1].
        _lockedButton.IsActive = isClosed && (_number - level >= 2 || SettingsPlayer.Current.GetPlayerLevel() < neededLevels[_number - 1]);
        _readyToUnlockButton.IsActive = isClosed && !_lockedButton.IsActive;
        Covered?.IsActive = !isClosed;
    }

    protected override void OnEnabled() => UpdateSlot();

    private static Button Cover(string name, Accent accent, Sprite icon) =>
        Pressable(name, Icon(icon, 76)).On(FrameSprite(accent)).Covering();

    private static void OpenBuildingInfo(bool showsUpgrades)
    {
        GuiController.Current.OpenBuildingInfo();
        if (showsUpgrades)
        {
            GuiController.Current.GetPanelOnScreen(SettingsGui.BuildingInfoAndUpgrades)?.ShowUpgradesView();
        }
    }
}
