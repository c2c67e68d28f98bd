namespace Leafport.Game.Laboratory;

// A breeding from start to end: the cards it deals, starting, hurrying and completing it, the card chosen at each tap, the
// extra tries and the end; and the lab seeds held, which go into it.
public sealed partial class SettingsLaboratory
{
    /// <summary>Cards a breeding deals: one for each possible reward and the new strain, the rest flasks.</summary>
    public const int CardCount = 8;

    public LabBreedingSetup? RecipeOf(SeedType first, SeedType second) =>
        AllLabBreedingRecips.Find(recipe => recipe.Ingredient01 == first && recipe.Ingredient02 == second)
        ?? AllLabBreedingRecips.Find(recipe => recipe.Ingredient01 == second && recipe.Ingredient02 == first);

    /// <summary>A fresh set of cards for the pair, each reward in a random place.</summary>
    public List<LabRewardData> DealRewards(SeedType first, SeedType second)
    {
        var recipe = RecipeOf(first, second);
        var entries = SaveText.Split(PossibleRewards, '/').ToList();
        if (recipe is not null && !SettingsWeedsAndSeeds.Current.IsSeedUnlocked(recipe.NewWeedUnlock))
        {
            entries.Add("NewSeed");
        }

        var cards = new LabRewardData?[CardCount];
        var free = Enumerable.Range(0, CardCount).ToList();
        foreach (var entry in entries.Take(CardCount))
        {
            var slot = free[Rng.Range(0, free.Count)];
            free.Remove(slot);
            cards[slot] = CardOf(entry, recipe);
        }

        return [.. cards.Select(card => card ?? FlaskCard())];
    }

    /// <summary>The weight of a record "name:weight_range": 1 without one, 0 for the new strain, which is drawn apart.</summary>
    public static int WeightOf(string entry, int fallback = 1)
    {
        if (entry.StartsWith("NewSeed", StringComparison.Ordinal))
        {
            return 0;
        }

        var weight = SaveText.Field(entry, ':', 1);
        return !weight.Contains('_') ? 1 : SaveText.Int(weight.Split('_')[0]) is not 0 and var value ? value : fallback;
    }

    /// <summary>The mansion holds no more strains: the new strain's card stays shut.</summary>
    public static bool IsLocked(LabRewardData card)
    {
        var weeds = SettingsWeedsAndSeeds.Current;
        return card is { LabRewardType: LabReward.NewSeedType, IsCollected: false }
            && weeds.MainLocationWeeds.Count(weed => weeds.IsSeedUnlocked(weed.Seed)) >= SettingsLuxury.Current.LimitForNewSeedBreeds();
    }

    /// <summary>Pays nothing yet: it checks the seeds, saves the cards shown and takes one lab seed of each strain.</summary>
    public bool TryStartBreeding(SeedType first, SeedType second, List<LabRewardData> cards)
    {
        var stores = SettingsStorageAndWarehouse.Current;
        var isEnough = first == second ? stores.GetPlayerStorageItemCount(LabSeedOf(first)) >= 2
            : stores.GetPlayerStorageItemCount(LabSeedOf(first)) >= 1 && stores.GetPlayerStorageItemCount(LabSeedOf(second)) >= 1;
        if (GetBreedingInProgress() is not null || first == SeedType.SeedTypeNone || second == SeedType.SeedTypeNone || !isEnough)
        {
            return false;
        }

        var record = LoadBreedingProgress() ?? new LabRewardsSetup();
        (record.State, record.Data) = (LabBreedingState.Breeding, Normalised(cards));
        record.BreedingProgress = $"{first}_{second}_{StaticVariables.CurrentDateTimeAsSaveValue()}";
        SaveBreedingProgress(record, isReset: false);
        stores.ChangePlayerStorageItemsCount(LabSeedOf(first), -1);
        stores.ChangePlayerStorageItemsCount(LabSeedOf(second), -1);
        return true;
    }

    /// <summary>The saved breeding, its cards made whole; null while nothing breeds.</summary>
    public LabRewardsSetup? RunningBreeding()
    {
        if (GetBreedingInProgress() is null || LoadBreedingProgress() is not { } record)
        {
            return null;
        }

        record.Data = Normalised(record.Data);
        return record;
    }

