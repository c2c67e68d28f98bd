namespace Leafport.Game.Daily;

/// <summary>The mansion's two saved records as live objects, which callers change in place. Assigning one saves it.</summary>
public sealed class MansionDataCache
{
    private readonly Entry<BoughtItemDataCollection> _bought = new(SettingsLuxury.LuxuryBoughtItemsSaveKey);
    private readonly Entry<ItemOnPlateDataCollection> _layout = new(SettingsLuxury.LuxuryItemOnPlateDataCollectionSaveKey);

    public BoughtItemDataCollection BoughtMansionItems { get => _bought.Load(); set => _bought.Save(value); }

    public ItemOnPlateDataCollection ItemOnPlateDataCollection { get => _layout.Load(); set => _layout.Save(value); }

    /// <summary>Holds its record until someone else writes the key, as a restore or a reset does.</summary>
    private sealed class Entry<T>(string key) where T : class, new()
    {
        private T? _record;
        private string? _savedText;

        public T Load()
        {
            if (_record is null || SaveText.Load(key) != _savedText)
            {
                _record = SaveText.LoadOrCreateJson<T>(key);
                _savedText = SaveText.Load(key);
            }

            return _record;
        }

        public void Save(T record)
        {
            (_record, _savedText) = (record, SaveText.ToJson(record));
            SettingsPlayer.SaveGameKeyString(key, _savedText);
        }
    }
}
