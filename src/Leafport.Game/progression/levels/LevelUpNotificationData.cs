namespace Leafport.Game.Progression;

/// <summary>A guide card, tied to a level, or else to a building's unlock level, or else to the start of real happiness.</summary>
public sealed class LevelUpNotificationData
{
    /// <summary>The middle step of its terms.</summary>
    public string GuideView = "";
    public int Level;
    public BuildingId UnlockedBuildingId;
    public bool IsUnlockOnRealHappinessUse;

    /// <summary>One for each step that it explains.</summary>
    public List<Sprite> Pictures = [];

    public Term Title => $"LevelGuide/{GuideView}/Title";

    public Term[] Steps => [.. Pictures.Select((_, index) => new Term($"LevelGuide/{GuideView}/Step{index + 1}"))];

    public bool AppliesTo(int level) => Level != 0
        ? Level == level
        : (UnlockedBuildingId != BuildingId.BuildingIdNone
                && SettingsBuildings.Current[UnlockedBuildingId] is { HasScreens: true } building && building.UnlockLevel[0] == level)
            || (IsUnlockOnRealHappinessUse && level == SettingsHappiness.Current.PlayerMinLevelToApplyRealHappiness);
}
