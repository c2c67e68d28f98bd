/*
 * Builds an object by walking a tree of YAML nodes and the target type together. Bind picks a
 * method by the kind of node, and the methods for sequences and mappings call Bind again for each
 * child, so values are finished from the inside out. Bind is also where conversion errors gain a
 * file and line.
 */
using System.Collections;
using System.Collections.Concurrent;
using System.Reflection;
using YamlDotNet.Core;
using YamlDotNet.RepresentationModel;

namespace Leafport.Engine;

/// <summary>
/// Fills objects from parsed YAML. It stands in for the library's deserialiser because the lint needs the line of every
/// value, and because a parsed document can then be shared by all the worlds of a test run.
/// </summary>
internal sealed class YamlBinder(ContentLibrary content, string file, Action<object, ContentLocation>? observer)
{
    /// <summary>
    /// Shared by all binders, which may run on several threads, so the reflection need not be
    /// repeated for each object.
    /// </summary>
    private static readonly ConcurrentDictionary<Type, Dictionary<string, MemberInfo>> MembersByType = new();

    public object? Bind(Type type, YamlNode node)
    {
        // Only an unquoted ~ is null; a quoted one is text. The observer does not hear of it, and
        // a member of a value type is set to its default: 0 for a float, whatever its initialiser
        // says.
        if (node is YamlScalarNode { Style: ScalarStyle.Plain, Value: "~" })
        {
            return null;
        }

        var location = new ContentLocation(file, node.Start.Line);
        type = Nullable.GetUnderlyingType(type) ?? type;
        object value;
        try
        {
            value = node switch
            {
                YamlScalarNode scalar => BindScalar(type, scalar.Value ?? ""),
                YamlSequenceNode sequence => BindSequence(type, sequence),
                _ => BindMapping(type, (YamlMappingNode)node),
            };
        }
        catch (Exception exception) when (exception is FormatException or OverflowException or InvalidCastException or ArgumentException)
        {
            // A ContentException from a nested Bind is not caught here, so the message keeps the
            // line of the innermost value that failed.
            throw new ContentException(location, exception.Message);
        }

        observer?.Invoke(value, location);
        return value;
    }

    /// <summary>
    /// Properties with init setters count as writable to reflection, so they can be filled too.
    /// DistinctBy leaves one member where a derived type hides another of the same name, on which
    /// ToDictionary would throw.
    /// </summary>
    private static Dictionary<string, MemberInfo> WritableMembers(Type type) => type.GetMembers(BindingFlags.Instance | BindingFlags.Public)
        .Where(member => member is FieldInfo or PropertyInfo { CanWrite: true })
        .DistinctBy(member => member.Name)
        .ToDictionary(member => member.Name);

    /// <summary>
    /// The IsDefined test comes first because Enum.Parse alone would also take numbers and
    /// comma-separated names.
    /// </summary>
    private object BindScalar(Type type, string text) => type switch
    {
        { IsEnum: true } => Enum.IsDefined(type, text) ? Enum.Parse(type, text) : throw new FormatException($"'{text}' is no {type.Name}."),
        _ when type == typeof(Sprite) => new Sprite(text),
        _ when type == typeof(Term) => new Term(text),
        _ when type == typeof(Color) => Palette.Of(content).Resolve(text),
        _ => Convert.ChangeType(text, type, CultureInfo.InvariantCulture),
    };

    private object BindSequence(Type type, YamlSequenceNode sequence)
    {
        if (type == typeof(Vector2) || type == typeof(Rect))
        {
            // Going through float[] sends each number through Bind, so a bad one is reported at
            // its own line.
            return (float[])BindSequence(typeof(float[]), sequence) switch
            {
                [var x, var y] when type == typeof(Vector2) => new Vector2(x, y),
                [var left, var bottom, var width, var height] when type == typeof(Rect) => (object)new Rect(left, bottom, width, height),
                _ => throw new FormatException($"Wrong count of numbers for a {type.Name}."),
            };
        }

        // An array gives its element type and a List its single type argument; a dictionary has
        // two and is refused.
        var element = type.GetElementType() ?? (type.GenericTypeArguments is [var only] ? only : null)
            ?? throw new FormatException($"A list cannot be read as {type.Name}.");
        var items = Array.CreateInstance(element, sequence.Children.Count);
        for (var i = 0; i < items.Length; i++)
        {
            items.SetValue(Bind(element, sequence.Children[i]), i);
        }

        // An array also serves for interfaces such as IReadOnlyList. Other types need a
        // constructor that takes the items, passed here as one argument.
        return type.IsInstanceOfType(items) ? items : Activator.CreateInstance(type, [items])!;
    }

    private object BindMapping(Type type, YamlMappingNode mapping)
    {
        if (type == typeof(string) || type.IsArray || type.IsAbstract)
        {
            throw new FormatException($"A mapping cannot be read as {type.Name}.");
        }

        // Starts from the type's own defaults, so members that the mapping leaves out keep their
        // initial values.
        var target = Activator.CreateInstance(type)!;
        foreach (var (key, node) in mapping.Children)
        {
            if (target is IDictionary dictionary)
            {
                // Add throws when two keys bind to equal values, and Bind reports that at the line
                // where the mapping starts.
                dictionary.Add(Bind(type.GenericTypeArguments[0], key)!, Bind(type.GenericTypeArguments[1], node));
                continue;
            }

            switch (MembersByType.GetOrAdd(type, WritableMembers).GetValueOrDefault(key.ToString()))
            {
                case FieldInfo field:
                    field.SetValue(target, Bind(field.FieldType, node));
                    break;
                case PropertyInfo property:
                    property.SetValue(target, Bind(property.PropertyType, node));
                    break;
                default:
                    // Thrown with the key's own line, which Bind lets through; a FormatException
                    // would be given the line of the whole mapping.
                    throw new ContentException(new ContentLocation(file, key.Start.Line), $"{type.Name} has no field '{key}'.");
            }
        }

        return target;
    }
}
