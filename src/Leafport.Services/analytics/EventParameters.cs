using System.Collections;

namespace Leafport.Services.Analytics;

/// <summary>The named values of one event, in order. An enumeration is sent as its member's name.</summary>
public sealed class EventParameters : IEnumerable<KeyValuePair<string, object>>
{
    private readonly OrderedDictionary<string, object> _values = [];

    public object this[string name]
    {
        get => _values[name];
        set => _values[name] = value is Enum member ? member.ToString() : value;
    }

    public void Add(string name, object value) => this[name] = value;

    public IEnumerator<KeyValuePair<string, object>> GetEnumerator() => _values.GetEnumerator();

    IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();
}
