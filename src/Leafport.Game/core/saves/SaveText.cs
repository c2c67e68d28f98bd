using System.Text.Json;

namespace Leafport.Game.Core;

/// <summary>
/// Reads saved strings without ever throwing. Absent text (null, empty, "none") quietly gives the fallback; unreadable text
/// gives it too, but is logged and a copy of the value it came from is kept aside.
/// </summary>
public static class SaveText
{
    public const string None = StaticVariables.NoneKeyName;

    public static bool IsNone([System.Diagnostics.CodeAnalysis.NotNullWhen(false)] string? text) =>
        string.IsNullOrEmpty(text) || text.StartsWith(None, StringComparison.Ordinal);

    public static int Int(string? text, int fallback = 0) =>
        int.TryParse(text, NumberStyles.Integer, CultureInfo.InvariantCulture, out var value) ? value : Fail(text, fallback);

    public static long Long(string? text, long fallback = 0) =>
        long.TryParse(text, NumberStyles.Integer, CultureInfo.InvariantCulture, out var value) ? value : Fail(text, fallback);

    public static float Float(string? text, float fallback = 0) =>
        float.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out var value) && float.IsFinite(value)
            ? value
            : Fail(text, fallback);

    /// <summary>Reads "true" or "false" in any case.</summary>
    public static bool Bool(string? text, bool fallback = false) => bool.TryParse(text, out var value) ? value : Fail(text, fallback);

    /// <summary>Reads a save stamp; the fallback is "never" unless another is given.</summary>
    public static DateTime Date(string? text, DateTime fallback = default) =>
        DateTime.TryParseExact(text, StaticVariables.TimeStampFormatKey, CultureInfo.InvariantCulture, DateTimeStyles.None, out var value)
            ? value
            : Fail(text, fallback);

    /// <summary>Reads a member by its exact name.</summary>
    public static T Enum<T>(string? text, T fallback = default) where T : struct, Enum =>
        TryEnum(text, out T value) ? value : Fail(text, fallback);

    /// <inheritdoc cref="Enum{T}(string?, T)"/>
    public static T Enum<T>(ReadOnlySpan<char> text, T fallback = default) where T : struct, Enum =>
        Members<T>.BySpan.TryGetValue(text, out var value) ? value : Fail(text, fallback);

    /// <summary>Whether the text is a member's exact name. It reports nothing, so it suits names that may be of another kind.</summary>
    public static bool TryEnum<T>(string? text, out T value) where T : struct, Enum => Members<T>.ByName.TryGetValue(text ?? "", out value);

    /// <summary>The parts of a list; none for absent text.</summary>
    public static string[] Split(string? text, char separator = '/') => IsNone(text) ? [] : text.Split(separator);

    /// <summary>One part of a separated text, or <paramref name="fallback"/> when it has too few.</summary>
    public static string Field(string? text, char separator, int index, string fallback = None) =>
        text is not null && TryField(text, separator, index, out var range) ? text[range] : Fail(text, fallback);

    /// <summary><see cref="Field"/> without making the part a string of its own.</summary>
    public static ReadOnlySpan<char> FieldSpan(ReadOnlySpan<char> text, char separator, int index, string fallback = None)
    {
        if (TryField(text, separator, index, out var range))
        {
            return text[range];
        }

        Fail(text, 0);
        return fallback;
    }

    /// <summary>
    /// <see cref="Int(string?, int)"/> of <see cref="Field"/>, without making the part a string of its own: for readers that
    /// run every frame.
    /// </summary>
    public static int IntField(ReadOnlySpan<char> text, char separator, int index, int fallback = 0)
    {
        if (!TryField(text, separator, index, out var range))
        {
            return Fail(text, fallback);
        }

        return int.TryParse(text[range], NumberStyles.Integer, CultureInfo.InvariantCulture, out var value)
            ? value
            : Fail(text[range], fallback);
    }

    /// <summary><see cref="Enum{T}"/> of <see cref="Field"/>, without making the part a string of its own.</summary>
    public static T EnumField<T>(ReadOnlySpan<char> text, char separator, int index, T fallback = default) where T : struct, Enum
    {
        if (!TryField(text, separator, index, out var range))
        {
            return Fail(text, fallback);
        }

        return Members<T>.BySpan.TryGetValue(text[range], out var value) ? value : Fail(text[range], fallback);
    }

    /// <summary>Reads "name:count/name:count", skipping bad entries. A count below zero is reported and read as zero.</summary>
    public static List<(string Name, int Count)> Counts(string? text, char entrySeparator = '/', char countSeparator = ':')
    {
        var counts = new List<(string, int)>();
        foreach (var entry in Split(text, entrySeparator))
        {
            if (entry.Split(countSeparator) is [{ Length: > 0 } name, var digits]
                && int.TryParse(digits, NumberStyles.Integer, CultureInfo.InvariantCulture, out var count))
            {
                if (count < 0)
                {
                    ReportUnreadable(entry);
                }

                counts.Add((name, Math.Max(count, 0)));
            }
            else
            {
                ReportUnreadable(entry);
            }
        }

        return counts;
    }

    /// <summary>Writes what <see cref="Counts"/> reads; "none" for an empty list.</summary>
    public static string JoinCounts<TName>(IEnumerable<(TName Name, int Count)> counts, char entrySeparator = '/',
        char countSeparator = ':') =>
        Join(counts.Select(entry => $"{entry.Name}{countSeparator}{entry.Count}"), entrySeparator);

    /// <summary>Writes what <see cref="Split"/> reads; "none" for an empty list.</summary>
    public static string Join<T>(IEnumerable<T> parts, char separator = '/') =>
        string.Join(separator, parts) is { Length: > 0 } text ? text : None;

    /// <summary>Reads a record; null when absent or unreadable. A missing or null member keeps its initial value.</summary>
    public static T? Json<T>(string? text) where T : class
    {
        try
        {
            return IsNone(text) ? null : JsonSerializer.Deserialize<T>(text, SaveJsonFormat.Options) ?? Fail<T?>(text, null);
        }
        catch (JsonException)
        {
            return Fail<T?>(text, null);
        }
    }

    /// <summary>Writes public fields and settable properties in declared order; mark computed ones [JsonIgnore].</summary>
    public static string ToJson<T>(T record) => JsonSerializer.Serialize(record, SaveJsonFormat.Options);

    public static string Load(string key) => SettingsPlayer.LoadGameKeyString(key);

    public static int LoadInt(string key, int fallback = 0) => Int(Load(key), fallback);

    public static bool LoadBool(string key, bool fallback = false) => Bool(Load(key), fallback);

    /// <summary>A figure that cannot be below zero: one that is, is reported and read as zero, as unreadable text is.</summary>
    public static int LoadCount(string key)
    {
        var text = Load(key);
        var count = Int(text);
        return count < 0 ? Fail(text, 0) : count;
    }

    public static T? LoadJson<T>(string key) where T : class => Json<T>(Load(key));

    /// <summary>The saved record, or a new one, which is saved at once.</summary>
    public static T LoadOrCreateJson<T>(string key, Func<T> create) where T : class
    {
        if (LoadJson<T>(key) is not { } record)
        {
            SaveJson(key, record = create());
        }

        return record;
    }

    /// <inheritdoc cref="LoadOrCreateJson{T}(string, Func{T})"/>
    public static T LoadOrCreateJson<T>(string key) where T : class, new() => LoadOrCreateJson(key, () => new T());

    /// <summary>The saved text, or a new one, which is saved at once.</summary>
    public static string LoadOrCreate(string key, Func<string> create)
    {
        if (IsNone(Load(key)))
        {
            SettingsPlayer.SaveGameKeyString(key, create());
        }

        return Load(key);
    }

    public static void SaveInt(string key, long value) =>
        SettingsPlayer.SaveGameKeyString(key, value.ToString(CultureInfo.InvariantCulture));

    /// <summary>Writes what <see cref="LoadBool"/> reads.</summary>
    public static void SaveBool(string key, bool value) => SettingsPlayer.SaveGameKeyString(key, value ? "true" : "false");

    public static void SaveJson<T>(string key, T record) => SettingsPlayer.SaveGameKeyString(key, ToJson(record));

    /// <summary>For readers of their own formats: logs the text, once, and keeps the saved values that hold it aside.</summary>
    public static void ReportUnreadable(string? text)
    {
        if (!IsNone(text))
        {
            World.Current.State<UnreadableValues>().Report(text);
        }
    }

    private static bool TryField(ReadOnlySpan<char> text, char separator, int index, out Range field)
    {
        var position = 0;
        foreach (var range in text.Split(separator))
        {
            if (position++ == index)
            {
                field = range;
                return true;
            }
        }

        field = default;
        return false;
    }

    /// <summary>As <see cref="Fail{T}(string?, T)"/>; the text becomes a string only when there is something to report.</summary>
    private static T Fail<T>(ReadOnlySpan<char> text, T fallback)
    {
        if (!text.IsEmpty && !text.StartsWith(None, StringComparison.Ordinal))
        {
            ReportUnreadable(text.ToString());
        }

        return fallback;
    }

    private static T Fail<T>(string? text, T fallback)
    {
        ReportUnreadable(text);
        return fallback;
    }

    private static class Members<T> where T : struct, Enum
    {
        public static readonly Dictionary<string, T> ByName = System.Enum.GetNames<T>().ToDictionary(name => name, System.Enum.Parse<T>);

        public static readonly Dictionary<string, T>.AlternateLookup<ReadOnlySpan<char>> BySpan =
            ByName.GetAlternateLookup<ReadOnlySpan<char>>();
    }
}
