namespace Leafport.Harness;

/// <summary>Plays at random and watches for trouble. It acts only through script commands, so every run can be repeated.</summary>
public sealed class Monkey(GameStart start)
{
    private const int LongestWaitSeconds = 60;
    private const int ActionsBeforeSuspicion = 40;
    private const int ActionsBetweenAudits = 10;

    private readonly List<string> _script = [];

    /// <summary>All that it has done, for the play tool.</summary>
    public IReadOnlyList<string> Script => _script;

    /// <summary>The panels that it has had on screen.</summary>
    public SortedSet<string> PanelsSeen { get; } = [];

    /// <returns>What went wrong, or null.</returns>
    public string? Run(int actions)
    {
        using var game = start.CreateGame();
        try
        {
            start.Launch(game);
            Play(game, actions);
            return null;
        }
        catch (Exception exception)
        {
            return exception is HarnessException ? $"{exception.Message}\n{exception.InnerException}".TrimEnd() : exception.ToString();
        }
    }

    private static bool IsOnMap(Node node) =>
        node.GetInParents<Town>() is not null && CameraRig.instance is { IsInputEnabled: true, AllowPan: true };

    private static string Signature(IEnumerable<Node> pressables) => string.Join(',', pressables.Select(ScreenReader.AddressOf));

    private void Play(GameDriver game, int actions)
    {
        var moves = new MonkeyMoves(game, new Random(start.Seed));
        var (lastScreen, unchanged) = ("", 0);
        for (var action = 1; action <= actions; action++)
        {
            var pressables = AwaitPressables(game);
            var (screen, move) = (Signature(pressables), moves.Next(pressables));
            (lastScreen, unchanged) = (screen, screen == lastScreen ? unchanged + 1 : 0);

            // Starting again gets out of any trap, so look for one first.
            if (unchanged >= ActionsBeforeSuspicion || MonkeyMoves.Reloads(move))
            {
                FindWayOut(game, pressables);
                unchanged = 0;
            }

            Do(game, move);
            PanelsSeen.UnionWith(GuiController.instance?.OpenedPanels.Select(panel => panel.TemplateName) ?? []);
            if (action % ActionsBetweenAudits == 0)
            {
                SaveAudit.Check(game);
            }
        }

        Do(game, "away 5");
        AwaitPressables(game);
        SaveAudit.Check(game);
    }

    private void Do(GameDriver game, params string[] lines)
    {
        foreach (var line in lines)
        {
            _script.Add(line);
            new PlayScript(game, TextWriter.Null).Execute(line);
        }

        if (game.World.IsQuitRequested)
        {
            Do(game, "away 5");
        }
    }

    private IReadOnlyList<Node> AwaitPressables(GameDriver game)
    {
        for (var waited = 0; waited < LongestWaitSeconds; waited++)
        {
            if (game.Screen.Pressables is { Count: > 0 } pressables)
            {
                return pressables;
            }

            Do(game, "wait 1");
        }

        throw new HarnessException($"Nothing could be pressed for a minute.\n{game.Screen.Describe()}");
    }

    private void FindWayOut(GameDriver game, IReadOnlyList<Node> pressables)
    {
        if (pressables.Any(IsOnMap))
        {
            return;
        }

        var (screen, texts) = (Signature(pressables), game.Screen.Texts);
        var attempts = pressables.Select(node => game.Screen.PointOn(node)).OfType<Vector2>()
            .Select(point => $"tap {game.Screen.PixelOf(point)}").ToList();
        foreach (var attempt in attempts.Concat(Enumerable.Repeat("wait 5", LongestWaitSeconds / 5)).Concat(attempts))
        {
            Do(game, attempt);

            // A story told page by page keeps its one button.
            if (Signature(game.Screen.Pressables) != screen || (pressables.Count == 1 && !game.Screen.Texts.SequenceEqual(texts)))
            {
                return;
            }
        }

        throw new HarnessException($"A screen has no way out.\n{game.Screen.Describe()}");
    }
}
