namespace Leafport.Game.Progression;

/// <summary>The cards that explain a feature at the level where it opens.</summary>
public sealed class SettingsLevelUpNotifications : SettingsBase
{
    public List<LevelUpNotificationData> AllNotificationGuides = [];

    public bool IsHasUnlocksOnLevel(int level) => GuidesOf(level).Any();

    public IEnumerable<LevelUpNotificationData> GuidesOf(int level) => AllNotificationGuides.Where(guide => guide.AppliesTo(level));
}
