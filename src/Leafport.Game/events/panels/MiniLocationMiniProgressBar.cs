namespace Leafport.Game.Events;

/// <summary>
/// Five rows of the track beside the reward tile, from the first one not yet taken: each row's prize, greyed with a lock at its
/// corner while out of reach, as a locked building or button shows, with a present on those ready and a tick on those taken, and
/// a line filling up between them.
/// </summary>
public sealed class MiniLocationMiniProgressBar : Widget
{
    public const int WindowSize = 5;

    private const float Step = 60;

    /// <summary>Its length along the HUD, the five prizes and the pill's rounded ends.</summary>
    public const float Length = (WindowSize * Step) + 28;

    private readonly Image[] _signals = new Image[WindowSize];
    private readonly Image[] _prizes = new Image[WindowSize];
    private readonly Widget[] _steps = new Widget[WindowSize];
    private readonly ProgressBar _progressBar;

    public MiniLocationMiniProgressBar() : base(nameof(MiniLocationMiniProgressBar))
    {
        _progressBar = Add(Bar(Accent.Orange, WindowSize * Step, 14).Straddling(Anchors.Center));
        var row = Add(Row().Spaced(0).Straddling(Anchors.Center));
        for (var i = 0; i < WindowSize; i++)
        {
            _steps[i] = row.Add(Stack(
                Icon(size: 48).As(out _prizes[i]),
                Icon("icons/lock", 30).At(Anchors.BottomRight).As(out _signals[i])).Sized(Step));
        }

        // On a pill of its own, like the HUD's other counters, so that it reads as part of the HUD over the busy village.
        this.On("kit/pill").Sized(Length, Step + 8);
    }

    /// <summary>The rows shown by the five places, from the first.</summary>
    public int WindowStart { get; private set; }

    public void UpdateProgressBar(int totalCurrency)
    {
        var rows = SettingsEventsInGameplay.CurrentEvent?.RewardDataTable ?? [];
        var state = SettingsEventsInGameplay.Current.LoadCollectedRewardStatus();
        var end = GetEndLength(state, rows.Count);
        WindowStart = GetWindowStart(state, rows.Count, end);
        _progressBar.Value = Fill(rows.Select(row => row.ValueToReward).ToList(), totalCurrency, WindowStart);
        InitSignals(state, rows);
    }

    /// <summary>The end of the window: 5, 9, 14, 19 and on by fives, past the first row not taken, and no further than the track.</summary>
    public static int GetEndLength(CollectedPref? state, int rows)
    {
        var firstOpen = Enumerable.Range(0, rows).FirstOrDefault(row => !IsTaken(state, row), rows);
        var end = WindowSize;
        for (var step = 0; end <= firstOpen; step++)
        {
            end += step == 0 ? 4 : 5;
        }

        return Math.Min(end, rows);
    }

    /// <summary>
    /// Five rows back from the end, one further back when a single row is left beyond the window; the last five once the
    /// fourth of those is taken. Never before the first row, however short the track.
    /// </summary>
    public static int GetWindowStart(CollectedPref? state, int rows, int end)
    {
        var start = end - WindowSize;
        if (rows == end + 1)
        {
            start--;
            if (start + 4 < end && IsTaken(state, start + 4))
            {
                start = rows - WindowSize;
            }
        }

        return Math.Clamp(start, 0, Math.Max(0, rows - WindowSize));
    }

    /// <summary>How far along the five places the line reaches: whole places for rows passed, a share of the one under way.</summary>
    public static float Fill(IReadOnlyList<int> thresholds, int total, int start)
    {
        var shown = thresholds.Skip(start).Take(WindowSize).ToList();
        if (shown.Count == 0 || total <= 0)
        {
            return 0;
        }

        var previous = start == 0 ? 0 : thresholds[start - 1];
        for (var i = 0; i < shown.Count; i++)
        {
            if (total < shown[i])
            {
                return (i + (float)(total - previous) / (shown[i] - previous)) / WindowSize;
            }

            previous = shown[i];
        }

        return 1;
    }

    private static bool IsTaken(CollectedPref? state, int row) => state?.IsRowTaken(row) == true;

    private static bool IsReady(CollectedPref? state, int row) => state?.IsRowReady(row) == true;

    /// <summary>Whether a present shows, and so pulses, once a second.</summary>
    public bool IsPresentPulsing { get; private set; }

    private void InitSignals(CollectedPref? state, IReadOnlyList<RewardData> rows)
    {
        KillTweens();
        CancelTimer(nameof(AnimatePresent));
        var isAnyReady = false;
        for (var i = 0; i < WindowSize; i++)
        {
            var row = WindowStart + i;
            var signal = _signals[i];
            _steps[i].IsActive = row < rows.Count;
            if (row >= rows.Count)
            {
                continue;
            }

            signal.Scaled(1).KillTweens();
            var (icon, scale) = IsTaken(state, row) ? ("icons/check", 0.9f) : IsReady(state, row) ? ("icons/gift", 1.2f) : ("icons/lock", 1f);
            var prize = SaveText.Field(rows[row].Reward, ':', 0, "");
            _prizes[i].Sprite = prize.Length == 0 ? null : RewardLook.Of(prize).Icon;
            _prizes[i].IsGreyscale = icon != "icons/gift";
            signal.Sprite = icon;
            signal.Scaled(scale);
            isAnyReady |= icon == "icons/gift";
        }

        _progressBar.Accent = isAnyReady ? Accent.Green : Accent.Orange;
        IsPresentPulsing = isAnyReady;
        if (isAnyReady)
        {
            Every(1, 1, AnimatePresent);
        }
    }

    private void AnimatePresent()
    {
        foreach (var present in _signals.Where(signal => signal.IsActive && signal.Sprite?.Key == "icons/gift"))
        {
            present.Scaled(1).KillTweens();
            present.TweenScale(1.1f, 0.2f).SetEase(Ease.Linear).SetLoops(4);
        }
    }
}
