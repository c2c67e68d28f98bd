namespace Leafport.Tests.Core;

public class RewardTests
{
    private static SettingsPlayer Player => SettingsPlayer.Current;

    private static SettingsStorageAndWarehouse Storage => SettingsStorageAndWarehouse.Current;

    [Fact]
    public void AListGrantsEveryKindAndPassesOverWhatItDoesNotKnow()
    {
        using var game = new GameDriver();
        var rewards = StaticVariables.GetParsedReward(
            "Currency01:100/XP:5/Mystery:1/IapPackId04:3/SeedType05:77/Production001:2/ItemId007:3/PlayerAvatar009:1");

        StaticVariables.GrandRewardsToPlayer(rewards, CurrencyAccuralType.ScenarioMain);

        Assert.Equal((8, "100", 5), (rewards.Count, game.GetSave("Currency01"), Player.GetPlayerExp()));
        Assert.Equal([(IapPackIds.IapPackId04, 3)], SettingsInappAndPacks.Current.GetHeldPacks());
        Assert.True(SettingsWeedsAndSeeds.Current.IsForceSeedUnlocked(SeedType.SeedType05));
        Assert.Equal((0, 2), (Storage.GetPlayerStorageItemCount("SeedType05"), Storage.GetPlayerStorageItemCount("Production001")));
        Assert.Equal(3, Storage.GetPlayerStorageFulness());
        Assert.Equal("""{"Data":[9]}""", game.GetSave("PlayerPurchasedAvatars"));
    }

    [Fact]
    public void ASingleStrainIsGoodsAndARarityIsOneDrawnItem()
    {
        using var game = new GameDriver();

        StaticVariables.GrantReward("SeedType05", 10, CurrencyAccuralType.IapPack);
        StaticVariables.GrantReward("Rare", 2, CurrencyAccuralType.IapPack, starsCount: 3);

        Assert.Equal(10, Storage.GetPlayerStorageItemCount("SeedType05"));
        Assert.False(SettingsWeedsAndSeeds.Current.IsForceSeedUnlocked(SeedType.SeedType05));
        Assert.True(Storage.GetStorageStorage().Data is [{ CountInStorage: 2, ItemStarsCount: 0 }]);
    }

    [Fact]
    public void RandomPortraitsNeverRepeatUntilAllAreOwned()
    {
        using var game = new GameDriver();

        foreach (var _ in Player.PlayerAvatars)
        {
            StaticVariables.GrantReward(StaticVariables.SpecifyPlayerAvatarReward("PlayerAvatarRandomLocked"), 1,
                CurrencyAccuralType.IapPack);
        }

        Assert.Equal(Player.PlayerAvatars.Count, Player.LoadPurchasedAvatars().Data.Count);
        Assert.StartsWith("PlayerAvatar0", StaticVariables.SpecifyPlayerAvatarReward("PlayerAvatarRandomLocked"));
    }

    [Fact]
    public void BribeAdvertsAreLimitedByTheHourAndByTheDay()
    {
        using var game = new GameDriver();
        game.SetSave("AdsVideoCoolDowns", """{"BribePerHourSkipDateTimeStringValue":"","BuildingVideoSkipCollection":null}""");
        (SettingsAds.Current.MaxHourlyAdReduceSuspitions, SettingsAds.Current.MaxDaylyAdReduceSuspitions) = (2, 3);

        Assert.Equal([2, 1, 0, 2], new[] { 0, 2, 2, 21 }.Select(hours =>
        {
            game.Clock.Advance(hours * 3600);
            var watched = 0;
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
        game.SetSave("AdsVideoCoolDowns", """
            {"BuildingVideoSkipCollection":{"Data":[{"BuildingId":"BuildingId002","VideoSkipDateTime":"02.01.2027 10:00:00"}]},
            "FactoryLineVideoSkipCollection":{"Data":[{"FactoryBuildingId":"BuildingId009","LineId":1,"VideoSkipDateTime":"03.01.2027 11:00:00"}]},
            "MergeItemsVideoSkipCollection":{"Data":[{"processId":4,"VideoSkipDateTime":"04.01.2027 12:00:00"}]}}
            """);
        Assert.Equal([new(2027, 1, 2, 10, 0, 0), new(2027, 1, 3, 11, 0, 0), new(2027, 1, 4, 12, 0, 0), DateTime.MinValue], Dates());

        CachedPrefs.Instance.SaveMergeItemsVideoSkipDateTime(5);
        var watched = SettingsTime.Current.Now;
        game.Restart();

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
        game.SetSave("AdsVideoCoolDowns", """
            {"DemandRenewVideoSkipDateTimeStringValue":"","FlyerAdSkipDateTimeStringValue":"2027-01-02",
            "BuildingVideoSkipCollection":{"Data":[{"BuildingId":"BuildingId002","VideoSkipDateTime":"yesterday"}]}}
            """);
        var coolDowns = CachedPrefs.Instance.LoadVideoSkipCoolDowns();
        var now = SettingsTime.Current.Now;

        Assert.Equal(DateTime.MinValue, coolDowns.DemandRenewVideoSkipDateTime);
        Assert.Equal(now, coolDowns.FlyerAdSkipDateTime, TimeSpan.FromSeconds(1));
        Assert.Equal(now, CachedPrefs.Instance.GetBuildingVideoSkipDateTime(BuildingId.BuildingId002), TimeSpan.FromSeconds(1));
    }
}
