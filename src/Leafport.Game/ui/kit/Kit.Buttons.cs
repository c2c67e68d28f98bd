namespace Leafport.Game.Ui;

// A button is named after the last step of its term or icon ("Quit/Confirm" is "Confirm"), unless it is Named otherwise.
public static partial class Kit
{
    public static KitButton Button(Term caption, Accent accent = Accent.Green) => new(caption, accent);

    public static KitButton Button(Term caption, Accent accent, out KitButton button) => Button(caption, accent).As(out button);

    /// <summary>A round button with a picture.</summary>
    public static RoundButton IconButton(Sprite icon, Accent accent = Accent.Blue, float size = 84) =>
        new RoundButton(LastStep(icon.Path), Icon(icon, size * 0.58f).Straddling(Anchors.Center, 0, size * 0.03f))
            .On(new Sprite("kit/round-button").In(accent)).Sized(size);

    /// <summary>Makes any content a button.</summary>
    public static SquashButton Pressable(string name, params IEnumerable<Node?> children) => new SquashButton(name).Holding(children);

    public static TabBar Tabs(params IEnumerable<Term> captions) => new(captions);

    /// <summary>Adds a listener that plays the click sound first.</summary>
    public static T OnClick<T>(this T button, Action action) where T : Button => button.Set(each => each.Clicked += () =>
    {
        PlayClick();
        action();
    });

    /// <summary>As <see cref="OnClick"/>, but the tap is ignored while a tutorial step holds the player.</summary>
    public static T OnAllowedClick<T>(this T button, Action action) where T : Button => button.Set(each => each.Clicked += () =>
    {
        if (TutorialController.AllowsFreePlay)
        {
            PlayClick();
            action();
        }
    });

    /// <summary>For a button that a tutorial step may teach, and whose action has a sound of its own.</summary>
    public static T OnAllowedClick<T>(this T button, InteractKeys interaction, Action action) where T : Button =>
        button.Set(each => each.Clicked += () => (TutorialController.Allows(interaction) ? action : null)?.Invoke());

    public static void PlayClick() => PlaySound(audio => audio.SimpleClickClip);

    /// <summary>Plays one of the sound controller's effects.</summary>
    public static void PlaySound(Func<AudioController, Sound> clip) => AudioController.Current.PlaySFX(clip(AudioController.Current));

    internal static string LastStep(string? path) => path?[(path.LastIndexOf('/') + 1)..] ?? nameof(Button);
}
