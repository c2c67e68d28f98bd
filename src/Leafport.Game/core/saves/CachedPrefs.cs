/*
 * Keeps parsed copies of the building skins, the promotion event and the advert record in one
 * instance taken from the current world. A getter parses its save on first use and then hands out
 * the same object, so a change to it is seen by later readers but lasts only once its key is
 * written. After the save is wiped or replaced, ResetVariables has to run, or the old data would
 * still be returned.
 */
namespace Leafport.Game.Core;

/// <summary>Saved records that are read too often to parse each time. The start-up drops them whenever it replaces the save.</summary>
public sealed partial class CachedPrefs
{
    private const string DefaultSkin = nameof(BuildingSkinIds.BuildingSkinId001);

    private SettingsBuildings.ChosenSkins? _buildingSkins;
    private SettingsCitizens.SpecialPromotionEventData? _specialPromotionEventData;

    public static CachedPrefs Instance => World.Current.State<CachedPrefs>();

    /// <summary>Has an entry for every building, also those added since the save was made.</summary>
    public SettingsBuildings.ChosenSkins GetBuildingSkins() =>
        _buildingSkins ??= TryAddMissedBuildingsSkinsData(
            SaveText.LoadJson<SettingsBuildings.ChosenSkins>(SettingsBuildings.BuildingSkinsSaveKey) ?? new());

    /// <summary>
    /// Null is not kept by the assignment, so while no event is stored every call looks in the save
    /// again.
    /// </summary>
    public SettingsCitizens.SpecialPromotionEventData? GetSpecialPromotionEventData() =>
        _specialPromotionEventData ??=
            SaveText.LoadJson<SettingsCitizens.SpecialPromotionEventData>(SettingsCitizens.CitizenSpecialPromotionEventDataSaveKey);

    public void SaveSpecialPromotionEventData(SettingsCitizens.SpecialPromotionEventData data) =>
        SaveText.SaveJson(SettingsCitizens.CitizenSpecialPromotionEventDataSaveKey, _specialPromotionEventData = data);

    public void ResetVariables() => (_buildingSkins, _specialPromotionEventData, _videoSkipCoolDowns) = (null, null, null);

    private static SettingsBuildings.ChosenSkins TryAddMissedBuildingsSkinsData(SettingsBuildings.ChosenSkins skins)
    {
        // Buildings are matched by enum name. If three names exist besides BuildingIdNone and one
        // has an entry, two are added with the default skin owned and chosen; a complete list
        // causes no write.
        var missing = Enum.GetNames<BuildingId>()
            .Except([nameof(BuildingId.BuildingIdNone), .. skins.Data.Select(entry => entry.BuildingId)])
            .Select(name =>
                new SettingsBuildings.ChosenSkin { BuildingId = name, PurchasedSkinsIds = [DefaultSkin], BuildingSkinId = DefaultSkin })
            .ToList();
        if (missing.Count > 0)
        {
            skins.Data.AddRange(missing);
            SaveText.SaveJson(SettingsBuildings.BuildingSkinsSaveKey, skins);
        }

        return skins;
    }
}
