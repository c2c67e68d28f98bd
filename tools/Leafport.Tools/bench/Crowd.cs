namespace Leafport.Tools;

/// <summary>
/// A town grown crowded: each district places several times its passers-by, drawn from copies of the catalogue's citizens under
/// ids of their own. It changes the content in this process only, before the city is built.
/// </summary>
internal static class Crowd
{
    // Copies take ids past the catalogue's, a multiple of two apart, so that each keeps its original's looks' gender.
    private const int IdsPerCopy = 1000;

    public static void Multiply(int times)
    {
        if (times <= 1)
        {
            return;
        }

        var population = CityMap.Main.Population;
        foreach (var district in population.Keys.ToList())
        {
            population[district] *= times;
        }

        var catalogue = SettingsCitizens.Current.Citizens;
        var passersBy = catalogue.FindAll(data => data.CitizenType == CitizenTypes.CitizenTypeSimple && !data.IsDoNotWalkOnStreets);
        for (var copy = 1; copy < times; copy++)
        {
            catalogue.AddRange(passersBy.Select(data => new SettingsCitizens.CitizenData
            {
                CitizenId = data.CitizenId + (copy * IdsPerCopy),
                CitizenType = data.CitizenType,
                HireCost = data.HireCost,
                CitizenStats = data.CitizenStats,
            }));
        }
    }

    /// <summary>Whether a citizen is one of the copies, which have no name or card of their own.</summary>
    public static bool IsCopy(CitizenId id) => (int)id >= IdsPerCopy;
}
