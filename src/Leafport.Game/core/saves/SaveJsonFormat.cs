/*
 * Sets the rules by which saved records become JSON and are read back. Type information comes from
 * the build-time context where it has the type and from reflection otherwise, and both pass
 * through two modifiers: one drops members that could not be read back, the other wraps setters so
 * that nulls in a save are ignored.
 */
using System.Collections;
using System.Text.Encodings.Web;
using System.Text.Json;
using System.Text.Json.Serialization.Metadata;

namespace Leafport.Game.Core;

/// <summary>The JSON form of saved records: members in declared order, enums as numbers, no spaces.</summary>
internal static class SaveJsonFormat
{
    public static readonly JsonSerializerOptions Options = new()
    {
        IncludeFields = true,
        Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping,
        TypeInfoResolver = Under(JsonTypeInfoResolver.Combine(SaveJsonContext.Default, new DefaultJsonTypeInfoResolver())),
    };

    private static IJsonTypeInfoResolver Under(IJsonTypeInfoResolver resolver) =>
        resolver.WithAddedModifier(KeepStoredMembersOnly).WithAddedModifier(RefuseNulls);

    private static void KeepStoredMembersOnly(JsonTypeInfo type)
    {
        // A member without a setter stays if a constructor parameter fills it. The list is copied
        // because removing during enumeration would throw.
        foreach (var computed in type.Properties.Where(member => member.Set is null && member.AssociatedParameter is null).ToList())
        {
            type.Properties.Remove(computed);
        }
    }

    private static void RefuseNulls(JsonTypeInfo type)
    {
        foreach (var member in type.Properties)
        {
            if (member is { Set: { } set, PropertyType.IsValueType: false })
            {
                var holdsValues = HoldsValuesOnly(member.PropertyType);
                member.Set = (record, value) =>
                {
                    // Skipping the setter leaves what the record's initializer gave, such as an
                    // empty list.
                    if (value is not null)
                    {
                        set(record, holdsValues ? value : WithoutNullItems(value));
                    }
                };
            }
        }
    }

    /// <summary>Whether it is a list of values that cannot be null, so that it has no nulls to drop.</summary>
    private static bool HoldsValuesOnly(Type type) =>
        type.IsGenericType && type.GetGenericTypeDefinition() == typeof(List<>)
        && type.GetGenericArguments()[0] is { IsValueType: true } item && Nullable.GetUnderlyingType(item) is null;

    private static object WithoutNullItems(object value)
    {
        // Each pass drops the first null: [a, null, b, null] loses index 1, then index 2. Arrays
        // have a fixed size and are returned as they are.
        while (value is IList { IsFixedSize: false } list && list.IndexOf(null) is >= 0 and var index)
        {
            list.RemoveAt(index);
        }

        return value;
    }
}
