/*
 * Signs a player in, keeps the profile in memory and writes it back through ProfileVault.
 * Initialize has to come before SignIn, because the account key includes the config's game and
 * environment. Changes go through Changing, which sets a flag; Update moves offers and store slots
 * on and then stores the profile if the flag is set. SignOut, RestartProfile and Dispose store it
 * as well, and without an account nothing is written.
 */
namespace Leafport.Services.LiveOps;

/// <summary>Live ops from a catalogue that ships with the game. This file holds the sign-in and the profile.</summary>
public sealed partial class LocalLiveOps(IServiceHost host, LiveOpsCatalogue catalogue) : ILiveOps, IDisposable
{
    private const string TesterPrefix = "test_";

    private readonly ProfileVault _vault = new(host);
    private LiveOpsProfile _profile = new();
    private LiveOpsConfig? _config;
    private string? _account;
    private bool _isChanged;

    public LiveOpsCatalogue Catalogue => catalogue;

    public IOfferListener? OfferListener { get; set; }

    public IStoreListener? StoreListener { get; set; }

    /// <summary>While set, the service does not answer its start.</summary>
    public bool IsFailing { get; set; }

    public int Level
    {
        get => _profile.Level;
        set => Changing.Level = value;
    }

    public IReadOnlyList<string> CompletedTutorialSteps => _profile.CompletedTutorialSteps;

    public string CustomId
    {
        get => _profile.CustomId;
        set => Changing.CustomId = value;
    }

    private bool IsTester => _profile.CustomId.StartsWith(TesterPrefix, StringComparison.Ordinal);

    private long Now => host.Clock.GetUtcNow().ToUnixTimeSeconds();

    /// <summary>The profile, marked to be stored at the next update.</summary>
    private LiveOpsProfile Changing
    {
        // Even a read through here sets the flag, so plain reads use _profile; otherwise every
        // Update would write to the database.
        get
        {
            _isChanged = true;
            return _profile;
        }
    }

    public void Initialize(LiveOpsConfig config, Action ready)
    {
        _config = config;
        if (!IsFailing)
        {
            host.Post(ready);
        }
    }

    public void SignOut()
    {
        // Store needs the account and the old profile, so it runs before both are replaced.
        Store();
        (_account, _profile) = (null, new LiveOpsProfile());
    }

    public void RestartProfile(Action done)
    {
        (_profile, _isChanged) = (new LiveOpsProfile(), true);
        Store();
        host.Post(done);
    }

    public string SecretOf(string userName) => _vault.SecretOf(userName);

    public void SignIn(string userName, string password, Action<bool> answered) => host.Post(() =>
    {
        var account = $"{_config?.ApiGameId}/{_config?.Environment}/{userName}";
        // Open creates an account that does not exist yet. It gives null for an empty or wrong
        // password and for a storage fault.
        if (_vault.Open(account, password) is not { } profile)
        {
            answered(false);
            return;
        }

        (_account, _profile) = (account, profile);
        // A new or restarted profile has no name yet. A user name such as "test_1" thus makes the
        // player a tester.
        if (profile.CustomId.Length == 0)
        {
            CustomId = userName;
        }

        answered(true);
        OfferListener?.OnUserProfilesLoaded();
        // Ends the runs that expired while the player was away and begins those due, so
        // ActiveOffers is current when the next call reports.
        Update();
        OfferListener?.OnSmartObjectsInitialized();
    });

    public void Update()
    {
        if (_account is not null)
        {
            UpdateOffers();
            UpdateStore();
            Store();
        }
    }

    public void CompleteTutorialStep(string step)
    {
        if (!CompletedTutorialSteps.Contains(step))
        {
            Changing.CompletedTutorialSteps.Add(step);
        }
    }

    public int CountInInventory(GameItem item) => _profile.Inventory.GetValueOrDefault(item.CurrencyId);

    /// <summary>
    /// The sum is made in long so that it can't wrap: 5 with -8 gives 0, and 2147483000 with 1000
    /// gives 2147483647.
    /// </summary>
    public void ChangeInventory(GameItem item, int amount) =>
        Changing.Inventory[item.CurrencyId] = (int)Math.Clamp((long)CountInInventory(item) + amount, 0, int.MaxValue);

    public int SecondsUntilAvailable(StoreSlot slot) => IsTester ? 0 : (int)Math.Max(_profile.SlotsAvailableAt.GetValueOrDefault(slot.Item.Id) - Now, 0);

    public void RecordPurchase(StoreSlot slot)
    {
        if (slot.Cooldown > 0)
        {
            Changing.SlotsAvailableAt[slot.Item.Id] = Now + slot.Cooldown;
            AnnouncePageOf(slot.Item.Id);
        }
    }

    public void Dispose()
    {
        // Saving uses the vault's database, so it comes before the vault is disposed.
        Store();
        _vault.Dispose();
    }

    private void UpdateStore()
    {
        foreach (var (itemId, availableAt) in _profile.SlotsAvailableAt)
        {
            if (availableAt <= Now)
            {
                // A Dictionary allows removal during its enumeration; adding an entry here would
                // make the loop throw.
                Changing.SlotsAvailableAt.Remove(itemId);
                AnnouncePageOf(itemId);
            }
        }
    }

    private void AnnouncePageOf(int itemId)
    {
        // A stored id whose item is on no page is passed over.
        if (catalogue.StorePages.Find(page => page.Slots.Exists(slot => slot.Item.Id == itemId)) is { } changed)
        {
            host.Post(() => StoreListener?.OnStorePageUpdated(changed));
        }
    }

    private void Store()
    {
        if (_isChanged && _account is not null)
        {
            _isChanged = false;
            _vault.Save(_account, _profile);
        }
    }
}
