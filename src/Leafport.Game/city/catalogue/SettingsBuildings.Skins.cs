namespace Leafport.Game.City;

// The looks that a building can wear.
public sealed partial class SettingsBuildings
{
    public const string BuildingSkinsSaveKey = "BuildingSkins";

    public ChosenSkin GetCurrentBuildingSkin(BuildingId id)
    {
        var skins = CachedPrefs.Instance.GetBuildingSkins().Data;
        var name = id.ToString();
        return skins.Find(entry => entry.BuildingId == name) ?? skins[0];
    }

    public void SetCurrentBuildingSkin(BuildingId id, BuildingSkinIds skin) =>
        ChangeSkins(id, entry => entry.BuildingSkinId = skin.ToString());

    /// <summary>Sets or clears the mark that says there is a new skin to look at.</summary>
    public void SetSkinAvailableForBuyState(BuildingId id, bool isNew) => ChangeSkins(id, entry => entry.IsNewSkinPurchased = isNew);

    /// <summary>Owns and wears the skin. The caller takes the price.</summary>
    public void PurchaseBuildingSkin(BuildingId id, BuildingSkinIds skin) => ChangeSkins(id, entry =>
    {
        entry.BuildingSkinId = skin.ToString();
        if (!entry.PurchasedSkinsIds.Contains(entry.BuildingSkinId))
        {
            entry.PurchasedSkinsIds.Add(entry.BuildingSkinId);
        }
    });

    /// <summary>
    /// Whether some building still has a look for sale on its info panel. Once every one is bought, nothing can ever be asked to
    /// buy one; a building with a menu of its own, a store and a staff house show no looks to choose from.
    /// </summary>
    public bool IsAnyLookLeftForSale() => BuildingsData.Any(building => building.BuildingType != BuildingType.StaffHouse
        && building.Kind is { OwnMenu: null, IsStore: false }
        && building.BuildingSkins.Any(skin => skin is { IsAvailable: true, IsUnlockOnBuildingLevel: false, Cost: > 0 }
            && !GetCurrentBuildingSkin(building.BuildingId).PurchasedSkinsIds.Contains(skin.SkinId.ToString())));

    /// <summary>After an upgrade: puts on, or marks as new, the skins that the building's level has earned.</summary>
    public void GrantSkinsOfLevel(BuildingId id)
    {
        var level = GetBuildingUpgradeLevel(id);
        foreach (var skin in this[id].BuildingSkins.Where(skin => skin.IsUnlockOnBuildingLevel && skin.TargetLevel <= level))
        {
            if (skin.IsApplySkinAfterUpgradeBuilding)
            {
                PurchaseBuildingSkin(id, skin.SkinId);
            }
            else
            {
                SetSkinAvailableForBuyState(id, true);
            }
        }
    }

    private void ChangeSkins(BuildingId id, Action<ChosenSkin> change)
    {
        if (id != BuildingId.BuildingIdNone)
        {
            change(GetCurrentBuildingSkin(id));
            SaveText.SaveJson(BuildingSkinsSaveKey, CachedPrefs.Instance.GetBuildingSkins());
        }
    }

    /// <summary>A skin on offer: bought, or earned by the building's level.</summary>
    public sealed class BuildingSkin
    {
        public BuildingSkinIds SkinId;
        public bool IsUnlockOnBuildingLevel;
        public int TargetLevel;
        public bool IsApplySkinAfterUpgradeBuilding;
        public CurrenciesIds Currency = CurrenciesIds.Currency02;
        public int Cost;
        public bool IsAvailable = true;
    }

    /// <summary>The saved skins of one building, by member name.</summary>
    public sealed class ChosenSkin
    {
        public string BuildingId = "";
        public List<string> PurchasedSkinsIds = [];
        public bool IsNewSkinPurchased;
        public string BuildingSkinId = "";

        public BuildingSkinIds Worn => SaveText.Enum(BuildingSkinId, BuildingSkinIds.BuildingSkinId001);
    }

    public sealed class ChosenSkins
    {
        public List<ChosenSkin> Data = [];
    }
}
