namespace Leafport.Game.City;

/// <summary>A building's level or item slot bought with a yes to the confirmation: paid in money and granted at once, no timer.</summary>
public static class OutrightLevel
{
    private static GuiController Gui => GuiController.Current;

    /// <summary>False, with the reason told, when the money is short; nothing is paid then.</summary>
    public static bool TryPay(int price)
    {
        var player = SettingsPlayer.Current;
        if (player.GetCurrencyValue(CurrenciesIds.Currency02) < price)
        {
            Refuse(LocalizedMessages.NotEnoughMoney);
            return false;
        }

        PlaySound(audio => audio.UpgradeBuildingClip);
        player.SpendCurrencyValue(CurrenciesIds.Currency02, 1, price, CurrencyAccuralType.UpgradeBuilding, CurrencyPurchaseType.Buy);
        Gui.UpdateCurrencyCounters();
        return true;
    }

    /// <summary>Sets the building's level and dresses it for it, with the skins that level brings.</summary>
    public static void Raise(BuildingId id, int level)
    {
        var buildings = SettingsBuildings.Current;
        buildings.SetBuildingUpgradeLevel(id, level);
        buildings.GrantSkinsOfLevel(id);
        if (GameController.Current.GetBuildingOnMap(id) is { } building)
        {
            building.UpdateBuildingComponents();
            building.InitBuildingSkin();
        }

        Gui.UpdateSlots(closePanel: false);
    }

    public static void Announce(int price)
    {
        Tell(LocalizedMessages.UpgradeDone.Text);
        DropViewController.Current.ShowCurrencyDifference(price, true);
    }
}
