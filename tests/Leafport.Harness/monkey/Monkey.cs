using System.Runtime.CompilerServices;
using Leafport.Services.Saves;

namespace Leafport.Harness;

/// <summary>Plays at random and watches for trouble. It acts only through script commands, so every run can be repeated.</summary>
/// <param name="start">Where each run begins.</param>
/// <param name="arrange">Changes the game once it has started, before the first move; for planting a fault.</param>
public sealed class Monkey(GameStart start, Action<GameDriver>? arrange = null)
{
    private const int LongestWaitSeconds = 60;
    private const int ActionsBeforeSuspicion = 40;
    private const int ActionsBetweenAudits = 10;

    /// <summary>How far, in reference units, a text must move to count as moved.</summary>
    private const float TextPlaceStep = 8;

    /// <summary>Out of ten: the part of a run from a grown save after which it may reset.</summary>
    private const int TenthsBeforeReset = 9;

    private readonly List<string> _script = [];
    private readonly Dictionary<string, int> _idlePressLines = [];
    private readonly HashSet<string> _actingButtons = [];
    private readonly HashSet<(CompetitionType, DateTime)> _competitionStarts = [];
    private HashSet<(CompetitionType, DateTime)> _competitionsAtStart = [];
    private GuiController? _arrangedTown;

    /// <summary>
    /// Done again, as the game is ready, in each town that a later start builds (after an absence, a kill, a quit, a reset, or
    /// a pause long enough to reload): for what a test puts on the screen, which a new start takes away.
    /// </summary>
    public Action<GameDriver>? Rearrange { get; init; }

    /// <summary>All that it has done, for the play tool.</summary>
    public IReadOnlyList<string> Script => _script;

    /// <summary>The competitions that the town started while it played.</summary>
    public int CompetitionsStarted => _competitionStarts.Count;

    /// <summary>The panels that it has had on screen.</summary>
    public SortedSet<string> PanelsSeen { get; } = [];

    /// <summary>
    /// Buttons that no press changed anything by: no screen, text or place of a text, picture, toast, save, sound, log line or
    /// page. Each with the number of the script's line that first pressed it.
    /// </summary>
    public SortedDictionary<string, int> IdleButtons =>
        new(_idlePressLines.Where(button => !_actingButtons.Contains(button.Key)).ToDictionary());

    /// <summary>
    /// Buttons that some press changed nothing by, though another press may have: a countdown that ticked or a walker who
    /// passed in the same moment counts as a change, so a button pressed often in a busy town may be left out of
    /// <see cref="IdleButtons"/> even though it does nothing.
    /// </summary>
    public SortedSet<string> PressedToNoEffect => [.. _idlePressLines.Keys];

    /// <returns>What went wrong, or null.</returns>
    public string? Run(int actions)
    {
        using var game = start.CreateGame();
        try
        {
            start.Launch(game);
            arrange?.Invoke(game);
            _arrangedTown = GuiController.instance;
            Play(game, actions);
            return null;
        }
        catch (Exception exception)
        {
            return exception is HarnessException ? $"{exception.Message}\n{exception.InnerException}".TrimEnd() : exception.ToString();
        }
    }

    private static bool IsResetting(GameDriver game)
    {
        game.World.MakeCurrent();
        return SettingsPlayer.IsResetRequested;
    }

    private void Play(GameDriver game, int actions)
    {
        var moves = new MonkeyMoves(game, new Random(start.Seed));
        var isNewGame = start is { Level: null, IsLate: false, IsAtTheFair: false };
        _competitionsAtStart = RunningCompetitions(game);
        Do(game, "check", $"set {SaveAudit.Leftover} 1");
        var (lastScreen, unchanged) = ("", 0);
        for (var action = 1; action <= actions; action++)
        {
            moves.MayReset = isNewGame || action * 10 > actions * TenthsBeforeReset;
            RearrangeANewTown(game);
            var pressables = AwaitPressables(game);
            var (screen, move) = (WayOut.Signature(pressables), moves.Next(pressables));
            (lastScreen, unchanged) = (screen, screen == lastScreen ? unchanged + 1 : 0);

            // Starting again gets out of any trap, so look for one first.
            if (unchanged >= ActionsBeforeSuspicion || MonkeyMoves.Reloads(move))
            {
                Do(game, "escape");
                unchanged = 0;
            }

            if (moves.LastPressed is { } pressed && Button(pressed) is { Name: not "Backdrop" } button)
            {
                Watch(game, button, move);
            }
            else
            {
                Do(game, move);
            }

            PanelsSeen.UnionWith(GuiController.instance?.OpenedPanels.Select(panel => panel.TemplateName) ?? []);
            if (IsResetting(game))
            {
                // The new game must hold nothing of the old, on this device nor in the backend's copy.
                Do(game, "check fresh", "kill 1", "check fresh");
            }
            else if (action % ActionsBetweenAudits == 0 || MonkeyMoves.Reloads(move))
            {
                Do(game, "check");
                _competitionStarts.UnionWith(RunningCompetitions(game).Except(_competitionsAtStart));
            }
        }

        Do(game, "away 5", "check");
    }

