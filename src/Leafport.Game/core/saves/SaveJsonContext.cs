using System.Runtime.CompilerServices;
using System.Text.Json;
using System.Text.Json.Serialization;
using Leafport.Game.Store;

namespace Leafport.Game.Core;

/// <summary>
/// Saved records whose converters are written at build time rather than made by reflection on their first read, which
/// compiles some fifty methods on the frame that reads them: those that a panel reads as it first shows. Their JSON is
/// the same as the reflected one's, under the same rules of <see cref="SaveJsonFormat"/>.
/// </summary>
[JsonSourceGenerationOptions(IncludeFields = true)]
[JsonSerializable(typeof(SettingsAds.AdDailyRewards))]
internal sealed partial class SaveJsonContext : JsonSerializerContext;

/// <summary>
/// A list of an enum's members as their numbers, as the reflected converters write it, for enums of whole numbers. The standard library's converters
/// for it are generic over the enum and are compiled only when first used; this one is the game's own, compiled ahead.
/// </summary>
internal sealed class EnumNumbersConverter<T> : JsonConverter<List<T>> where T : struct, Enum
{
    public EnumNumbersConverter()
    {
        if (Unsafe.SizeOf<T>() != sizeof(int))
        {
            throw new InvalidOperationException($"{typeof(T).Name} is not an enum of whole numbers.");
        }
    }

    public override List<T> Read(ref Utf8JsonReader reader, Type typeToConvert, JsonSerializerOptions options)
    {
        if (reader.TokenType != JsonTokenType.StartArray)
        {
            throw new JsonException($"A list of {typeof(T).Name} is an array.");
        }

        var members = new List<T>();
        while (reader.Read() && reader.TokenType != JsonTokenType.EndArray)
        {
            members.Add(reader.TokenType == JsonTokenType.Number && reader.TryGetInt32(out var number)
                ? Unsafe.As<int, T>(ref number)
                : throw new JsonException($"A {typeof(T).Name} is saved as its number."));
        }

        return members;
    }

    public override void Write(Utf8JsonWriter writer, List<T> value, JsonSerializerOptions options)
    {
        writer.WriteStartArray();
        foreach (var member in value)
        {
            var copy = member;
            writer.WriteNumberValue(Unsafe.As<T, int>(ref copy));
        }

        writer.WriteEndArray();
    }
}
