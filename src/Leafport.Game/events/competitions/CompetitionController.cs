namespace Leafport.Game.Events;

/// <summary>Owns the live state of the competitions.</summary>
// TODO(events): starting and ending competitions, the rivals and the ranking. No scene has this controller yet.
public sealed class CompetitionController : Component, ISingleton
{
    public bool IsSomethingGoesWrong { get; set; }

    public CompetitionDataList Competitions => field ??= SettingsCompetition.Current.LoadCompetitionDataList(out _);

    public void UpdateMainPlayerScore(int score, CompetitionType type) =>
        Competitions.GetCompetitionProgress(type)?.CompetitorRecords.Find(record => record.IsMainPlayer)?.Rating += score;

    // TODO(events): whether the running seller competition counts this product.
    public bool IsCompetitionTargetProduction(FactoryProductionType product) => false;

    public bool IsCompetitionTargetSeed(SeedType seed) =>
        Competitions.GetCompetitionProgress(CompetitionType.Gardener)?.CompetitionTargetSeeds.Contains(seed.ToString()) == true;

    // TODO(events): offer the strain to the running gardener competition.
    public void TryToAddNewSeedTypeToListTargetSeeds(SeedType targetSeed)
    {
    }
}
