namespace Leafport.Game.Police;

/// <summary>The police station on the map: its jail, where arrested staff are kept out of sight, and its bubble.</summary>
public sealed class PoliceHouseController : HouseController
{
    private readonly Node _jailHolder = new("Jail") { IsActive = false };

    /// <summary>The station of this town, once the player has it.</summary>
    public static PoliceHouseController? Find() =>
        GameController.instance?.GetBuyedBuilding(PoliceStationKind.Station)?.Node.Get<PoliceHouseController>();

    public IEnumerable<CitizenId> Jailed => _jailHolder.Children.Select(node => node.Get<CitizenController>()?.CurrentCitizenId)
        .OfType<CitizenId>();

    public override void Furnish(Room room) => Node.Add(_jailHolder);

    public override void Init()
    {
        if (Building.IsBuyed && SettingsPolice.Current.IsArrestingStarted())
        {
            UpdateNotificationIcon();
        }
    }

    /// <summary>Red while anybody is held or any building locked; the HUD's staff button warns as well.</summary>
    public void UpdateNotificationIcon()
    {
        var isHolding = GetCountOfArrestedStaff() > 0 || GetCountOfLockedBuildings() > 0;
        if (GuiController.instance is { } gui)
        {
            gui.HasArrestedCitizensWarningView.IsActive = isHolding;
        }

        var sprites = SettingsBuildings.Current;
        HouseNotificationSprite.Show(isHolding
            ? sprites.PoliceStationHasArrestedNotificationSprite
            : sprites.PoliceStationEmptyNotificationSprite);
    }

    public void MoveCitizenToJail(CitizenController? citizen)
    {
        if (citizen is null)
        {
            return;
        }

        citizen.RemoveFromCustomer();
        _jailHolder.Add(citizen.Node).LocalPosition = default;
        citizen.Node.IsActive = false;
    }

    public int GetCountOfArrestedStaff() =>
        CitizensController.instance?.HiredStaffIdsList.Count(SettingsPolice.Current.IsCitizenArrested) ?? 0;

    public int GetCountOfLockedBuildings() =>
        GameController.Current.AllBuyedBuildingIds.Count(SettingsBuildings.Current.IsHasLockedByPolice);
}
