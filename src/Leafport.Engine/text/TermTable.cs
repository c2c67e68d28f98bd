namespace Leafport.Engine;

/// <summary>Translated texts by key. A language is a folder of flat YAML maps under "text/"; English fills its gaps.</summary>
public sealed class TermTable(ContentLibrary content)
{
    public const string FallbackLanguage = "English";

    /// <summary>The keys of a language's separators: "1.234.567" and "2,5" in German, "1 234 567" in Russian.</summary>
    public const string ThousandsSeparatorKey = "Numbers/Thousands", DecimalSeparatorKey = "Numbers/Decimal";

    private readonly Dictionary<string, Dictionary<string, string>> _languages = [];
    private readonly HashSet<string> _reported = [];

    // Every label with a term follows the language, in a set: as listeners of an event, each label made or let go of would
    // copy the whole list of thousands, a speech bubble that closes among them.
    private readonly HashSet<Label> _labels = [];

    private NumberFormatInfo? _numbers;

    public event Action? LanguageChanged;

    public string Language
    {
        get;
        set
        {
            if (field != value)
            {
                (field, _numbers) = (value, null);
                foreach (var label in _labels.ToArray())
                {
                    label.Retranslate();
                }

                LanguageChanged?.Invoke();
            }
        }
    } = FallbackLanguage;

    /// <summary>
    /// How the language writes the numbers a player reads. Never for what is saved, logged or sent: those stay in the invariant
    /// culture, so that a save reads the same in every language.
    /// </summary>
    public NumberFormatInfo Numbers => _numbers ??= NumberFormatInfo.ReadOnly(new NumberFormatInfo
    {
        NumberGroupSeparator = Get(ThousandsSeparatorKey),
        NumberDecimalSeparator = Get(DecimalSeparatorKey),
        PercentGroupSeparator = Get(ThousandsSeparatorKey),
        PercentDecimalSeparator = Get(DecimalSeparatorKey),
    });

    /// <summary>Has <paramref name="label"/> show its term in each new language, until it is let go of.</summary>
    internal void Follow(Label label) => _labels.Add(label);

    internal void LetGo(Label label) => _labels.Remove(label);

    /// <summary>Whether the language has any texts of its own.</summary>
    public bool HasTexts(string language) => Table(language).Count > 0;

    public bool Has(string key) => Table(Language).ContainsKey(key) || Table(FallbackLanguage).ContainsKey(key);

    /// <summary>The text for <paramref name="key"/>; the key itself, reported once, when there is none.</summary>
    public string Get(string key)
    {
        if (Table(Language).TryGetValue(key, out var text))
        {
            return text;
        }

        if (Table(FallbackLanguage).TryGetValue(key, out text))
        {
            if (Language != FallbackLanguage && _reported.Add($"{Language}/{key}"))
            {
                Log.ContentFault($"No {Language} text for '{key}'; the English one stands in");
            }

            return text;
        }

        if (_reported.Add(key))
        {
            Log.ContentFault($"Missing term '{key}'");
        }

        return key;
    }

    /// <summary>Whether the text is that key's in any language used so far.</summary>
    internal bool WasTranslationOf(string key, string text) => _languages.Values.Any(table => table.GetValueOrDefault(key) == text);

    private Dictionary<string, string> Table(string language)
    {
        if (!_languages.TryGetValue(language, out var table))
        {
            _languages[language] = table = [];
            foreach (var file in language.Length > 0 ? content.List($"text/{language}") : [])
            {
                foreach (var (key, text) in content.LoadShared<Dictionary<string, string>>(file))
                {
                    table[key] = text;
                }
            }
        }

        return table;
    }
}
