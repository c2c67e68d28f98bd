namespace Leafport.Harness;

/// <summary>Makes up the monkey's next move, as script commands. It favours what it has pressed least, to get into the corners.</summary>
internal sealed class MonkeyMoves(GameDriver game, Random random)
{
    private const int CandidatesPerPress = 4;

    /// <summary>Seconds beyond a competition's end or cool-down, so that the launch after the absence finds it over.</summary>
    private const int LaunchMargin = 60;

    private static readonly string[] Sizes = ["1280 720", "1280 720", "960 540", "1024 768", "1920 1080", "1720 720", "960 1200"];
    private static readonly int[] Absences = [1, 20, 90, 900, 4 * 3600, 26 * 3600, 8 * 24 * 3600];
    private static readonly string[] Words = ["Fern", "0", "-1", "<color=#", "a/b:c,d_e", "žluťoučký 🌿"];

    private readonly Dictionary<string, int> _presses = [];

    /// <summary>Whether it may start the game over; a reset throws a late save away, so the monkey allows it rarely there.</summary>
    public bool MayReset { get; set; }

    /// <summary>What the last move pressed, when it was a plain press.</summary>
    public Node? LastPressed { get; private set; }

    public static bool Reloads(string[] move) => move.Any(line => line.Split(' ')[0] is "away" or "pause" or "kill");

    public string[] Next(IReadOnlyList<Node> pressables)
    {
        LastPressed = null;
        return Draw(pressables);
    }

    private static bool IsReset(Node node) =>
        (node.Name == "Reset" && node.GetInParents<PanelGameSettings>() is not null)
        || (node.Name == "Yes" && node.GetInParents<PanelConfirmation>() is not null
            && GameController.Current.ChoosenLogicToConfirm == ConfirmationResultState.DeleteAllSaves);

    // A kill straight after a click falls between a purchase and the commit of its frame.
    private string[] Draw(IReadOnlyList<Node> pressables) => random.Next(1000) switch
    {
        < 600 => Press(Choose(pressables)),
        < 650 => Target(pressables) is var point ? [$"click {point}", $"tap {point}"] : [],
        < 700 => [$"click {Target(pressables)}"],
        < 730 => [$"click {Target(pressables)}", $"click {Target(pressables)}"],
        < 770 => [$"tap {Anywhere()}"],
        < 830 => [$"drag {Anywhere()} {Anywhere()}"],
        < 870 => [$"drag {Target(pressables)} {Target(pressables)}"],
        < 895 => [$"wheel {random.Next(-6, 7)} {Anywhere()}"],
        < 910 => [$"key {Pick(Enum.GetNames<Key>())}"],
        < 915 => [$"type {Pick(Words)}"],
        < 965 => [$"wait {random.Next(1, 20)}"],
        < 986 => ["draw"],
        < 991 => [$"resize {Pick(Sizes)}"],
        < 993 => SecondsToNextContest() is { } seconds ? [$"away {seconds}"] : ["draw"],
        < 996 => [$"pause {Pick(Absences)}"],
        < 998 => [$"away {Pick(Absences)}"],
        < 999 => [$"kill {Pick(Absences)}"],
        _ => [$"click {Target(pressables)}", $"kill {Pick(Absences)}"],
    };

    /// <summary>
    /// An absence after which the next launch ends a running competition or may start a new one, for the level the player has
    /// reached; null while no kind is open to the player yet.
    /// </summary>
    private int? SecondsToNextContest()
    {
        game.World.MakeCurrent();
        if (SaveText.LoadJson<CompetitionDataList>(SettingsCompetition.CompetitionProgressSaveKey) is not { } list)
        {
            return null;
        }

        var (now, level) = (SettingsTime.Current.Now, SettingsPlayer.Current.GetPlayerLevel());
        var due = list.Competitions
            .Select(entry => (Setup: SettingsCompetition.Current.GetCompetitionDataSetup(entry.CompetitionType), entry.CompetitionProgress))
            .Where(each => each.Setup is not null && level >= each.Setup.minLevelToStartEvent)
            .Select(each => each.CompetitionProgress.CompetitionState == CompetitionState.InProgress
                ? each.CompetitionProgress.CompetitionStartDateTime.AddSeconds(each.Setup!.competitionDuration)
                : each.CompetitionProgress.CompetitionEndDateTime
                    .AddSeconds(each.Setup!.isCooldownActive ? each.Setup.cooldownDuration : 0))
            .Select(date => Math.Max(0, (date - now).TotalSeconds)).DefaultIfEmpty(-1).Min();
        return due < 0 ? null : (int)Math.Ceiling(due) + LaunchMargin;
    }

    /// <summary>Rows, tables and citizens differ only in their numbers, and count as one.</summary>
    private static string KindOf(Node node) => node.Parent?.Get<BuildingController>() is { } building
        ? SettingsBuildings.Current.GetBuildingType(building.BuildingId).ToString()
        : string.Concat(ScreenReader.AddressOf(node).Where(letter => !char.IsAsciiDigit(letter)));

    private T Pick<T>(IReadOnlyList<T> choices) => choices[random.Next(choices.Count)];

    private string Anywhere() => $"{random.Next((int)game.World.Screen.PixelSize.X)} {random.Next((int)game.World.Screen.PixelSize.Y)}";

    private string Target(IReadOnlyList<Node> pressables) => PixelOn(Choose(pressables));

    private string PixelOn(Node node) => game.Screen.PixelOf(game.Screen.PointOn(node) ?? default);

    private Node Choose(IReadOnlyList<Node> pressables)
    {
        var kinds = pressables.Where(node => MayReset || !IsReset(node) || pressables.Count == 1).GroupBy(KindOf).ToList();
        var kind = Enumerable.Range(0, random.Next(CandidatesPerPress) + 1).Select(_ => Pick(kinds))
            .OrderBy(candidate => _presses.GetValueOrDefault(candidate.Key)).First();
        _presses[kind.Key] = _presses.GetValueOrDefault(kind.Key) + 1;
        return Pick(kind.ToList());
    }

    private string[] Press(Node node)
    {
        var (comment, point) = ($"# {ScreenReader.AddressOf(node)}", PixelOn(node));
        var goesIn = node.Parent?.Get<BuildingController>() is not null && random.Next(2) == 0;
        return goesIn ? [comment, $"click {point}", $"tap {point}", "wait 1"]
            : node.Get<IDraggable>() is not null && random.Next(2) == 0 ? [comment, $"drag {point} {DropTarget()}"]
            : Pressed(node, [comment, $"tap {point}"]);
    }

    private string[] Pressed(Node node, string[] move)
    {
        LastPressed = node;
        return move;
    }

    private string DropTarget() =>
        game.World.Root.Descendants().Where(node => node.IsActiveInHierarchy && node.Get<IDropTarget>() is not null).ToList()
            is { Count: > 0 } targets ? game.Screen.PixelOf(Pick(targets).ScreenPosition) : Anywhere();
}