    /// <summary>The state of the breeding, with a breeding whose time has run out ready to complete. 1 s left counts as done.</summary>
    public LabBreedingState GetBreedingState()
    {
        if (RunningBreeding() is not { } record || GetBreedingInProgress() is not { } running)
        {
            return LabBreedingState.None;
        }

        // Read, not written: the save learns it when the player completes the breeding.
        return record.State == LabBreedingState.Breeding && running.SecondsLeft <= 1 ? LabBreedingState.ReadyToComplete : record.State;
    }

    /// <summary>Buds for the minutes left, at least one; nothing when an advert paid.</summary>
    public int GetBreedingSkipCost() => GetBreedingInProgress() is { } running
        ? Math.Max(1, (int)MathF.Floor((float)(running.SecondsLeft / 60) * BreedingPerMinuteSkipCost))
        : 0;

    public bool TrySkipBreeding(bool isVideoSkip)
    {
        if (GetBreedingState() != LabBreedingState.Breeding || GetBreedingInProgress() is not { } running)
        {
            return false;
        }

        var price = isVideoSkip ? 0 : GetBreedingSkipCost();
        var player = SettingsPlayer.Current;
        if (player.GetCurrencyValue(CurrenciesIds.Currency01) < price)
        {
            return false;
        }

        player.SpendCurrencyValue(CurrenciesIds.Currency01, (int)(running.SecondsLeft / 60), price, CurrencyAccuralType.SkipLabBreeding,
            CurrencyPurchaseType.SkipTimer);
        SetState(LabBreedingState.ReadyToComplete);
        SkipBreeding();
        return true;
    }

    /// <summary>Turns the cards face down for choosing.</summary>
    public bool TryCompleteBreeding()
    {
        if (GetBreedingState() != LabBreedingState.ReadyToComplete)
        {
            return false;
        }

        SetState(LabBreedingState.ChooseReward);
        return true;
    }

    /// <summary>
    /// Decides, at the tap, which unopened card the player wins, and moves it to the tapped place; -1 when no card may be
    /// opened now. The card is marked collected and a new strain unlocked at once; other rewards are granted by whoever shows them.
    /// </summary>
    public int TryOpenCard(int tapped)
    {
        if (GetBreedingState() != LabBreedingState.ChooseReward || RunningBreeding() is not { } record
            || tapped < 0 || tapped >= record.Data.Count || record.Data[tapped].IsCollected)
        {
            return -1;
        }

        var cards = record.Data;
        var chosen = GetRandomRewardIndex(record);
        (cards[tapped], cards[chosen]) = (cards[chosen], cards[tapped]);
        var card = cards[tapped];
        card.IsCollected = true;
        var opened = cards.Count(each => each.IsCollected);
        record.State = opened >= RewardCountToChoose && cards.Any(each => !each.IsCollected)
            ? LabBreedingState.CloseOrAnotherTry
            : LabBreedingState.ChooseReward;
        SaveBreedingProgress(record, isReset: false);
        if (card.LabRewardType == LabReward.NewSeedType)
        {
            SettingsWeedsAndSeeds.Current.ForceUnlockSeedType(card.RewardSeedType);
            GameEventsController.instance?.m_LabBreedNewStrainEvent.Invoke(card.RewardSeedType);
        }

        return tapped;
    }

    /// <summary>Whether one more card may be bought: some remain, and not only a shut one.</summary>
    public bool CanTryAgain() => GetBreedingState() == LabBreedingState.CloseOrAnotherTry && RunningBreeding() is { } record
        && record.Data.Where(card => !card.IsCollected).ToList() is { Count: > 0 } closed && !(closed is [var last] && IsLocked(last));

    public bool TryAnotherTry(bool isVideoSkip)
    {
        var price = isVideoSkip ? 0 : GetBreedingAnotherTryToGetRewardCost();
        var player = SettingsPlayer.Current;
        if (!CanTryAgain() || player.GetCurrencyValue(CurrenciesIds.Currency01) < price)
        {
            return false;
        }

        player.SpendCurrencyValue(CurrenciesIds.Currency01, 1, price, CurrencyAccuralType.LaboratoryRewardExtraTry, CurrencyPurchaseType.Buy);
        if (!isVideoSkip)
        {
            SetBreedingAnotherTryToGetRewardCost(isReset: false);
        }

        SetState(LabBreedingState.ChooseReward);
        return true;
    }

