using System.Reflection;

namespace Leafport.Game.Devtools;

/// <summary>
/// Calls an operation of <see cref="SettingsCheats"/> by its name, with its arguments as words: "AddSeeds SeedType02 25". A
/// developer types it, as the play tool's "cheat" command.
/// </summary>
public static class CheatCommand
{
    /// <exception cref="FormatException">No such operation, or arguments that do not fit it.</exception>
    public static void Run(string operation, IReadOnlyList<string> arguments)
    {
        var method = typeof(SettingsCheats).GetMethods(BindingFlags.Public | BindingFlags.Instance | BindingFlags.DeclaredOnly)
            .FirstOrDefault(method => method.Name == operation && method.GetParameters().Length == arguments.Count)
            ?? throw new FormatException($"SettingsCheats has no {operation} of {arguments.Count} arguments.");
        var values = method.GetParameters().Select((parameter, i) => Read(parameter.ParameterType, arguments[i])).ToArray();
        _ = method.Invoke(SettingsCheats.Current, values);
    }

    private static object Read(Type type, string word) => type switch
    {
        { IsEnum: true } => Enum.TryParse(type, word, out var member) && Enum.IsDefined(type, member!) ? member!
            : throw new FormatException($"'{word}' is no {type.Name}."),
        _ when type == typeof(string) => word,
        _ when type == typeof(int) => int.Parse(word, NumberStyles.Integer, CultureInfo.InvariantCulture),
        _ => throw new FormatException($"A {type.Name} cannot be typed."),
    };
}
