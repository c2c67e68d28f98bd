/*
 * Turns a task's setup into a single icon and a list of rewards into one line of text. Both go by
 * the first pattern that fits, so the order of the patterns is part of the result. In RewardText a
 * reward that is experience counts as such even if it names a currency too, and one that fits no
 * pattern is left out, so the text can be empty.
 */
namespace Leafport.Game.Progression;

/// <summary>How a task and its reward are pictured.</summary>
public static class ScenarioTaskLook
{
    /// <summary>
    /// Narrow cases must stay above wide ones: equipping citizen wear has its own icon before
    /// equipping in general, and a named campaign comes before the plain campaign icon. A
    /// building's picture is used only if none of the six listed actions is set, so a skip-grow
    /// task that names a building falls through to the skip-grow icon. The result is null when the
    /// quest giver, production or campaign named by the task isn't found; a task that fits nothing
    /// gets the quests icon.
    /// </summary>
    public static Sprite? IconOf(ScenarioTaskSetup task) => task switch
    {
        { IsApplyBuildingSkin: true } => "icons/edit",
        {
            TargetBuildingId: not BuildingId.BuildingIdNone, IsUseSkipGrow: false, IsLaunchFactoryProduction: false,
            IsLabBreedNewStrain: false, IsLabLaunchResearch: false, IsLaunchAdsCampaign: false, IsUnlockProductionOnTerminal: false,
        } => SettingsBuildings.Current[task.TargetBuildingId].HouseAvatarIcon,
        { IsMoveAndHireAnyCitizen: true } => "icons/person",
        { NpcId: not NpcIdTypes.NpcIdNone } =>
            SettingsNpcQuests.Current.GetNpcData(task.NpcId) is { } giver ? CitizenPictures.Portrait(giver.citizenId) : null,
        { IsUseSkipGrow: true } => "icons/skipGrow",
        { TargetFactoryProductionType: not FactoryProductionType.none } =>
            SettingsFactories.Current.GetProductionSetup(task.TargetFactoryProductionType)?.IconSprite,
        { IsOpenPanel: true } when task.UniversalValueString.StartsWith(SettingsGui.PanelAdsCampaign.Name, StringComparison.Ordinal) =>
            "icons/campaign",
        { IsLaunchAdsCampaign: true, AdsCampaign: not AdsCampaignType.AdsCampaignNone } =>
            SettingsAdsCampaigns.Current.AllAdsCampaigns.FirstOrDefault(campaign => campaign.CampaignType == task.AdsCampaign)?.Icon,
        { IsLaunchAdsCampaign: true } => "icons/campaign",
        { IsCollectDailyReward: true } => "icons/calendar",
        { IsLabBreedNewStrain: true } => "icons/breeding",
        { IsLabLaunchResearch: true } => "icons/research",
        { IsPlayerAvatarChange: true } or { IsPlayerNameChange: true } => "icons/person",
        { IsEquipItem: true, ItemTypeToEquip: ItemTypes.CitizenWear } => "items/ItemId034",
        { IsEquipItem: true } or { IsPlayerStorageItemSell: true } or { IsMoneyEarnOnItemSell: true } => "icons/backpack",
        { IsBuyLuxuryCustomization: true } or { IsMoveToLuxuryView: true } => "icons/mansion",
        { IsPlayerLevelReach: true } => SettingsPlayer.Current.GetPlayerAvatar(GameController.Current.GetAvatarId()),
        _ => "icons/quests",
    };

    /// <summary>The experience, currencies and products among the rewards, each behind its icon.</summary>
    public static string RewardText(IEnumerable<StaticVariables.RewardSetup> rewards) => string.Join("   ",
        from reward in rewards
        let icon = reward switch
        {
            { IsPlayerExp: true } => "exp",
            { CurrenciesIds: not CurrenciesIds.CurrencyNone } => reward.CurrenciesIds.ToString(),
            { ProductionType: not FactoryProductionType.none } => $"products/{reward.ProductionType}",
            _ => null,
        }
        where icon is not null
        select $"<sprite name={icon}>{StaticVariables.FormattedCurrencyString(reward.CountInt)}");
}
