/*
 * Supplies the sprites for building bubbles, by building type and state. A get-only property with
 * an initialiser turns its asset path into a sprite once, when the settings object is constructed,
 * and keeps returning that one. The properties reading LocalMoney.Icon ask again at each access,
 * so a caller that keeps the result would miss a change of city. No state is chosen here; that is
 * left to the code reading these properties.
 */
namespace Leafport.Game.City;

// The pictures in the bubbles over the buildings.
public sealed partial class SettingsBuildings
{
    public Sprite LeafIcon { get; } = "icons/leaf";
    public Sprite SuspitionsIconSprite { get; } = "icons/suspicion";
    /// <summary>The money of the city in view: a banknote in the town, the fair's own at the fair.</summary>
    public Sprite BuildingForSaleNotificationSprite => LocalMoney.Icon;
    public Sprite BuildingForSaleDisabledNotificationSprite { get; } = "icons/lock";
    /// <summary>
    /// Fixed to one currency's picture, unlike BuildingForSaleNotificationSprite, which follows the
    /// city in view.
    /// </summary>
    public Sprite BuildingForSaleIconNotificationSprite { get; } = "icons/Currency02";
    public Sprite LockedByPoliceNotificationSprite { get; } = "icons/handcuffs";

    public Sprite CultivationHouseHasEmptyTables { get; } = "icons/seeds";
    public Sprite CultivationHouseHasGrowedWeeds { get; } = "icons/harvest";
    public Sprite CultivationHouseNeedWateringTable { get; } = "icons/water";
    /// <summary>
    /// Same path as LeafIcon but set separately, so changing one leaves the other as it was.
    /// </summary>
    public Sprite CultivationIdleNotificationSprite { get; } = "icons/leaf";

    public Sprite MarketHasNotAnyWeedsNotificationSprite { get; } = "icons/crate";
    /// <inheritdoc cref="BuildingForSaleNotificationSprite"/>
    public Sprite MarketHasCustomerNotificationSprite => LocalMoney.Icon;
    public Sprite MarketHasCustomerWithoutStaffNotificationSprite { get; } = "icons/person";
    public Sprite MarketIdleColoredNotificationSprite { get; } = "icons/store";

    public Sprite TrainingsCharmIdleNotificationSprite { get; } = "icons/Charm";
    /// <summary>
    /// Each training has its own in-progress property although the paths match, so one can change
    /// alone.
    /// </summary>
    public Sprite TrainingsCharmInProgressNotificationSprite { get; } = "icons/clock";
    public Sprite TrainingsIntelligenceIdleNotificationSprite { get; } = "icons/Intelligence";
    public Sprite TrainingsIntelligenceInProgressNotificationSprite { get; } = "icons/clock";
    public Sprite TrainingsStrenghtIdleNotificationSprite { get; } = "icons/Strength";
    public Sprite TrainingsStrenghtInProgressNotificationSprite { get; } = "icons/clock";
    public Sprite TrainingsDexIdleNotificationSprite { get; } = "icons/Dexterity";
    public Sprite TrainingsDexInProgressNotificationSprite { get; } = "icons/clock";

    public Sprite CinemaAdsAvailableNotificationSprite { get; } = "icons/video";
    public Sprite CinemaNoAdsNotificationSprite { get; } = "icons/clock";
    public Sprite DailySpinAvailableNotificationSprite { get; } = "icons/wheel";
    public Sprite DailySpinInCooldownNotificationSprite { get; } = "icons/clock";
    public Sprite BusStationEmptyNotificationSprite { get; } = "icons/missions";
    /// <summary>
    /// Idle shows the clock here, whereas for the trainings the clock marks progress and idle shows
    /// the skill's picture.
    /// </summary>
    public Sprite BusStationIdleNotificationSprite { get; } = "icons/clock";
    public Sprite SeaportNotificationSprite { get; } = "icons/globe";
    public Sprite PoliceStationEmptyNotificationSprite { get; } = "icons/police";
    /// <summary>
    /// Shares its path with LockedByPoliceNotificationSprite, so replacing that asset changes both
    /// bubbles.
    /// </summary>
    public Sprite PoliceStationHasArrestedNotificationSprite { get; } = "icons/handcuffs";
    public Sprite PoliceStationIdleNotificationSprite { get; } = "icons/suspicion";
    public Sprite RadiostationIdleNotificationSprite { get; } = "icons/campaign";
    public Sprite StaffBuildingIdleNotificationSprite { get; } = "icons/staff";
    public Sprite LabEmptyNotificationSprite { get; } = "icons/Currency06";
}
