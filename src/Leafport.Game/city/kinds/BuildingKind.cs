namespace Leafport.Game.City;

/// <summary>
/// What follows from a building's type: its controller, its menu, its room and what it shows. Each kind declares one, in its
/// own feature's folder; <see cref="BuildingKinds"/> finds them. A type that declares none gets the answers written here.
/// </summary>
public class BuildingKind(BuildingType type)
{
    public BuildingType Type { get; } = type;

    /// <summary>Its controller on the map; none for a building that is only a menu.</summary>
    public virtual HouseController? CreateController() => null;

    /// <summary>Furnishes the room of a kind whose controller is not built yet; a controller furnishes its own.</summary>
    public virtual void Furnish(Room room)
    {
    }

    /// <summary>The panel that an owned building opens in place of the info panel.</summary>
    public virtual Template? OwnMenu => null;

    public virtual bool HasInterior => true;

    /// <summary>Becomes the player's for nothing at its unlock level.</summary>
    public virtual bool IsGift => false;

    /// <summary>Plays its own sound and opens its menu only once the camera has arrived.</summary>
    public virtual bool OpensAfterFlight => !HasInterior;

    /// <summary>The screens that give it its purpose exist. Until then it is neither sold nor staffed.</summary>
    public virtual bool IsOpenForBusiness => true;

    /// <summary>Whether the game has the screens to use it; nothing leads the player to a building that hasn't.</summary>
    public virtual bool HasScreens => IsOpenForBusiness;

    /// <summary>A store of goods or items: its info panel shows its upgrades alone.</summary>
    public virtual bool IsStore => false;

    /// <summary>Wears the best of its looks that its level has earned, rather than the one the player picked.</summary>
    public virtual bool WearsLevelLook => false;

    /// <summary>The dressing of its bought look, which is also the name of its palettes.</summary>
    public virtual string Dressing => "civic";

    /// <summary>Its steps from the third on are priced in premium currency.</summary>
    public virtual bool HasPremiumSteps => true;

    /// <summary>An upgrade paid for in the shortfall panel is started by the panel that asked for it, which shows its places.</summary>
    public virtual bool StartsOwnUpgrade => false;

    /// <summary>The buttons around the room while the player is inside.</summary>
    public virtual IndoorButtons IndoorButtons => IndoorButtons.Quests;

    /// <summary>What the question button inside opens; without one there is no button.</summary>
    public virtual IndoorGuide? Guide => null;

    /// <summary>What the info panel shows that the next step adds.</summary>
    public virtual IReadOnlyList<BuildingGain> Gains => [];

    /// <summary>The kind of item that its slots take.</summary>
    public virtual ItemTypes SlotItems => ItemTypes.ItemTypeNone;

    /// <summary>The place in the room of a member of its staff, or -1.</summary>
    public virtual int StaffPlaceOf(BuildingId building, CitizenId citizen) => Array.IndexOf(SettingsCitizens.StaffOf(building), citizen);

    /// <summary>A member of its staff is taking their place in the room.</summary>
    public virtual void OnStaffPlaced(CitizenController citizen, BuildingId building)
    {
    }

    /// <summary>A reset leaves it the player's, at its first level.</summary>
    public virtual bool IsKeptByReset => false;

    /// <summary>The keys of its own that a reset clears, with the values it leaves. Forced, it clears what it keeps otherwise.</summary>
    public virtual IEnumerable<ClearedPref> ResetPrefs(SettingsBuildings.BuildingsDataStruct building, bool isForced) => [];

    /// <summary>Before a reset, moves what the building grows or holds into the player's stores.</summary>
    public virtual void ReturnProduction(SettingsBuildings.BuildingsDataStruct building)
    {
    }

    /// <summary>The picture over an owned building on the town plan.</summary>
    public virtual Sprite? MapIcon(SettingsBuildings.BuildingsDataStruct building) => null;
}
