using System.Collections;
using System.Reflection;
using YamlDotNet.RepresentationModel;

namespace Leafport.Game.Devtools;

/// <summary>Reading and writing the values of a settings tree as the workbook's texts.</summary>
public static class BalanceNodes
{
    public static YamlNode? Field(YamlMappingNode entry, string name) =>
        entry.Children.TryGetValue(new YamlScalarNode(name), out var node) ? node : null;

    public static void Set(YamlMappingNode entry, string name, YamlNode value) => entry.Children[new YamlScalarNode(name)] = value;

    /// <summary>The list under that name, made empty when there was none.</summary>
    public static YamlSequenceNode Sequence(YamlMappingNode entry, string name)
    {
        if (Field(entry, name) is YamlSequenceNode sequence)
        {
            return sequence;
        }

        Set(entry, name, sequence = new YamlSequenceNode());
        return sequence;
    }

    /// <summary>The type of a field or property that the binder fills.</summary>
    /// <exception cref="ArgumentException">The type has no such member.</exception>
    public static Type MemberType(Type owner, string name) =>
        owner.GetMember(name, BindingFlags.Instance | BindingFlags.Public).FirstOrDefault() switch
        {
            FieldInfo field => field.FieldType,
            PropertyInfo { CanWrite: true } property => property.PropertyType,
            _ => throw new ArgumentException($"{owner.Name} has no field '{name}'."),
        };

    public static object? MemberValue(object? owner, string name) =>
        owner?.GetType().GetMember(name, BindingFlags.Instance | BindingFlags.Public).FirstOrDefault() switch
        {
            FieldInfo field => field.GetValue(owner),
            PropertyInfo property => property.GetValue(owner),
            _ => null,
        };

    public static Type ElementType(Type list) => list.GetElementType() ?? (list.GenericTypeArguments is [var only] ? only : typeof(object));

    /// <summary>Whether a value of that type is written as a list of parts, such as "2/4/8".</summary>
    public static bool IsList(Type type) => type != typeof(string) && (type.IsArray || type.IsGenericType
        && typeof(IEnumerable).IsAssignableFrom(type) || type == typeof(Vector2));

    /// <summary>A cell's text as the node that the binder reads for that type.</summary>
    public static YamlNode NodeOf(Type type, string text, char separator) => IsList(type)
        ? new YamlSequenceNode(text.Length == 0 ? [] : text.Split(separator).Select(part => (YamlNode)new YamlScalarNode(part.Trim())))
        : new YamlScalarNode(text);

    /// <summary>A node as a cell's text; null for one that no cell can hold.</summary>
    public static string? TextOf(YamlNode? node, char separator) => node switch
    {
        YamlScalarNode scalar => scalar.Value ?? "",
        YamlSequenceNode sequence when sequence.Children.All(part => part is YamlScalarNode) =>
            string.Join(separator, sequence.Children.Select(part => ((YamlScalarNode)part).Value)),
        _ => null,
    };

    /// <summary>A bound value as a cell's text, for a field that its file leaves at the default.</summary>
    public static string Format(object? value, char separator) => value switch
    {
        null => "",
        string text => text,
        bool flag => flag ? "true" : "false",
        Enum member => member.ToString(),
        Vector2 pair => Format(new[] { pair.X, pair.Y }, separator),
        IFormattable formattable => formattable.ToString(null, CultureInfo.InvariantCulture),
        IEnumerable parts => string.Join(separator, parts.Cast<object?>().Select(part => Format(part, separator))),
        _ => value.ToString() ?? "",
    };
}
