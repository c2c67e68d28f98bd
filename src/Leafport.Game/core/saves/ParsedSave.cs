namespace Leafport.Game.Core;

/// <summary>
/// A saved value that is read many times a second, parsed again only when its text is another: after a write, a reset, or the
/// backend's copy replacing the save. What it gives is shared, so readers must not change it.
/// </summary>
public sealed class ParsedSave<T>(string key, Func<string, T> parse)
{
    private string? _text;
    private T? _value;

    public T Value
    {
        get
        {
            if (_text is null || SaveText.Load(key) != _text)
            {
                _value = parse(SaveText.Load(key));

                // Read again, since parsing may write a first value.
                _text = SaveText.Load(key);
            }

            return _value!;
        }
    }

    /// <summary>Takes <paramref name="value"/> as the reading of <paramref name="text"/>, just written, so that it is not parsed again.</summary>
    public void Keep(string text, T value)
    {
        if (SaveText.Load(key) == text)
        {
            (_text, _value) = (text, value);
        }
    }
}
