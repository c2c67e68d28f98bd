/*
 * Prepares the two halves of a competition in the shared document: the rivals' rows and the
 * player's target. The rivals come from a rating page handed in by the caller, while targets are
 * drawn at random from what the player has unlocked, with a fixed fallback for production.
 * InitListOfCompetitors replaces the whole table, so the player's own row has to be added after
 * it. Each step changes the progress object in place and then saves the document through
 * CompetitionController.Current, and does nothing when the document has no entry for the kind.
 */
using Leafport.Services.Backend;

namespace Leafport.Game.Events;

/// <summary>Fills a new table with rivals from a page of the rating table, and picks what the player must grow or sell.</summary>
public sealed class CompetitionInitializer : ICompetitionInitializer
{
    private const string FirstTargetSeed = nameof(SeedType.SeedType01);

    private static SettingsCompetition Settings => SettingsCompetition.Current;

    /// <summary>A name for the player's row: the display name, or one made from the player's id.</summary>
    public static string NameOf(PlayerProfile profile) =>
        PlayFabLeaderBoardNotificator.NameOf(new LeaderboardEntry(profile.PlayerId, profile.DisplayName, 0, 0, profile.AvatarUrl));

    /// <summary>At most one row short of a full table; the player's own entry in the page is left out.</summary>
    public void InitListOfCompetitors(CompetitionDataList competitions, CompetitionType type, IReadOnlyList<LeaderboardEntry> leaderboard)
    {
        if (competitions.GetCompetitionProgress(type) is not { } progress)
        {
            return;
        }

        var ownId = PlayFabController.instance?.PlayFabId ?? "";
        var records = new List<CompetitorRecord>();
        var place = 1;
        foreach (var entry in leaderboard.Where(entry => entry.PlayerId != ownId))
        {
            // The last place stays free for the player's row, which MainPlayerRecord adds at
            // position competitorsCount. With a count of 20, rivals take places 1 to 19 and the
            // loop stops when place reaches 20; a shorter page simply gives fewer rivals.
            if (place == Settings.competitorsCount)
            {
                break;
            }

            records.Add(new CompetitorRecord
            {
                Position = place++,
                NickName = PlayFabLeaderBoardNotificator.NameOf(entry),
                AvatarId = PlayFabLeaderBoardNotificator.AvatarOf(entry.AvatarUrl),
                Rating = 0,
                IsMainPlayer = false,
            });
        }

        // Assigning a new list drops the previous competition's rows, the player's included, so
        // scores start again from zero.
        progress.CompetitorRecords = records;
        CompetitionController.Current.SetAndSaveCompetitionProgress(competitions);
    }

    /// <summary>
    /// Picks the target by kind; None matches no case and leaves the document untouched and
    /// unsaved.
    /// </summary>
    public void InitCompetitionType(CompetitionDataList competitions, CompetitionType type)
    {
        switch (type)
        {
            case CompetitionType.SellerProduction:
                InitCompetitionProductionType(competitions);
                break;
            case CompetitionType.Gardener:
                InitCompetitionWeedType(competitions);
                break;
        }
    }

    /// <summary>The very first gardener competition is in the first strain alone; later ones in a strain or a family.</summary>
    private static void InitCompetitionWeedType(CompetitionDataList competitions)
    {
        if (competitions.GetCompetitionProgress(CompetitionType.Gardener) is not { } progress)
        {
            return;
        }

        // An empty stored string means that no gardener target was ever picked. Setting the type
        // below stores its name, so this branch is taken once per saved document.
        if (progress.CompetitionWeedTypeStringValue.Length == 0)
        {
            progress.CompetitionWeedType = CompetitionWeedType.WeedSpecificType;
            progress.CompetitionTargetSeeds = [FirstTargetSeed];
        }
        else
        {
            var weeds = SettingsWeedsAndSeeds.Current;
            var kind = Rng.Pick(Enum.GetValues<CompetitionWeedType>());
            // Only unlocked seeds with weed data stay, which is what makes the null-forgiving
            // lookups of WeedStrain below valid.
            var candidates = Enum.GetValues<SeedType>().Where(seed => seed != SeedType.SeedTypeNone && weeds.IsSeedUnlocked(seed)
                && weeds.GetWeedData(seed) is not null).ToList();
            progress.CompetitionWeedType = kind;
            // Rng.Pick needs something to pick from, so no candidates means an empty target list,
            // and then no seed counts as a target.
            if (candidates.Count == 0)
            {
                progress.CompetitionTargetSeeds = [];
            }
            else if (kind == CompetitionWeedType.WeedStrain)
            {
                // Distinct gives each family the same chance however many strains it has: one with
                // five unlocked strains is drawn as often as one with a single strain.
                var family = Rng.Pick(candidates.Select(seed => weeds.GetWeedData(seed)!.WeedStrain).Distinct().ToList());
                // Takes the family's strains unlocked so far. The controller adds later unlocks by
                // comparing their family with that of the first seed in this list.
                progress.CompetitionTargetSeeds = [.. candidates.Where(seed => weeds.GetWeedData(seed)!.WeedStrain == family).Select(seed => $"{seed}")];
            }
            else
            {
                progress.CompetitionTargetSeeds = [Rng.Pick(candidates).ToString()];
            }
        }

        CompetitionController.Current.SetAndSaveCompetitionProgress(competitions);
    }

