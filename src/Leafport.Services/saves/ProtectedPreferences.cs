using System.Security.Cryptography;
using System.Text;

namespace Leafport.Services.Saves;

/// <summary>Preferences with a checksum beside each value. It shows damage and casual edits; it is no secret.</summary>
public sealed class ProtectedPreferences
{
    private const string ValueSuffix = "_Protected";
    private const string HashSuffix = "_ProtectedHash";
    private const int HashBytes = 8;

    private readonly Preferences _plain;
    private readonly Dictionary<string, string> _verified = [];

    /// <param name="plain">Where the values and their checksums lie.</param>
    /// <param name="onMismatch">Hears of each key and value that fails its checksum; such a key reads as absent.</param>
    internal ProtectedPreferences(Preferences plain, Action<string, string> onMismatch)
    {
        _plain = plain;
        foreach (var entry in plain.Keys.Where(entry => entry.EndsWith(ValueSuffix, StringComparison.Ordinal)).ToList())
        {
            var (key, value) = (entry[..^ValueSuffix.Length], plain.Get(entry) ?? "");
            if (plain.Get(key + HashSuffix) == Hash(key, value))
            {
                _verified[key] = value;
            }
            else
            {
                onMismatch(key, value);
                Delete(key);
            }
        }
    }

    public IReadOnlyCollection<string> Keys => _verified.Keys;

    public string? Get(string key) => _verified.GetValueOrDefault(key);

    public void Set(string key, string value)
    {
        if (Get(key) != value)
        {
            _verified[key] = value;
            _plain.Set(key + ValueSuffix, value);
            _plain.Set(key + HashSuffix, Hash(key, value));
        }
    }

    public void Delete(string key)
    {
        _verified.Remove(key);
        _plain.Delete(key + HashSuffix);
        _plain.Delete(key + ValueSuffix);
    }

    private static string Hash(string key, string value) =>
        Convert.ToHexString(SHA256.HashData(Encoding.UTF8.GetBytes($"{key}\n{value}")), 0, HashBytes);
}
