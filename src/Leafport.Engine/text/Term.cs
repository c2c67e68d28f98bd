namespace Leafport.Engine;

/// <summary>The key of a translated text, as content and code refer to it. An empty key reads as no text.</summary>
public readonly record struct Term(string Key)
{
    public bool IsEmpty => string.IsNullOrEmpty(Key);

    /// <summary>The text in the current language.</summary>
    public string Text => IsEmpty ? "" : World.Current.Terms.Get(Key);

    public static implicit operator Term(string key) => new(key);

    /// <summary>The text with <paramref name="placeholder"/> replaced by <paramref name="value"/>.</summary>
    public string With(object value, string placeholder = "<variable>") =>
        Text.Replace(placeholder, Convert.ToString(value, CultureInfo.InvariantCulture), StringComparison.Ordinal);

    /// <summary>As the other, without boxing the count: timers and counters are filled in every second.</summary>
    public string With(int value, string placeholder = "<variable>") =>
        Text.Replace(placeholder, value.ToString(CultureInfo.InvariantCulture), StringComparison.Ordinal);

    public override string ToString() => Text;
}
