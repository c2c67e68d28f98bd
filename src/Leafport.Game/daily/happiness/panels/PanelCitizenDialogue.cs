namespace Leafport.Game.Daily;

/// <summary>A passer-by tells one of the town's legends, typed out as they speak; hearing it to the end counts for the day's task.</summary>
public sealed class PanelCitizenDialogue : Panel
{
    private const float TypingSeconds = 2;
    private const float TypingStep = 0.04f;

    private readonly CitizenAvatarView _skinController = new();
    private Label _taskDescription = null!;
    private KitButton _gotItButton = null!;
    private SquashButton _skipTextWritingButton = null!;
    private float _typedSeconds;

    /// <summary>The legend being told; empty when the town has none.</summary>
    public string cityLegend { get; private set; } = "";

    protected override Widget Build() => Dialog("Happiness/Legend/Title",
        Row(
            _skinController.Sized(260, 260).On("kit/well"),
            Pressable("Skip",
                BubbleBeside(Body().As(out _taskDescription).LeftAligned().Wide(760).AtLeast(760, 260))).As(out _skipTextWritingButton)).Spaced(30),
        Stack(Button("Happiness/Legend/GotIt", Accent.Green, out _gotItButton)).Tall(120)).InAccent(Accent.Teal);

    protected override void OnBuilt() => _gotItButton.Clicked += GotIt;

    /// <param name="gender">The teller's gender, as the walker knows it; the picture comes from the citizen itself.</param>
    public void Init(CitizenId id, CitizenGenderTypes gender)
    {
        // Until the legend begins, a tap on the bubble has nothing to show: one left from a legend closed half told would only
        // show that one again.
        _gotItButton.IsActive = false;
        _skipTextWritingButton.RemoveAllListeners();
        _skinController.Init(id);
    }

    /// <summary>Draws a legend that has not been told since the town was entered, and starts typing it.</summary>
    public void WriteLegend()
    {
        var entry = SettingsHappiness.Current.AllTasks.Find(task => task.ObjectiveTypes == HappinessTaskType.TalkAboutUrbanMyth);
        var read = DailyHappinessTaskController.Instance?.ReadCityLegends ?? [];
        var candidates = (entry?.CityLegends ?? []).Except(read).ToList();
        if (candidates.Count == 0)
        {
            read.Clear();
            candidates = [.. entry?.CityLegends ?? []];
        }

        if (candidates.Count == 0)
        {
            return;
        }

        var legend = Rng.Pick(candidates);
        read.Add(legend);
        cityLegend = legend.Text;
        if (string.IsNullOrEmpty(cityLegend))
        {
            return;
        }

        // A tap on the bubble shows the rest at once, while there is a rest to show.
        _typedSeconds = 0;
        _skipTextWritingButton.SetListener(ShowWhole);
        Every(0, TypingStep, Type);
    }

    private void Type()
    {
        _typedSeconds += TypingStep;
        var shown = (int)Math.Ceiling(cityLegend.Length * Math.Min(1, _typedSeconds / TypingSeconds));
        _taskDescription.Text = cityLegend[..shown];
        if (shown >= cityLegend.Length)
        {
            ShowWhole();
        }
    }

    private void ShowWhole()
    {
        CancelTimer(nameof(Type));
        _skipTextWritingButton.RemoveAllListeners();
        _taskDescription.Text = cityLegend;
        _gotItButton.IsActive = true;
    }

    private void GotIt()
    {
        PlaySound(audio => audio.BonusClickClip);
        HappinessCheer.FlyFrom(_gotItButton.ScreenPosition);
        DailyHappinessTaskController.Instance?.AddTaskProgress(HappinessTaskType.TalkAboutUrbanMyth, 1);
        Dismiss();
    }
}
