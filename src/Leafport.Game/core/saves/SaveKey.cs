namespace Leafport.Game.Core;

/// <summary>Save keys made of a name and some ids, each built once: the rules look the same keys up many times a second.</summary>
public static class SaveKey
{
    /// <summary>The key "{prefix}{id}{suffix}".</summary>
    public static string Of<T>(string prefix, T id, string suffix = "") where T : struct, Enum =>
        World.Current.State<Keys<T>>().Get(prefix, suffix, id, static (prefix, suffix) => id => $"{prefix}{id}{suffix}");

    /// <summary>The key "{prefix}{first}{second}".</summary>
    public static string Of<T1, T2>(string prefix, T1 first, T2 second) where T1 : struct, Enum where T2 : struct, Enum =>
        World.Current.State<Keys<(T1, T2)>>()
            .Get(prefix, null, (first, second), static (prefix, _) => ids => $"{prefix}{ids.Item1}{ids.Item2}");

    /// <summary>The key "{first}{second}{third}{suffix}".</summary>
    public static string Of<T1, T2, T3>(T1 first, T2 second, T3 third, string suffix = "")
        where T1 : struct, Enum where T2 : struct, Enum where T3 : struct, Enum =>
        World.Current.State<Keys<(T1, T2, T3)>>()
            .Get(suffix, null, (first, second, third), static (suffix, _) => ids => $"{ids.Item1}{ids.Item2}{ids.Item3}{suffix}");

    /// <summary>The key that <paramref name="build"/> makes of the parts; give a static lambda, which costs nothing to pass.</summary>
    public static string Of<TParts>(TParts parts, Func<TParts, string> build) where TParts : struct =>
        World.Current.State<Keys<TParts>>().Get(build, null, parts, static (build, _) => (Func<TParts, string>)build);

    /// <summary>
    /// The keys of one kind of ids, in groups by the texts round them (or by the function that builds them). Those are the
    /// callers' constants, a handful of each kind, so a group is found by reference before its texts are compared, and only
    /// the ids are hashed: the grow houses, factories and staff read several keys a table each tick, and hashing the texts
    /// with the ids in a tuple was most of what a read cost.
    /// </summary>
    private sealed class Keys<TIds> where TIds : struct
    {
        private Group[] _groups = [];

        public string Get(object first, string? second, TIds ids, Func<object, string?, Func<TIds, string>> builder)
        {
            var group = Find(first, second) ?? Add(first, second, builder(first, second));
            if (!group.Built.TryGetValue(ids, out var key))
            {
                group.Built[ids] = key = group.Build(ids);
            }

            return key;
        }

        private Group? Find(object first, string? second)
        {
            foreach (var group in _groups)
            {
                if (ReferenceEquals(group.First, first) && ReferenceEquals(group.Second, second))
                {
                    return group;
                }
            }

            // A text made at run time finds its group by its contents, and so adds none of its own.
            foreach (var group in _groups)
            {
                if (Equals(group.First, first) && group.Second == second)
                {
                    return group;
                }
            }

            return null;
        }

        private Group Add(object first, string? second, Func<TIds, string> build)
        {
            var group = new Group(first, second, build);
            _groups = [.. _groups, group];
            return group;
        }

        private sealed class Group(object first, string? second, Func<TIds, string> build)
        {
            public object First => first;

            public string? Second => second;

            public Func<TIds, string> Build => build;

            public Dictionary<TIds, string> Built { get; } = [];
        }
    }
}
