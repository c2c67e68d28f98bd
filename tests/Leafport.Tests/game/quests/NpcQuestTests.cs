/*
 * Checks the quests that townspeople give: how saved lists are repaired, stamped, rewarded,
 * generated and renewed. A giver's list is one saved text of three slots parted by "|", each
 * holding what is asked, then "_" and a stamp or "none". Tests write that text through GameDriver
 * or let the game create it, act through SettingsNpcQuests or NpcQuestGenerator, and compare the
 * text or the parsed quest. Each test gets a fresh GameDriver, so prices and saves changed in one
 * are set up anew in the next.
 */
using static Leafport.Game.Quests.NpcIdTypes;

namespace Leafport.Tests.Quests;

public sealed class NpcQuestTests : IDisposable
{
    private readonly GameDriver _game = new();

    private static SettingsNpcQuests Quests => SettingsNpcQuests.Current;

    public void Dispose() => _game.Dispose();

    /// <summary>
    /// The third case shows that repair works slot by slot: the unreadable first slot and the
    /// absent third become the opening quest, while the readable second is kept.
    /// </summary>
    [Theory]
    [InlineData(NpcId001, "none", "SeedType01:5_none|SeedType01:10_none|SeedType01:15_none")]
    [InlineData(NpcId002, "none", "Production012:3_none|Production012:3_none|Production012:3_none")]
    [InlineData(NpcId003, "junk|Production009:2_none", "Production008:5_none|Production009:2_none|Production008:5_none")]
    public void A_missing_or_damaged_quest_becomes_the_opening_one(NpcIdTypes giver, string saved, string expected)
    {
        _game.SetSave($"NpcQuestList_{giver}", saved);

        Assert.Equal(expected, Quests.GetNpcQuestList(giver));
        // Reading also writes the repaired list back, so the save must match what was returned.
        Assert.Equal(expected, _game.GetSave($"NpcQuestList_{giver}"));
    }

    [Fact]
    public void Starting_and_forcing_stamp_only_their_slot()
    {
        Quests.StartNpcQuestProgress(NpcId001, 1);
        Quests.ForceCompleteNpcQuestProgress(NpcId001, 2);

        // Starting stamps the current time. Forcing stamps a time five days earlier, and the
        // untouched slot keeps "none".
        Assert.Equal("SeedType01:5_none|SeedType01:10_08.03.2027 10:00:00|SeedType01:15_03.03.2027 10:00:00",
            Quests.GetNpcQuestList(NpcId001));
    }

    /// <summary>
    /// Both sums fit one and a half times the sale price: 5 × 3 × 1.5 = 22.5 gives 22, and 7 × 3 ×
    /// 1.5 = 31.5 gives 32. Rounding halves up would give 23 for the first, cutting them off 31 for
    /// the second.
    /// </summary>
    [Theory]
    [InlineData(5, 22)]
    [InlineData(7, 32)]
    public void Money_is_rounded_half_to_even(int units, int money)
    {
        SettingsFactories.Current[FactoryProductionType.Production012].BaseSellPrice = 3;
        _game.SetSave("NpcQuestList_NpcId002", $"Production012:{units}_none");

        Assert.Equal(money, NpcQuestReward.Of(NpcId002, 0).Money);
    }

    [Fact]
    public void The_first_quest_pays_the_way_to_level_two()
    {
        SettingsPlayer.Current.AddPlayerExp(NpcQuestReward.Of(NpcId001, 0).Exp);

        Assert.Equal(2, SettingsPlayer.Current.GetPlayerLevel());
    }