    /// <summary>Whether the cards have been chosen, so that the breeding may be put away.</summary>
    public bool CanEndBreeding() => GetBreedingState() switch
    {
        LabBreedingState.CloseOrAnotherTry => true,
        LabBreedingState.ChooseReward => RunningBreeding()?.Data.All(card => card.IsCollected) == true,
        _ => false,
    };

    public bool TryEndBreeding()
    {
        if (!CanEndBreeding())
        {
            return false;
        }

        SaveBreedingProgress(null, isReset: true);
        SetBreedingAnotherTryToGetRewardCost(isReset: true);
        return true;
    }

    public static string LabSeedOf(SeedType seed) => $"{ItemKeyPrefix}{seed}";

    /// <summary>The lab seeds held, strain by strain; a name that is no strain is left out.</summary>
    public static List<(SeedType Seed, int Count)> GetLabSeeds() =>
        [.. SettingsStorageAndWarehouse.Current.GetGoods(StorageType.StorageLabSeed)
            .Select(entry => (Seed: SaveText.TryEnum<SeedType>(entry.Name[ItemKeyPrefix.Length..], out var seed) ? seed : SeedType.SeedTypeNone, entry.Count))
            .Where(entry => entry.Seed != SeedType.SeedTypeNone && entry.Count > 0)];

    private void SetState(LabBreedingState state)
    {
        if (LoadBreedingProgress() is { } record)
        {
            record.State = state;
            SaveBreedingProgress(record, isReset: false);
        }
    }

    /// <summary>The candidates by weight, or the new strain when its chance comes up or it is the last card left.</summary>
    private int GetRandomRewardIndex(LabRewardsSetup record)
    {
        var cards = record.Data;
        var closed = Enumerable.Range(0, cards.Count).Where(slot => !cards[slot].IsCollected).ToList();
        var strain = closed.FirstOrDefault(slot => cards[slot].LabRewardType == LabReward.NewSeedType, -1);
        var candidates = closed.Count == 1 ? closed : closed.Where(slot => slot != strain).ToList();
        if (strain >= 0)
        {
            var chance = IsLocked(cards[strain]) ? 0 : GetNewSeedTypeChanceToUnlock(cards[strain].RewardSeedType) * record.CountOfFailedAttemptsToUnlockNewSeed;
            if (closed.Count == 1 || chance >= Rng.Range(1, 100))
            {
                return strain;
            }
        }

        var id = StaticVariables.GetRandomRewardId([.. candidates.Select(slot => new LabRewardTemplate { Id = slot, Weight = cards[slot].Weight })]);
        return id < 0 ? 0 : id;
    }

    private LabRewardData CardOf(string entry, LabBreedingSetup? recipe)
    {
        var card = entry switch
        {
            _ when entry.StartsWith("DropItem", StringComparison.Ordinal) => new LabRewardData
            {
                LabRewardType = LabReward.Item,
                RewardCount = 1,
                RewardItemType = SettingsItems.Current.GetItemFromSavedFormula(entry),
                RewardCurrencyType = CurrenciesIds.Currency06,
            },
            _ when entry.StartsWith("NewSeed", StringComparison.Ordinal) && recipe is not null => new LabRewardData
            {
                LabRewardType = LabReward.NewSeedType,
                RewardCount = 1,
                RewardSeedType = recipe.NewWeedUnlock,
                RewardCurrencyType = CurrenciesIds.Currency06,
            },
            _ when entry.StartsWith("Curr", StringComparison.Ordinal) => new LabRewardData
            {
                LabRewardType = LabReward.Currency,
                RewardCurrencyType = GetRewardCurrencyType(entry),
                RewardCount = entry.StartsWith("Currency", StringComparison.Ordinal) ? GetCurrencyRewardCount(entry) : 1,
            },
            _ => FlaskCard(),
        };
        card.Weight = IsLocked(card) ? 0 : WeightOf(entry);
        return card;
    }

    private LabRewardData FlaskCard() => new()
    {
        LabRewardType = LabReward.Currency,
        RewardCount = 1,
        RewardCurrencyType = CurrenciesIds.Currency06,
        Weight = BreedingDefaultWeight,
    };

    /// <summary>As many cards as the table has places, whatever a restored save held.</summary>
    private List<LabRewardData> Normalised(List<LabRewardData> cards) =>
        [.. cards.Take(CardCount), .. Enumerable.Range(0, Math.Max(0, CardCount - cards.Count)).Select(_ => FlaskCard())];
}
