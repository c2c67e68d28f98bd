using System.Collections.Frozen;

namespace Leafport.Game.City;

/// <summary>Every <see cref="BuildingKind"/> that the game declares, by its type.</summary>
public static class BuildingKinds
{
    // Kinds hold no state, so one of each serves every world. Two kinds of one type fail here, at the first look-up.
    private static readonly FrozenDictionary<BuildingType, BuildingKind> ByType = typeof(BuildingKind).Assembly.GetTypes()
        .Where(type => type.IsSubclassOf(typeof(BuildingKind)) && !type.IsAbstract)
        .Select(type => (BuildingKind)Activator.CreateInstance(type)!)
        .ToFrozenDictionary(kind => kind.Type);

    public static IEnumerable<BuildingKind> All => ByType.Values;

    public static BuildingKind Of(BuildingType type) => ByType.TryGetValue(type, out var kind) ? kind : new BuildingKind(type);

    extension(SettingsBuildings.BuildingsDataStruct building)
    {
        public BuildingKind Kind => Of(building.BuildingType);

        /// <summary>Whether it can be sold and staffed: its kind's screens exist and the police don't hold it.</summary>
        public bool IsOpenForBusiness => building.Kind.IsOpenForBusiness && !PoliceStationKind.HoldsSeized(building);

        /// <summary>Whether the game has the screens to use it; nothing leads the player to a building that hasn't.</summary>
        public bool HasScreens => building.IsForRent ? SettingsGui.PanelPremiumRent.IsBuilt : building.Kind.HasScreens;
    }
}
