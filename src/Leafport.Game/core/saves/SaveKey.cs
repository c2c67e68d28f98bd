namespace Leafport.Game.Core;

/// <summary>Save keys made of a name and some ids, each built once: the rules look the same keys up many times a second.</summary>
public static class SaveKey
{
    /// <summary>The key "{prefix}{id}{suffix}".</summary>
    public static string Of<T>(string prefix, T id, string suffix = "") where T : struct, Enum =>
        World.Current.State<Keys<(string, T, string)>>().Get((prefix, id, suffix), static key => $"{key.Item1}{key.Item2}{key.Item3}");

    /// <summary>The key "{prefix}{first}{second}".</summary>
    public static string Of<T1, T2>(string prefix, T1 first, T2 second) where T1 : struct, Enum where T2 : struct, Enum =>
        World.Current.State<Keys<(string, T1, T2)>>().Get((prefix, first, second), static key => $"{key.Item1}{key.Item2}{key.Item3}");

    /// <summary>The key "{first}{second}{third}{suffix}".</summary>
    public static string Of<T1, T2, T3>(T1 first, T2 second, T3 third, string suffix = "")
        where T1 : struct, Enum where T2 : struct, Enum where T3 : struct, Enum =>
        World.Current.State<Keys<(T1, T2, T3, string)>>()
            .Get((first, second, third, suffix), static key => $"{key.Item1}{key.Item2}{key.Item3}{key.Item4}");

    /// <summary>The key that <paramref name="build"/> makes of the parts; give a static lambda, which costs nothing to pass.</summary>
    public static string Of<TParts>(TParts parts, Func<TParts, string> build) where TParts : notnull =>
        World.Current.State<Keys<TParts>>().Get(parts, build);

    /// <summary>Kept apart by how they are built, since two kinds of key may be made of parts of one type.</summary>
    private sealed class Keys<TParts> where TParts : notnull
    {
        private readonly Dictionary<Func<TParts, string>, Dictionary<TParts, string>> _built = [];

        public string Get(TParts parts, Func<TParts, string> build)
        {
            if (!_built.TryGetValue(build, out var keys))
            {
                _built[build] = keys = [];
            }

            if (!keys.TryGetValue(parts, out var key))
            {
                keys[parts] = key = build(parts);
            }

            return key;
        }
    }
}
