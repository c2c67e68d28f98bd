/*
 * Collects revenue records in the order they arrive, but only once Start has given it a config; a
 * record tracked before that is dropped.
 */
namespace Leafport.Services.Adverts;

/// <summary>Keeps this run's revenue records in memory.</summary>
public sealed class LocalAttribution : IAttribution
{
    private readonly List<AdRevenue> _records = [];
    private AttributionConfig? _config;

    public IReadOnlyList<AdRevenue> Records => _records;

    public void Start(AttributionConfig config) => _config = config;

    public void TrackAdRevenue(AdRevenue revenue)
    {
        if (_config is not null)
        {
            _records.Add(revenue);
        }
    }
}
