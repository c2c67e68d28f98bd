/*
 * Checks how reward names turn into changes of the save, and how the limits and cool-downs of
 * adverts are kept. Rewards arrive by two ways, a parsed list given to `GrandRewardsToPlayer` or a
 * single name given to `GrantReward`, and the two can treat one name differently. One test gathers
 * the reward names from the content's settings files and compares the list parser, `RewardName`,
 * `RewardLook` and the single grant on each. The advert tests write the saved JSON directly and
 * read it back through `CachedPrefs`.
 */
using System.Text.RegularExpressions;

namespace Leafport.Tests.Core;

public partial class RewardTests
{
    // What a list grants; lab seeds, rarities and mansion decorations are single rewards only.
    private static readonly RewardKind[] ListKinds =
    [
        RewardKind.Exp, RewardKind.Currency, RewardKind.Pack, RewardKind.Strain, RewardKind.Product, RewardKind.Avatar,
        RewardKind.Item, RewardKind.Citizen,
    ];

    private static SettingsPlayer Player => SettingsPlayer.Current;

    private static SettingsStorageAndWarehouse Storage => SettingsStorageAndWarehouse.Current;

    [Fact]
    public void AListGrantsEveryKindAndPassesOverWhatItDoesNotKnow()
    {
        using var game = new GameDriver();
        var rewards = StaticVariables.GetParsedReward(
            "Currency01:100/XP:5/Mystery:1/IapPackId04:3/SeedType05:77/Production001:2/ItemId007:3/PlayerAvatar009:1");

        StaticVariables.GrandRewardsToPlayer(rewards, CurrencyAccuralType.ScenarioMain);

        // The unknown "Mystery" still takes a place among the eight parsed entries; granting is
        // what passes over it.
        Assert.Equal((8, "100", 5), (rewards.Count, game.GetSave("Currency01"), Player.GetPlayerExp()));
        Assert.Equal([(IapPackIds.IapPackId04, 3)], SettingsInappAndPacks.Current.GetHeldPacks());
        // In a list, a strain unlocks its seed and adds no stock, so the 77 shows up nowhere.
        // `ASingleStrainIsGoodsAndARarityIsOneDrawnItem` covers the opposite case.
        Assert.True(SettingsWeedsAndSeeds.Current.IsForceSeedUnlocked(SeedType.SeedType05));
        Assert.Equal((0, 2), (Storage.GetPlayerStorageItemCount("SeedType05"), Storage.GetPlayerStorageItemCount("Production001")));
        Assert.Equal(3, Storage.GetPlayerStorageFulness());
        Assert.Equal("""{"Data":[9]}""", game.GetSave("PlayerPurchasedAvatars"));
    }

