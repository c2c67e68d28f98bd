namespace Leafport.Harness;

/// <summary>Looks for a way off the present screen: each of its buttons, then a minute's wait, then each button again.</summary>
internal static class WayOut
{
    private const int PatienceSeconds = 60;
    private const int WaitSeconds = 5;

    public static bool IsOnMap(Node node) =>
        node.GetInParents<Town>() is not null && CameraRig.instance is { IsInputEnabled: true, AllowPan: true };

    public static string Signature(IEnumerable<Node> pressables) => string.Join(',', pressables.Select(ScreenReader.AddressOf));

    /// <exception cref="HarnessException">Nothing changed the screen.</exception>
    public static void Find(GameDriver game)
    {
        var pressables = game.Screen.Pressables;
        if (pressables.Any(IsOnMap))
        {
            return;
        }

        var (screen, texts) = (Signature(pressables), PageTexts(game, pressables));
        var taps = pressables.Select(node => game.Screen.PointOn(node)).OfType<Vector2>().ToList();
        var attempts = taps.Select(point => (Action)(() => game.TapAt(point)))
            .Concat(Enumerable.Repeat(() => game.Wait(WaitSeconds), PatienceSeconds / WaitSeconds))
            .Concat(taps.Select(point => (Action)(() => game.TapAt(point))));
        foreach (var attempt in attempts)
        {
            attempt();

            // A story told page by page keeps its one button.
            if (game.World.IsQuitRequested || Signature(game.Screen.Pressables) != screen
                || (pressables.Count == 1 && !PageTexts(game, pressables).SequenceEqual(texts)))
            {
                return;
            }
        }

        throw new HarnessException($"A screen has no way out.\n{game.Screen.Describe()}");
    }

    // The texts on the lone button's own canvas: a countdown ticking on the HUD beneath it turns no page.
    private static List<string> PageTexts(GameDriver game, IReadOnlyList<Node> pressables) => pressables is [var button]
        ? [.. game.Screen.Labels.Where(label => label.GetInParents<ScreenCanvas>() == button.GetInParents<ScreenCanvas>())
            .Select(label => label.Text)]
        : [];
}
