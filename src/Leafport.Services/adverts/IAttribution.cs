namespace Leafport.Services.Adverts;

/// <summary>Keeps account of what each advert earned.</summary>
public interface IAttribution
{
    void Start(AttributionConfig config);

    void TrackAdRevenue(AdRevenue revenue);
}