    [Theory]
    [InlineData(1)]
    [InlineData(12)]
    [InlineData(30)]
    public void Generated_quests_are_readable_and_never_ask_a_good_twice(int level)
    {
        _game.PrepareSave(level);
        foreach (var giver in Quests.AllNpcData)
        {
            for (var round = 0; round < 24; round++)
            {
                // Over 24 rounds each slot is replaced eight times, four as a renewal and four as
                // a completion, because slot and parity cycle independently.
                Quests.CompleteNpcQuest(giver.npcId, round % 3, isRenew: round % 2 == 0);

                // Parsing the raw save rather than the generated object proves that what was
                // written can be read again.
                var goods = NpcQuest.Parse(_game.GetSave($"NpcQuestList_{giver.npcId}").Split('|')[round % 3])!.Requirements;
                Assert.Distinct(goods.Select(need => need.Name));
                Assert.All(goods, need => Assert.True(need.Count > 0));
                Assert.Equal(giver.npcId == Seaport, goods[^1].IsMoney);
                Assert.Equal(giver.npcId == Seaport || giver.AvailableAtFactoryTypeUnlocked != FactoryTypes.none,
                    goods[0].Product is not null);
            }
        }
    }

    [Fact]
    public void Every_strain_asked_can_be_bought_at_that_level_and_the_next_one_once_the_market_reaches_it()
    {
        _game.PrepareSave();
        var (player, weeds) = (SettingsPlayer.Current, SettingsWeedsAndSeeds.Current);
        var market = SettingsBuildings.Current.FindOfType(BuildingType.BlackMarket)!;
        var teasers = new HashSet<SeedType>();
        for (var level = 1; level < player.PlayerLevelExpAndRewardTable.Count; level++)
        {
            player.SetPlayerExp(player.PlayerLevelExpAndRewardTable[level].Exp);
            // A player who keeps the seed market as high as their level allows: the strain above it cannot be had yet.
            SettingsBuildings.Current.SetBuildingUpgradeLevel(market.BuildingId, market.UnlockLevel.Count(open => open <= level));
            foreach (var giver in Quests.AllNpcData.Where(giver => giver.npcId != Seaport && Quests.IsNpcAvailable(giver.npcId)))
            {
                for (var round = 0; round < 12; round++)
                {
                    foreach (var strain in NpcQuestGenerator.Generate(giver.npcId, round % 3).Requirements.Select(need => need.Strain?.Seed))
                    {
                        // Requirements that name no strain come through as null and pass.
                        Assert.True(strain is null || weeds.IsSeedUnlocked(strain.Value), $"at level {level} {giver.npcId} asks {strain}");
                    }
                }
            }

            // One level behind, the next strain is within reach and is asked for now and then.
            SettingsBuildings.Current.SetBuildingUpgradeLevel(market.BuildingId, market.UnlockLevel.Count(open => open <= level) - 1);
            // The first strain still locked; Find gives the enum's default value when none is, so
            // the check below also guards against that.
            var next = weeds.GetSeedTypesList().Find(strain => !weeds.IsSeedUnlocked(strain));
            if (level >= 16 && weeds.IsSeedAwailableToUnlock(next))
            {
                // Generation is random, so 60 quests are drawn and one request for the strain is
                // enough.
                var asked = Enumerable.Range(0, 60).SelectMany(_ => NpcQuestGenerator.Generate(NpcId001, 0).Requirements);
                Assert.Contains(asked, need => need.Strain?.Seed == next);
                teasers.Add(next);
            }
        }

        // Without this the test could pass with the check above never reached.
        Assert.NotEmpty(teasers);
    }

    [Fact]
    public void A_renewal_with_nothing_else_to_ask_halves_the_count()
    {
        _game.PrepareSave();
        Quests.CompleteNpcQuest(NpcId001, 0, isRenew: true);

        // The opening quest asks for 5, and whole-number halving makes that 2.
        Assert.StartsWith("SeedType01:2_none|", Quests.GetNpcQuestList(NpcId001));
    }

    [Fact]
    public void The_renewal_price_climbs_and_falls_back_after_its_window()
    {
        Quests.RenewCost = [1, 4];
        // The price is read before each increment, giving 1, 4 and then 4 again, as the index
        // stays on the last price. ToList runs the reads now; left lazy, they would happen after
        // the clock has moved.
        var prices = Enumerable.Range(0, 3).Select(_ =>
        {
            var price = Quests.GetRenewCost();
            Quests.IncrementRenewCostIndex();
            return price;
        }).ToList();
        _game.Clock.Advance(Quests.RenewResetDuration + 1);

        Assert.Equal([1, 4, 4, 1], [.. prices, Quests.GetRenewCost()]);
    }
}