    [Fact]
    public void TheListsTheSingleGrantsAndThePicturesReadEveryRewardNameOfTheContentAlike()
    {
        using var game = new GameDriver();
        game.PrepareSave(level: 40);
        // Names that code gives beside the content's: the gift of a link, a lab seed, a mansion decoration.
        string[] alsoGiven = ["CitizenId221", "LabSeedType03", "CustomizationItem001_H1", "ItemId007", "PlayerAvatar009"];
        // The pattern wants a digit right after the colon, so "SeedType05:77" matches while a YAML
        // key followed by a space does not. The character before a match may not be a word
        // character or "|", which stops it from starting in the middle of a name.
        var names = Directory.EnumerateFiles(Path.Combine(WorldDriver.ContentDirectory, "settings"), "*.yaml", SearchOption.AllDirectories)
            .SelectMany(file => RewardEntry().Matches(File.ReadAllText(file)).Select(match => match.Groups[1].Value))
            .Concat(alsoGiven).Distinct().ToList();

        // Keeps the names on which the readers disagree. The filter grants rewards as it runs, so
        // `ToList` matters: it makes each grant happen once, and before the fault log is checked.
        var disagreements = names.Select(name => (name, kind: RewardName.Of(name).Kind)).Where(reward =>
        {
            var (name, kind) = reward;
            // Unknown and placeholder names must be treated as no reward by the list and must lack
            // a complete look.
            var isReal = kind is not (RewardKind.Unknown or RewardKind.Placeholder);
            var listed = StaticVariables.GetParsedReward($"{name}:1").Single();
            var look = RewardLook.Of(name);
            // A name fails if the list accepts it when its kind is not a list kind or refuses it
            // when it is, if the list takes it for another kind, or if having both icon and title
            // does not coincide with being a real reward.
            if ((listed.CountInt > 0) != ListKinds.Contains(kind) || listed.CountInt > 0 && KindOf(listed) != kind
                || (look.Icon is not null && !look.Title.IsEmpty) != isReal)
            {
                return true;
            }

            if (!isReal)
            {
                return false;
            }

            // Grants pile up in one save, so the state is taken again just before each. A real
            // reward that changes no saved key counts as a disagreement.
            var before = Snapshot();
            StaticVariables.GrantReward(name, 1, CurrencyAccuralType.IapPack);
            return Snapshot() == before;
        }).ToList();

        Assert.Contains(names, name => RewardName.Of(name).Kind == RewardKind.Citizen);
        Assert.Empty(disagreements);
        Assert.Empty(game.Log.ContentFaults);

        static string Snapshot() => string.Join('\n', SettingsPlayer.UserPlayerPrefKeys.Select(key => $"{key}={SettingsPlayer.LoadGameKeyString(key)}"));

        // Tells the kind from whichever field of the parsed entry is set. The arms are tried from
        // the top, and an entry with none of them set is unknown.
        static RewardKind KindOf(StaticVariables.RewardSetup listed) => listed switch
        {
            { IsPlayerExp: true } => RewardKind.Exp,
            { CurrenciesIds: not CurrenciesIds.CurrencyNone } => RewardKind.Currency,
            { PremiumPackId: not IapPackIds.IapPackIdNone } => RewardKind.Pack,
            { SeedTypes: not SeedType.SeedTypeNone } => RewardKind.Strain,
            { ProductionType: not FactoryProductionType.none } => RewardKind.Product,
            { PlayerAvatarId: not PlayerAvatarId.PlayerAvatarNone } => RewardKind.Avatar,
            { ItemIds: not ItemIds.ItemIdNone } => RewardKind.Item,
            { CitizenId: not CitizenId.CitizenIdNone } => RewardKind.Citizen,
            _ => RewardKind.Unknown,
        };
    }

    [Fact]
    public void ASingleStrainIsGoodsAndARarityIsOneDrawnItem()
    {
        using var game = new GameDriver();

        StaticVariables.GrantReward("SeedType05", 10, CurrencyAccuralType.IapPack);
        StaticVariables.GrantReward("Rare", 2, CurrencyAccuralType.IapPack, starsCount: 3);

        Assert.Equal(10, Storage.GetPlayerStorageItemCount("SeedType05"));
        Assert.False(SettingsWeedsAndSeeds.Current.IsForceSeedUnlocked(SeedType.SeedType05));
        // The rarity becomes exactly one stored entry with a count of 2, and its stars stay 0
        // although 3 were passed.
        Assert.True(Storage.GetStorageStorage().Data is [{ CountInStorage: 2, ItemStarsCount: 0 }]);
    }

    [Fact]
    public void RandomPortraitsNeverRepeatUntilAllAreOwned()
    {
        using var game = new GameDriver();

        // Grants as many portraits as exist. The random name is resolved anew in each round, after
        // the previous grant was saved, so it can leave out those already owned.
        foreach (var _ in Player.PlayerAvatars)
        {
            StaticVariables.GrantReward(StaticVariables.SpecifyPlayerAvatarReward("PlayerAvatarRandomLocked"), 1,
                CurrencyAccuralType.IapPack);
        }

        Assert.Equal(Player.PlayerAvatars.Count, Player.LoadPurchasedAvatars().Data.Count);
        // With nothing left to draw, the call must still return the name of a portrait.
        Assert.StartsWith("PlayerAvatar0", StaticVariables.SpecifyPlayerAvatarReward("PlayerAvatarRandomLocked"));
    }

