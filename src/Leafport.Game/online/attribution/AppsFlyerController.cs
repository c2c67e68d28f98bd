using Leafport.Services.Attribution;

namespace Leafport.Game.Online;

/// <summary>
/// Starts the install attribution, whose id goes on the analytics card, and turns a link that the game was started with into a
/// one-time gift, shown as the player next starts a quest. A desktop is given its link on the command line. A gift once
/// collected is marked in the save and never given again.
/// </summary>
public sealed class AppsFlyerController : Component, ISingleton
{
    public const string DeeplinkRewardsClaimedSaveKey = "DeeplinkRewardsClaimed";

    private const string RewardParameter = "deep_link_value";

    /// <summary>The reward of the last link; "none" while there is none. Kept in memory only.</summary>
    public string DeeplinkReward { get; set; } = SaveText.None;

    /// <summary>Reads the reward from a link such as "leafport://open?deep_link_value=buds_100"; the last fitting value wins.</summary>
    public void OnDeepLink(string link)
    {
        if (!Uri.TryCreate(link, UriKind.Absolute, out var uri))
        {
            Log.Info("OnDeepLink: Deep link error");
            return;
        }

        Log.Info("OnDeepLink: This is a direct deep link");
        foreach (var pair in uri.Query.TrimStart('?').Split('&', StringSplitOptions.RemoveEmptyEntries))
        {
            var (name, value) = pair.Split('=', 2) is [var key, var text] ? (key, Uri.UnescapeDataString(text)) : (pair, "");
            if (name.StartsWith(RewardParameter, StringComparison.Ordinal)
                && (value.StartsWith("character", StringComparison.Ordinal) || value.StartsWith("buds", StringComparison.Ordinal)))
            {
                DeeplinkReward = value;
            }
        }
    }

    public bool IsClaimed(string reward) => SaveText.Split(SaveText.Load(DeeplinkRewardsClaimedSaveKey)).Contains(reward);

    /// <summary>Marks the gift given, before it is granted, so that no quit in between can give it twice.</summary>
    public void MarkClaimed(string reward)
    {
        if (!IsClaimed(reward))
        {
            SettingsPlayer.SaveGameKeyString(DeeplinkRewardsClaimedSaveKey,
                SaveText.Join(SaveText.Split(SaveText.Load(DeeplinkRewardsClaimedSaveKey)).Append(reward)));
        }
    }

    public void TryShowReward()
    {
        if (!DeeplinkReward.StartsWith(SaveText.None, StringComparison.Ordinal) && !IsClaimed(DeeplinkReward))
        {
            GuiController.Current.Open(SettingsGui.PanelAdDownloadReward).Init(DeeplinkReward);
        }
    }

    protected override void OnFirstFrame()
    {
        World.Current.Require<IInstallAttribution>().Start(OnConversionDataSuccess, OnConversionDataFail);
        if (GameOptions.Current.DeepLink is { Length: > 0 } link)
        {
            OnDeepLink(link);
        }
    }

    private static void OnConversionDataSuccess(IReadOnlyDictionary<string, string> data)
    {
        Log.Info($"onConversionDataSuccess: {string.Join(", ", data.Select(pair => $"{pair.Key}={pair.Value}"))}");
        AnalyticsController.SetAttributionId(World.Current.Require<IInstallAttribution>().DeviceId);
    }

    private static void OnConversionDataFail(string error) => Log.Info($"onConversionDataFail: {error}");
}
