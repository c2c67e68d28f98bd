/*
 * Shows the gift named by a link and grants it when the player collects. AppsFlyerController opens
 * the panel and calls Init, which reveals one of the two columns that Build made hidden; Collect
 * then marks the gift claimed, grants it and closes the panel.
 */
namespace Leafport.Game.Online;

/// <summary>The gift of a link: a special citizen's cards, or a hundred buds.</summary>
public sealed class PanelAdDownloadReward : Panel
{
    public const string CharacterReward = "character_special";
    public const string BudsReward = "buds_100";

    /// <summary>
    /// Maps the start of a link's value to the text that GetParsedReward reads.
    /// </summary>
    private static readonly IReadOnlyDictionary<string, string> Rewards = new Dictionary<string, string>
    {
        [CharacterReward] = $"{CitizenId.CitizenId221}:100",
        [BudsReward] = $"{CurrenciesIds.Currency01}:100",
    };

    /// <summary>
    /// Set by Build, which must have run before Init touches either column.
    /// </summary>
    private Widget _characterReward = null!;
    private Widget _budsReward = null!;
    private string _rewardValue = "";

    protected override Widget Build() =>
        Dialog("Gift/Title",
            Stack(
                Column(Icon(CitizenPictures.Portrait(CitizenId.CitizenId221), 260),
                    Strong(SettingsCitizens.Current.GetCitizenData(CitizenId.CitizenId221).LocalizedCitizenName), Caption("Gift/Cards"))
                    .As(out _characterReward).Hidden(),
                Column(Icon(IconOf(CurrenciesIds.Currency01), 220), Title().Showing("100")).As(out _budsReward).Hidden())
                .Sized(520, 380),
            Button("Gift/Collect", Accent.Green).Named("CollectGift").OnClick(Collect))
        .InAccent(Accent.Orange);

    public void Init(string targetReward)
    {
        _rewardValue = targetReward;
        // Only the start has to match, so "buds_100_x" shows the buds; a value matching neither
        // key, such as "buds_50", shows no column.
        _characterReward.IsActive = targetReward.StartsWith(CharacterReward, StringComparison.Ordinal);
        _budsReward.IsActive = !_characterReward.IsActive && targetReward.StartsWith(BudsReward, StringComparison.Ordinal);
    }

    private void Collect()
    {
        var links = AppsFlyerController.Current;
        links.DeeplinkReward = SaveText.None;
        links.MarkClaimed(_rewardValue);
        // With no match the default pair has a null Value, and an empty reward is granted below.
        var reward = Rewards.FirstOrDefault(entry => _rewardValue.StartsWith(entry.Key, StringComparison.Ordinal)).Value;
        StaticVariables.GrandRewardsToPlayer(reward is null ? [] : StaticVariables.GetParsedReward(reward), CurrencyAccuralType.AdsDeeplink);
        GuiController.Current.UpdateAllViewCounters();
        Dismiss();
    }
}