    [Fact]
    public void BribeAdvertsAreLimitedByTheHourAndByTheDay()
    {
        using var game = new GameDriver();
        // An empty date and a null collection must both read as "no cool-down"; the last check of
        // the test covers the null one.
        game.SetSave("AdsVideoCoolDowns", """{"BribePerHourSkipDateTimeStringValue":"","BuildingVideoSkipCollection":null}""");
        (SettingsAds.Current.MaxHourlyAdReduceSuspitions, SettingsAds.Current.MaxDaylyAdReduceSuspitions) = (2, 3);

        // The steps add up to 0, 2, 4 and 25 hours. Two adverts fill the first hour, one more
        // reaches the day's 3, none is left at hour 4, and by hour 25 two are allowed again.
        Assert.Equal([2, 1, 0, 2], new[] { 0, 2, 2, 21 }.Select(hours =>
        {
            game.Clock.Advance(hours * 3600);
            var watched = 0;
            // Watches until the check refuses; each pass records one advert, without which the
            // loop would not end.
            for (; CachedPrefs.Instance.VerifyBribeAdCounts(); watched++)
            {
                CachedPrefs.Instance.IncrementBribeAd();
            }

            return watched;
        }).ToList());
        Assert.Equal(DateTime.MinValue, CachedPrefs.Instance.GetBuildingVideoSkipDateTime(BuildingId.BuildingId001));
    }

    [Fact]
    public void TheAdvertCoolDownsOfEachKindOfEntryKeepTheirDatesAcrossARestart()
    {
        using var game = new GameDriver();
        // Each collection identifies its entries differently: by building, by factory and line, or
        // by process number. The dates are written with the day before the month.
        game.SetSave("AdsVideoCoolDowns", """
            {"BuildingVideoSkipCollection":{"Data":[{"BuildingId":"BuildingId002","VideoSkipDateTime":"02.01.2027 10:00:00"}]},
            "FactoryLineVideoSkipCollection":{"Data":[{"FactoryBuildingId":"BuildingId009","LineId":1,"VideoSkipDateTime":"03.01.2027 11:00:00"}]},
            "MergeItemsVideoSkipCollection":{"Data":[{"processId":4,"VideoSkipDateTime":"04.01.2027 12:00:00"}]}}
            """);
        Assert.Equal([new(2027, 1, 2, 10, 0, 0), new(2027, 1, 3, 11, 0, 0), new(2027, 1, 4, 12, 0, 0), DateTime.MinValue], Dates());

        // Process 5 had no entry and read as `DateTime.MinValue` above; saving gives it the
        // current time beside the existing entry for process 4.
        CachedPrefs.Instance.SaveMergeItemsVideoSkipDateTime(5);
        var watched = SettingsTime.Current.Now;
        game.Restart();

        // The last date belongs to process 5. The saved form holds whole seconds only, so the time
        // read after the restart may differ by a fraction.
        Assert.Equal(watched, Dates()[^1], TimeSpan.FromSeconds(1));

        static DateTime[] Dates() =>
        [
            CachedPrefs.Instance.GetBuildingVideoSkipDateTime(BuildingId.BuildingId002),
            CachedPrefs.Instance.GetFactoryLineVideoSkipDateTime(BuildingId.BuildingId009, 1),
            CachedPrefs.Instance.GetMergeItemsVideoSkipDateTime(4),
            CachedPrefs.Instance.GetMergeItemsVideoSkipDateTime(5),
        ];
    }

    [Fact]
    public void AnEmptyCoolDownIsOverAndADamagedOneStartsAgain()
    {
        using var game = new GameDriver();
        // Three cases in one save: an empty date, a date in another form than the saved one, and a
        // word that is no date.
        game.SetSave("AdsVideoCoolDowns", """
            {"DemandRenewVideoSkipDateTimeStringValue":"","FlyerAdSkipDateTimeStringValue":"2027-01-02",
            "BuildingVideoSkipCollection":{"Data":[{"BuildingId":"BuildingId002","VideoSkipDateTime":"yesterday"}]}}
            """);
        var coolDowns = CachedPrefs.Instance.LoadVideoSkipCoolDowns();
        var now = SettingsTime.Current.Now;

        // Empty means the earliest possible time, so the cool-down has long passed. Both
        // unreadable texts become the current time instead, as if the advert had just been
        // watched.
        Assert.Equal(DateTime.MinValue, coolDowns.DemandRenewVideoSkipDateTime);
        Assert.Equal(now, coolDowns.FlyerAdSkipDateTime, TimeSpan.FromSeconds(1));
        Assert.Equal(now, CachedPrefs.Instance.GetBuildingVideoSkipDateTime(BuildingId.BuildingId002), TimeSpan.FromSeconds(1));
    }

    /// <summary>A reward entry: a name, then ":" and its count or weight.</summary>
    [GeneratedRegex("(?<![\\w|])([A-Za-z][A-Za-z0-9_|]*):[0-9]")]
    private static partial Regex RewardEntry();
}
