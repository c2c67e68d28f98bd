using System.Text;
using Leafport.Services.Storage;

namespace Leafport.Services.Saves;

/// <summary>Preferences with a checksum beside each value. It shows damage and casual edits; it is no secret.</summary>
public sealed class ProtectedPreferences
{
    private const string ValueSuffix = "_Protected";
    private const string HashSuffix = "_ProtectedHash";
    private const int HashBytes = 8;

    private readonly Preferences _plain;
    private readonly Dictionary<string, string> _verified = [];
    private readonly Dictionary<string, (string Value, string Hash)> _plainKeys = [];
    private byte[] _hashInput = new byte[256];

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
            var (valueKey, hashKey) = PlainKeys(key);
            _plain.Set(valueKey, value);
            _plain.Set(hashKey, Hash(key, value));
        }
    }

    public void Delete(string key)
    {
        _verified.Remove(key);
        var (valueKey, hashKey) = PlainKeys(key);
        _plain.Delete(hashKey);
        _plain.Delete(valueKey);
    }

    // Values are set many times a second, so the names beside them are made once.
    private (string Value, string Hash) PlainKeys(string key)
    {
        if (!_plainKeys.TryGetValue(key, out var keys))
        {
            _plainKeys[key] = keys = (key + ValueSuffix, key + HashSuffix);
        }

        return keys;
    }

    /// <summary>The first bytes of SHA-256 over "key\nvalue" in UTF-8, in hexadecimal.</summary>
    private string Hash(string key, string value)
    {
        var length = Encoding.UTF8.GetMaxByteCount(key.Length + 1 + value.Length);
        if (length > _hashInput.Length)
        {
            _hashInput = new byte[Math.Max(length, _hashInput.Length * 2)];
        }

        var written = Encoding.UTF8.GetBytes(key, _hashInput);
        _hashInput[written++] = (byte)'\n';
        written += Encoding.UTF8.GetBytes(value, _hashInput.AsSpan(written));
        Span<byte> hash = stackalloc byte[Sha256.HashSizeInBytes];
        Sha256.HashData(_hashInput.AsSpan(0, written), hash);
        return Convert.ToHexString(hash[..HashBytes]);
    }
}
