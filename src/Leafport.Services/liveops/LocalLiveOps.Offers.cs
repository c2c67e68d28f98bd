/*
 * Decides which timed offers and groups are running and records what is bought from them. Each
 * UpdateOffers pass ends the runs whose time is up and begins those that are due, writing to the
 * profile's Runs. Activations are built on demand from that state, and each is tied to one run by
 * an instance id such as "12-3", content id and run number. Listeners are told through host.Post
 * after the run has changed, so the lists already show the new state.
 */
namespace Leafport.Services.LiveOps;

// An offer or group starts at its level, runs for its duration, and comes back after its cool-down if it has one.
public sealed partial class LocalLiveOps
{
    /// <summary>
    /// Runs are keyed by content id alone, so an id must be unique across the three lists.
    /// </summary>
    private readonly TimedContent[] _timed = [.. catalogue.OfferGroups, .. catalogue.Offers, .. catalogue.CharacterOffers];

    public IReadOnlyList<ActiveOffer> ActiveOffers => [.. Running.OfType<ActiveOffer>()];

    public IReadOnlyList<ActiveOfferGroup> ActiveOfferGroups => [.. Running.OfType<ActiveOfferGroup>()];

    private IEnumerable<Activation> Running => _timed.Where(content => RunOf(content) is { IsOver: false }).Select(ActivationOf);

    /// <summary>
    /// An activation kept from an earlier run gives 0, even while a later run of the same content
    /// is active.
    /// </summary>
    public int SecondsLeft(Activation activation) => RunOf(activation) is { } run ? (int)Math.Max(run.End - Now, 0) : 0;

    public void Deactivate(string instanceId, bool wasPurchased)
    {
        if (Running.FirstOrDefault(activation => activation.InstanceId == instanceId) is { } running)
        {
            End(running, wasPurchased);
        }
    }

    public bool CanPurchase(ActiveOfferGroup group, StoreItem item)
    {
        // Without a live run nothing is for sale. In a chain deal only the first unsold item
        // passes: of items 1, 2 and 3 with 1 sold, only 2.
        var unsold = RunOf(group) is { } run ? group.Group.StoreItems.Where(each => !run.PurchasedItems.Contains(each.Id)) : [];
        return group.Group.IsChainDeal ? unsold.FirstOrDefault() == item : unsold.Contains(item);
    }

    public void RecordPurchase(ActiveOfferGroup group, StoreItem item)
    {
        if (CanPurchase(group, item))
        {
            var sold = Changing.Runs[group.Group.Id].PurchasedItems;
            sold.Add(item.Id);
            if (sold.Count >= group.Group.StoreItems.Count)
            {
                End(group, wasPurchased: true);
            }
        }
    }

    private void UpdateOffers()
    {
        foreach (var content in _timed)
        {
            var run = RunOf(content);
            if (run is { IsOver: false } && run.End <= Now)
            {
                // Content that ends here can begin again only in a later pass, since the two
                // branches exclude each other.
                End(ActivationOf(content), wasPurchased: false);
            }
            else if (Level >= content.MinLevel && (run is null || IsDueAgain(content, run)))
            {
                Begin(content, (run?.Number ?? 0) + 1);
            }
        }
    }

    // A citizen can be hired only once.
    private bool IsDueAgain(TimedContent content, OfferRun run) =>
        run.IsOver && content.Cooldown > 0 && (IsTester || Now >= run.End + content.Cooldown) && !(content is CharacterOffer && run.WasPurchased);

    private void Begin(TimedContent content, int number)
    {
        // The new run must be in place before ActivationOf reads its number. It also starts with
        // no purchased items.
        Changing.Runs[content.Id] = new OfferRun { Number = number, End = Now + content.Duration };
        Announce(ActivationOf(content), offer => OfferListener?.OnNewOfferActivated(offer), group =>
            OfferListener?.OnNewOfferGroupActivated(group));
    }

    private void End(Activation activation, bool wasPurchased)
    {
        // Ending early pulls End back to now, and the cool-down counts from there: a run meant to
        // last until 4600 but bought at 2000, with a cool-down of 600, is due again at 2600.
        var run = Changing.Runs[activation.Content.Id];
        (run.IsOver, run.WasPurchased, run.End) = (true, wasPurchased, Math.Min(run.End, Now));
        Announce(activation,
            offer => OfferListener?.OnOfferDeactivated(offer, wasPurchased),
            group => OfferListener?.OnOfferGroupDeactivated(group, wasPurchased));
    }

    private void Announce(Activation activation, Action<ActiveOffer> ofOffer, Action<ActiveOfferGroup> ofGroup) =>
        host.Post(activation is ActiveOffer offer ? () => ofOffer(offer) : () => ofGroup((ActiveOfferGroup)activation));

    private OfferRun? RunOf(TimedContent content) => _profile.Runs.GetValueOrDefault(content.Id);

    /// <summary>Null once that very run is over.</summary>
    private OfferRun? RunOf(Activation activation) =>
        RunOf(activation.Content) is { IsOver: false } run && IsActivationOf(activation, run) ? run : null;

    /// <summary>
    /// Whether the activation is the one <see cref="ActivationOf"/> makes for the run, compared without making it: the offers'
    /// buttons ask for their time left every frame.
    /// </summary>
    private static bool IsActivationOf(Activation activation, OfferRun run)
    {
        // Two non-negative ints and a dash need at most 10 + 1 + 10 = 21 characters.
        Span<char> instanceId = stackalloc char[32];
        return (activation is ActiveOffer offer ? offer.Offer == activation.Content : activation is ActiveOfferGroup group && group.Group == activation.Content)
            && instanceId.TryWrite($"{activation.Content.Id}-{run.Number}", out var length)
            && activation.InstanceId.AsSpan().SequenceEqual(instanceId[..length]);
    }

    /// <summary>
    /// Needs a recorded run, or the id would lack its number.
    /// </summary>
    private Activation ActivationOf(TimedContent content)
    {
        var instanceId = $"{content.Id}-{RunOf(content)?.Number}";
        return content is GameOffer offer ? new ActiveOffer(instanceId, offer) : new ActiveOfferGroup(instanceId, (OfferGroup)content);
    }
}
