/*
 * Draws up quests and returns them without storing them. GetDefaultQuest gives a fixed quest or
 * falls back on Generate, which sends Seaport to its own method and every other giver to
 * GetNewNpcQuest. Both build fresh lists of candidate names, strike out the goods of a renewed
 * quest through TryToRuleOut, and pick from what is left. Those lists are changed in place, so
 * ruling out has to come before picking.
 */
namespace Leafport.Game.Quests;

/// <summary>Makes up quests from what the player can grow and make.</summary>
public static class NpcQuestGenerator
{
    /// <summary>From this many unlocked strains on, the two cheapest are no longer asked for.</summary>
    private const int ManyStrains = 5;
    private const int OutgrownStrains = 2;

    /// <summary>From this level on, givers also ask for the next strain to unlock, once the seed market can be upgraded to it.</summary>
    private const int TeaserLevel = 16;

    private const string FirstBakeryProduct = nameof(FactoryProductionType.Production012);
    private const string FirstBreweryProduct = nameof(FactoryProductionType.Production008);

    private static int Level => SettingsPlayer.Current.GetPlayerLevel();

    /// <summary>A giver's opening quest. Those that a new player meets are fixed, and easy.</summary>
    public static NpcQuest GetDefaultQuest(NpcIdTypes npcId, int slot) => FactoryOf(npcId) switch
    {
        _ when npcId == NpcIdTypes.Seaport => Generate(npcId, slot),
        FactoryTypes.Bakery => new([new(FirstBakeryProduct, 3)]),
        FactoryTypes.Brewery => new([new(FirstBreweryProduct, 5)]),
        FactoryTypes.none when !SettingsNpcQuests.IsMiniLocationNpc(npcId) => new([new(nameof(SeedType.SeedType01), 5 * (slot + 1))]),
        _ => Generate(npcId, slot),
    };

    /// <summary>A new quest. One that replaces a <paramref name="renewed"/> quest asks for other goods, or else for fewer.</summary>
    public static NpcQuest Generate(NpcIdTypes npcId, int slot, NpcQuest? renewed = null) =>
        npcId == NpcIdTypes.Seaport ? GenerateNewSeaportQuest(slot, renewed) : GetNewNpcQuest(npcId, renewed);

    private static NpcQuest GetNewNpcQuest(NpcIdTypes npcId, NpcQuest? renewed)
    {
        var counts = new QuestCountOptions(npcId);
        var (strains, products) = (StrainCandidates(), ProductCandidates(FactoryOf(npcId)));
        if (renewed is not null)
        {
            // Both calls are made before the test, because each also strikes names from its list;
            // joined in one condition, the second could be skipped. Counts are reduced only if
            // neither list could be changed.
            var hasOtherStrains = TryToRuleOut(strains, renewed.Requirements.Where(need => need.Strain is not null));
            var hasOtherProducts = TryToRuleOut(products, renewed.Requirements.Where(need => need.Product is not null));
            if (!hasOtherStrains && !hasOtherProducts)
            {
                counts.ReduceRequirementsCountOfElementsInQuestData(renewed);
            }
        }

        // TakeAny removes what it picks, so a lone strain without products can fill only one
        // requirement.
        var size = strains.Count == 1 && products.Count == 0 ? 1 : Rng.Range(1, 3);
        var goods = new List<QuestRequirement>();
        while (goods.Count < size)
        {
            // The first requirement is a product whenever the giver has any; after that a draw
            // chooses, and strains fill in once products run out.
            goods.Add(products.Count > 0 && (goods.Count == 0 || Rng.Range(0, 2) == 1)
                ? new QuestRequirement(TakeAny(products), counts.DrawForProduct())
                : new QuestRequirement(TakeAny(strains), counts.DrawForStrain()));
        }

        return new NpcQuest(goods);
    }

    private static NpcQuest GenerateNewSeaportQuest(int slot, NpcQuest? renewed)
    {
        var row = SettingsNpcQuests.Current.SeaportQuestCostData[slot];
        var products = SettingsFactories.Current.GetAllAvailableProductions(false)
            .Select(product => product.ToString()).DefaultIfEmpty(FirstBakeryProduct).ToList();
        var isSwapped = renewed is not null && TryToRuleOut(products, renewed.Requirements.Where(need => need.Product is not null));
        // The full count is asked only when a renewed quest could switch products; an opening
        // quest, or one with nothing to switch to, gets half, rounded down, so 9 becomes 4.
        var count = isSwapped ? row.QuestStartProductionCount : row.QuestStartProductionCount / 2;
        var goods = StaticVariables.ShuffleList(products).Take(slot == 0 ? 1 : 2).Select(name => new QuestRequirement(name, count));
        return new NpcQuest([.. goods, new QuestRequirement(QuestRequirement.Money, row.QuestStartCost)]);
    }

    private static FactoryTypes FactoryOf(NpcIdTypes npcId) =>
        SettingsNpcQuests.Current.GetNpcData(npcId)?.AvailableAtFactoryTypeUnlocked ?? FactoryTypes.none;

    private static List<string> StrainCandidates()
    {
        var strains = SettingsWeedsAndSeeds.Current;
        var local = strains.GetSeedTypesList();
        var unlocked = local.Where(strains.IsSeedUnlocked).ToList();
        // With 4 unlocked strains all stay; with 5 the first two of the list go and 3 remain. Take
        // comes before Where, so only the first locked strain is tried, never a later one. The
        // seed list must not be empty, since local[0] is read even when the default is not needed.
        return
        [
            .. unlocked.Skip(unlocked.Count >= ManyStrains ? OutgrownStrains : 0)
                .Concat(local.Except(unlocked).Take(Level >= TeaserLevel ? 1 : 0).Where(strains.IsSeedAwailableToUnlock))
                .DefaultIfEmpty(local[0])
                .Select(strain => strain.ToString()),
        ];
    }

    private static List<string> ProductCandidates(FactoryTypes type) =>
        SettingsFactories.Current.AllFactories.FirstOrDefault(factory => factory.FactoryType == type) is { } factory
            ? [.. factory.AllProductions.Where((product, place) => place == 0 || CanUnlock(factory, product)).Select(id => $"{id}")]
            : [];

    /// <summary>
    /// The workplace level counts from 1: level 3 reads index 2 of a terminal's unlock levels. The
    /// cast to int? makes a missing entry null, and null &lt;= Level is false, so that terminal
    /// unlocks nothing.
    /// </summary>
    private static bool CanUnlock(SettingsFactories.FactorySetup factory, FactoryProductionType type) =>
        SettingsFactories.Current.AllProductions.FirstOrDefault(product => product.ProductionType == type) is { } product
        && factory.FactoryTerminals.Any(terminal =>
            terminal.UnlockLevel.Cast<int?>().ElementAtOrDefault(product.UnlockOnWorkplaceLevel - 1) <= Level);

    /// <summary>Removes the goods of a renewed quest from the candidates, provided that others remain.</summary>
    private static bool TryToRuleOut(List<string> candidates, IEnumerable<QuestRequirement> oldGoods)
    {
        var names = oldGoods.Select(need => need.Name).ToList();
        // Compares counts: 3 candidates against 2 old names leave at least one, while 2 against 2
        // leave the list untouched.
        if (names.Count == 0 || candidates.Count <= names.Count)
        {
            return false;
        }

        candidates.RemoveAll(names.Contains);
        return true;
    }

    private static string TakeAny(List<string> candidates)
    {
        var name = Rng.Pick(candidates);
        candidates.Remove(name);
        return name;
    }
}