    private void RearrangeANewTown(GameDriver game)
    {
        if (Rearrange is null || game.World.IsDisposed)
        {
            return;
        }

        game.World.MakeCurrent();
        if (GuiController.instance is { } town && town != _arrangedTown && ServiceRunner.Instance is { IsInitialized: true })
        {
            _arrangedTown = town;
            Rearrange(game);
        }
    }

    private static HashSet<(CompetitionType, DateTime)> RunningCompetitions(GameDriver game)
    {
        if (game.World.IsDisposed)
        {
            return [];
        }

        game.World.MakeCurrent();
        return SaveText.LoadJson<CompetitionDataList>(SettingsCompetition.CompetitionProgressSaveKey) is not { } list
            ? []
            : [.. list.Competitions.Where(entry => entry.CompetitionProgress.CompetitionState == CompetitionState.InProgress)
                .Select(entry => (entry.CompetitionType, entry.CompetitionProgress.CompetitionStartDateTime))];
    }

    // The node itself: a room's floor holds the buttons of its places, and a press on the floor is not a press of them.
    private static Button? Button(Node node) => node.Get<IPressable>() as Button is { IsActiveInHierarchy: true, CanPress: true } button
        ? button : null;

    /// <summary>Presses, and notes whether the button did anything.</summary>
    private void Watch(GameDriver game, Button button, string[] move)
    {
        var before = Snapshot(game);
        var isHeldByTutorial = IsHeldByTutorial(game);
        var (sounds, isClicked) = (0, false);
        void Count(Sound _) => sounds++;
        void Note() => isClicked = true;
        game.World.Mixer.Started += Count;
        button.Clicked += Note;
        Do(game, move);
        button.Clicked -= Note;
        game.World.Mixer.Started -= Count;
        var address = ScreenReader.AddressOf(button);

        // A press that something opened over the button in the meantime took is not a press of it, idle or not; nor is one on
        // a button that stopped being one before the press came (a legend's bubble once the legend is told whole).
        if (!isClicked)
        {
            return;
        }

        // A click may take the button's own listener away, as it turns from a button into a picture.
        if (sounds > 0 || Snapshot(game) != before)
        {
            _actingButtons.Add(address);
        }
        else if (!isHeldByTutorial)
        {
            _idlePressLines.TryAdd(address, _script.Count);
        }
    }

    // While a tutorial step points at one thing, a tap on anything else is held back on purpose.
    private static bool IsHeldByTutorial(GameDriver game)
    {
        game.World.MakeCurrent();
        return !TutorialController.AllowsFreePlay;
    }

    private static (string Screen, int Texts, int Looks, int Toasts, int Save, int Log, int Shell) Snapshot(GameDriver game)
    {
        if (game.World.IsDisposed || game.World.Find<SaveStore>() is not { } store)
        {
            return default;
        }

        var save = new HashCode();
        foreach (var key in store.Preferences.Keys)
        {
            save.Add(key);
            save.Add(store.Preferences.Get(key));
        }

        // A text may say the same at a new place, as a tip moves to the point it tells of.
        var texts = new HashCode();
        foreach (var label in game.Screen.Labels)
        {
            texts.Add(RichText.Plain(label.Text));
            texts.Add(Vector2.Round(label.ScreenPosition / TextPlaceStep));
        }

        // A refusal said again puts up a new toast of the same words.
        var toasts = new HashCode();
        foreach (var toast in game.World.Root.GetAllInChildren<Toast>())
        {
            toasts.Add(RuntimeHelpers.GetHashCode(toast));
        }

        return (WayOut.Signature(game.Screen.Pressables), texts.ToHashCode(), game.Screen.Looks, toasts.ToHashCode(), save.ToHashCode(),
            game.Log.Lines.Count, game.Shell.Uses);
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
            Do(game, "away 5", "check");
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
}