    /// <summary>A product that the player's factories can make for a market that sells it; the base product without one.</summary>
    private static void InitCompetitionProductionType(CompetitionDataList competitions)
    {
        if (competitions.GetCompetitionProgress(CompetitionType.SellerProduction) is not { } progress)
        {
            return;
        }

        var candidates = GetPotentialProductions();
        progress.CompetitionTargetProduction = candidates.Count > 0 ? Rng.Pick(candidates) : Settings.baseStartProduction;
        CompetitionController.Current.SetAndSaveCompetitionProgress(competitions);
    }

    /// <summary>
    /// Works in two steps: first the factory kinds that the player's markets sell for, then the
    /// products of those factories that some terminal's level table opens to the player. An empty
    /// result is valid, and the caller then falls back to the base product.
    /// </summary>
    private static List<FactoryProductionType> GetPotentialProductions()
    {
        var (buildings, factories) = (SettingsBuildings.Current, SettingsFactories.Current);
        var level = SettingsPlayer.Current.GetPlayerLevel();
        // A market counts once bought, or once the player reaches its first unlock level; with an
        // empty level list only the purchase counts. Distinct keeps two markets for one factory
        // from listing that factory twice.
        var kinds = buildings.BuildingsData
            .Where(building => building.BuildingType == BuildingType.Market
                && FactoryOf(building.MarketSellingProductionType) != FactoryTypes.none
                && (buildings.IsBuildingWasBuyed(building.BuildingId) || building.UnlockLevel is [var first, ..] && first <= level))
            .Select(building => FactoryOf(building.MarketSellingProductionType)).Distinct();
        var candidates = new List<FactoryProductionType>();
        // OfType drops the nulls of factory kinds that have no setup.
        foreach (var factory in kinds.Select(factories.GetFactorySetup).OfType<SettingsFactories.FactorySetup>())
        {
            foreach (var product in factory.AllProductions)
            {
                // Workplace levels count from 1 and the array from 0, so level 2 reads
                // UnlockLevel[1], and the range test before it keeps the index inside a shorter
                // array. One matching terminal is enough, and the Contains test keeps a product
                // shared by factories from being drawn with double weight.
                if (factories.GetProductionSetup(product) is { UnlockOnWorkplaceLevel: var workplaceLevel }
                    && workplaceLevel != SettingsFactories.NeverUnlocks && !candidates.Contains(product)
                    && factory.FactoryTerminals.Any(terminal =>
                        workplaceLevel >= 1 && workplaceLevel <= terminal.UnlockLevel.Length && terminal.UnlockLevel[workplaceLevel - 1] < level))
                {
                    candidates.Add(product);
                }
            }
        }

        return candidates;
    }

    /// <summary>
    /// Selling types outside these three give none, which GetPotentialProductions uses to leave
    /// their markets out.
    /// </summary>
    private static FactoryTypes FactoryOf(MarketSellingProductionTypes selling) => selling switch
    {
        MarketSellingProductionTypes.BreweryFactoryProduction => FactoryTypes.Brewery,
        MarketSellingProductionTypes.HempFactoryProduction => FactoryTypes.HempFactory,
        MarketSellingProductionTypes.BakeryFactoryProduction => FactoryTypes.Bakery,
        _ => FactoryTypes.none,
    };
}
