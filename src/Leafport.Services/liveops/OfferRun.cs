namespace Leafport.Services.LiveOps;

/// <summary>The saved state of one run of an offer or a group.</summary>
internal sealed class OfferRun
{
    public int Number { get; set; }

    /// <summary>When it ends or ended, in seconds since 1970.</summary>
    public long End { get; set; }

    public bool IsOver { get; set; }

    public bool WasPurchased { get; set; }

    public List<int> PurchasedItems { get; set; } = [];
}
