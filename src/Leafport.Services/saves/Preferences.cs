namespace Leafport.Services.Saves;

/// <summary>Strings by key, held in memory. It remembers which keys changed until the store commits them.</summary>
public sealed class Preferences
{
    private readonly Dictionary<string, string> _values = [];

    public IReadOnlyCollection<string> Keys => _values.Keys;

    internal HashSet<string> ChangedKeys { get; } = [];

    public string? Get(string key) => _values.GetValueOrDefault(key);

    public void Set(string key, string value)
    {
        if (Get(key) != value)
        {
            _values[key] = value;
            ChangedKeys.Add(key);
        }
    }

    public void Delete(string key)
    {
        if (_values.Remove(key))
        {
            ChangedKeys.Add(key);
        }
    }
}
