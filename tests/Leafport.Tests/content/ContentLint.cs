using System.Reflection;
using System.Runtime.CompilerServices;

namespace Leafport.Tests.Content;

/// <summary>Every settings asset, loaded with the file and line of each value, and the problems found in them.</summary>
public sealed class ContentLint
{
    private readonly Dictionary<object, ContentLocation> _locations = new(ReferenceEqualityComparer.Instance);
    private readonly List<(object Value, ContentLocation Location)> _values = [];
    private readonly List<string> _problems = [];

    public ContentLint()
    {
        foreach (var type in GameTypes.Where(type => type.IsSubclassOf(typeof(SettingsBase)) && !type.IsAbstract))
        {
            try
            {
                World.Current.Content.Load(type, SettingsAndDataController.ResourcePathOf(type), (value, location) =>
                {
                    _values.Add((value, location));
                    _locations[value] = location;
                });
            }
            catch (ContentException exception)
            {
                LoadFailures.Add(exception.Message);
            }
        }
    }

    public static Type[] GameTypes => typeof(SettingsBase).Assembly.GetTypes();

    /// <summary>Kept apart from the other problems, so that one broken file doesn't fail every feature's check.</summary>
    public List<string> LoadFailures { get; } = [];

    /// <summary>The lint's own copy of an asset, whose rows it can place.</summary>
    public T Asset<T>() where T : SettingsBase => Written<T>().Single().Value;

    /// <summary>Every value of that type that stands in a settings file.</summary>
    public IEnumerable<(T Value, ContentLocation Location)> Written<T>() =>
        _values.Where(entry => entry.Value is T).Select(entry => ((T)entry.Value, entry.Location));

    /// <summary>Every value of that type that a row or an asset holds or computes, alone or in a list.</summary>
    public IEnumerable<(T Value, ContentLocation Location)> Offered<T>() => Written<T>().Concat(
        from row in _values
        where row.Value.GetType().Assembly == typeof(SettingsBase).Assembly
        from value in MembersOf<T>(row.Value, problem => Report(row.Location, problem))
        select (value, row.Location));

    public void Report(ContentLocation location, string problem) => _problems.Add($"{location}: {problem}");

    /// <summary>Reports the row, list or asset when the rule is broken, quoting the rule's own code unless given words.</summary>
    public void Require(object row, bool rule, [CallerArgumentExpression(nameof(rule))] string expected = "")
    {
        if (!rule)
        {
            Report(_locations.GetValueOrDefault(row), $"expected {expected}");
        }
    }

    /// <summary>Requires exactly one row for each member of an id enumeration, but for its first, the "none" member.</summary>
    public void RequireOneRowEach<TRow, TId>(IEnumerable<TRow> rows, Func<TRow, TId> idOf) where TId : struct, Enum
    {
        var byId = rows.ToLookup(idOf);
        foreach (var id in Enum.GetValues<TId>().Skip(1))
        {
            Require(rows, byId[id].Count() == 1, $"one row for {id}");
        }
    }

    public void RequireRising(object row, IEnumerable<int> values, bool allowRepeats = false,
        [CallerArgumentExpression(nameof(values))] string name = "") =>
        Require(row, values.Zip(values.Skip(1)).All(pair => pair.First < pair.Second || (allowRepeats && pair.First == pair.Second)),
            $"{name} to rise");

    public void AssertClean()
    {
        var problems = _problems.Distinct().ToList();
        Assert.True(problems.Count == 0, $"{problems.Count} problems:\n{string.Join('\n', problems)}");
    }

    private static IEnumerable<T> MembersOf<T>(object row, Action<string> report)
    {
        return row.GetType().GetMembers(BindingFlags.Public | BindingFlags.Instance)
            .Select(member => member switch
            {
                FieldInfo field when Holds<T>(field.FieldType) => field.GetValue(row),
                PropertyInfo property when Holds<T>(property.PropertyType) && property.GetIndexParameters() is [] => Read(property),
                _ => null,
            })
            .SelectMany(value => value is T one ? [one] : value as IEnumerable<T> ?? []);

        // A value that the row computes can fail on what it refers to, such as a model that nobody has drawn.
        object? Read(PropertyInfo property)
        {
            try
            {
                return property.GetValue(row);
            }
            catch (TargetInvocationException exception) when (exception.InnerException is { } fault)
            {
                report(fault.Message);
                return null;
            }
        }
    }

    private static bool Holds<T>(Type type) =>
        (Nullable.GetUnderlyingType(type) ?? type) == typeof(T) || type.IsAssignableTo(typeof(IEnumerable<T>));
}
