/*
 * Lets callers use extra members on CachedPrefs, SceneController and StaticVariables as if those
 * types declared them, with Prefs, kept in the current world's state, behind CachedPrefs.Instance.
 */
namespace Leafport.Game.Store;

// TODO(store): delete; the real members take precedence as they land.
internal static class PendingNeighbours
{
    extension(CachedPrefs)
    {
        public static Prefs Instance => World.Current.State<Prefs>();
    }

    extension(SceneController scenes)
    {
        public DateTime CurrentSessionStart => SettingsTime.Current.Now;
    }

    extension(StaticVariables)
    {
        public static string SpecifyProductionReward(string name) => name;

        public static string SpecifyPlayerAvatarReward(string name) => name;

        public static void GrantReward(string name, int count, CurrencyAccuralType reason, int stars = 0, bool fromLiveOps = false) { }
    }

    internal sealed class Prefs
    {
        private readonly SettingsAds.VideoSkipCoolDowns _record = new();

        /// <summary>
        /// Hands out the one record held in memory by this Prefs; nothing is read from the save.
        /// </summary>
        public SettingsAds.VideoSkipCoolDowns LoadVideoSkipCoolDowns() => _record;

        /// <summary>
        /// The default date is the first day of year 1, so a cool-down measured from it has long
        /// run out.
        /// </summary>
        public DateTime GetBuildingVideoSkipDateTime(BuildingId id) => default;

        public DateTime GetMergeItemsVideoSkipDateTime(int id) => default;

        public DateTime GetFactoryLineVideoSkipDateTime(BuildingId id, int line) => default;

        public void SaveVideoSkipCoolDowns() { }

        public bool VerifyBribeAdCounts() => false;
    }
}
