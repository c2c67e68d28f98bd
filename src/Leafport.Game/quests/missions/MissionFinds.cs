namespace Leafport.Game.Quests;

/// <summary>What a trip has gathered: a "currency:total" for each currency, and the id of every item and citizen card.</summary>
public sealed class MissionFinds
{
    private readonly List<string> _entries;

    private MissionFinds(List<string> entries) => _entries = entries;

    public int ItemCount => _entries.Count(entry => SaveText.TryEnum(entry, out ItemIds _));

    /// <summary>The items and citizen cards, in the order they were found.</summary>
    public IEnumerable<string> CardIds => _entries.Where(entry => !entry.StartsWith("Curr", StringComparison.Ordinal));

    public static MissionFinds Load(MissionType mission) =>
        new([.. SaveText.Split(SaveText.Load(mission + SettingsMissions.MissionRewardsSaveKey))]);

    public void Save(MissionType mission) =>
        SettingsPlayer.SaveGameKeyString(mission + SettingsMissions.MissionRewardsSaveKey, SaveText.Join(_entries));

    /// <summary>The cap holds from the second find of a currency on.</summary>
    public void AddCurrency(CurrenciesIds currency, int count, int cap)
    {
        var index = _entries.FindIndex(entry => entry.StartsWith(currency.ToString(), StringComparison.Ordinal));
        if (index < 0)
        {
            _entries.Add($"{currency}:{count}");
        }
        else
        {
            _entries[index] = $"{currency}:{Math.Min((long)TotalOf(_entries[index]) + count, cap)}";
        }
    }

    /// <summary>A citizen carries one item or card for each point of strength, and always the trip's very first find.</summary>
    public bool TryCarry(string id, float strength)
    {
        var hasRoom = _entries.Count == 0 || strength >= _entries.Count(entry => !entry.StartsWith("Curr", StringComparison.Ordinal)) + 1;
        if (hasRoom)
        {
            _entries.Add(id);
        }

        return hasRoom;
    }

    public void Grant()
    {
        foreach (var entry in _entries)
        {
            if (SaveText.TryEnum(entry.Split(':')[0], out CurrenciesIds currency))
            {
                SettingsPlayer.Current.EarnCurrencyValue(currency, TotalOf(entry), AccrualType.Earned, CurrencyAccuralType.Mission);
            }
            else if (SaveText.TryEnum(entry, out ItemIds _))
            {
                StaticVariables.GrantReward(entry, 1, CurrencyAccuralType.Mission);
            }
            else if (SaveText.TryEnum(entry, out CitizenId citizen))
            {
                SettingsCitizens.Current.AddCollectionCitizenItem(citizen, 1);
            }
            else
            {
                SaveText.ReportUnreadable(entry);
            }
        }
    }

    /// <summary>What the trip has found of a currency so far.</summary>
    public int TotalOf(CurrenciesIds currency) =>
        _entries.LastOrDefault(entry => entry.StartsWith(currency.ToString(), StringComparison.Ordinal)) is { } entry ? TotalOf(entry) : 0;

    private static int TotalOf(string entry) => SaveText.Int(SaveText.Field(entry, ':', 1));
}
