namespace Leafport.Services.LiveOps;

/// <summary>Delivers the store, the timed offers and the event calendar, and keeps a profile of its own for each player.</summary>
public interface ILiveOps
{
    LiveOpsCatalogue Catalogue { get; }

    IOfferListener? OfferListener { get; set; }

    IStoreListener? StoreListener { get; set; }

    IReadOnlyList<ActiveOffer> ActiveOffers { get; }

    IReadOnlyList<ActiveOfferGroup> ActiveOfferGroups { get; }

    /// <summary>The player's level as the service knows it. Offers wait for theirs.</summary>
    int Level { get; set; }

    IReadOnlyList<string> CompletedTutorialSteps { get; }

    /// <summary>
    /// The name the signed-in profile goes by; empty before a sign-in. For a tester's, which begins with "test_", offers come
    /// back without their cool-down and store slots are always available.
    /// </summary>
    string CustomId { get; set; }

    /// <summary>Calls back on a later frame; never, when the service cannot be reached.</summary>
    void Initialize(LiveOpsConfig config, Action ready);

    void SignOut();

    /// <summary>Empties the signed-in player's profile, for a new game.</summary>
    void RestartProfile(Action done);

    /// <summary>The password that this device holds for a player, made up at random when first asked for.</summary>
    string SecretOf(string userName);

    /// <summary>Loads the player's profile and offers on a later frame. The first sign-in of a name makes its account.</summary>
    void SignIn(string userName, string password, Action<bool> answered);

    /// <summary>Starts and ends what is due and stores the profile. Call it about once a second.</summary>
    void Update();

    void CompleteTutorialStep(string step);

    int CountInInventory(GameItem item);

    /// <summary>Adds to the inventory, or takes from it down to zero.</summary>
    void ChangeInventory(GameItem item, int amount);

    int SecondsLeft(Activation activation);

    void Deactivate(string instanceId, bool wasPurchased);

    /// <summary>Each item of a group sells once; those of a chain deal only in their order.</summary>
    bool CanPurchase(ActiveOfferGroup group, StoreItem item);

    void RecordPurchase(ActiveOfferGroup group, StoreItem item);

    /// <summary>0 for a slot that can be bought now.</summary>
    int SecondsUntilAvailable(StoreSlot slot);

    void RecordPurchase(StoreSlot slot);
}
