namespace Leafport.Engine;

/// <summary>
/// Content that is drawn where nobody sees it, so that its pictures are rasterised on other threads before the screen that
/// shows them is opened. It takes no input, and goes once its pictures are ready.
/// </summary>
public sealed class Rehearsal : ScreenCanvas, IFrame
{
    /// <summary>However slow the machine, a rehearsal costs no more than this.</summary>
    private const float LongestSeconds = 20;

    private float _age;

    public Rehearsal(string name, Node content) : this(name) => Add(content);

    private Rehearsal(string name) : base(name, order: int.MinValue) => IgnoresInput = true;

    /// <summary>Whether the last frame found all its pictures ready.</summary>
    internal bool IsReady { get; set; }

    /// <summary>
    /// Whether it has done all it came for: its pictures are ready and, on a GPU, it has been drawn once for real under
    /// the frame, so that the shaders it needs are compiled before it is first shown.
    /// </summary>
    internal bool IsDone { get; set; }

    /// <summary>
    /// Whether rehearsing gains anything: only a game in a window rasterises in the background. Elsewhere, as in tests, its
    /// content would only be found by name.
    /// </summary>
    public static bool IsWorthwhile => World.Current.Assets.Art.Prefetches;

    /// <summary>Rehearses an instance of <paramref name="template"/> under <paramref name="parent"/>.</summary>
    /// <param name="prepare">Fills the instance as its opener would.</param>
    public static Rehearsal Of<T>(Template<T> template, Node parent, Action<T>? prepare = null) where T : Node
    {
        var rehearsal = Of(template, parent, out var instance);
        prepare?.Invoke((T)instance);
        return rehearsal;
    }

    /// <summary>Rehearses an instance of <paramref name="template"/> as it stands before its opener fills it.</summary>
    public static Rehearsal Of(Template template, Node parent) => Of(template, parent, out _);

    private static Rehearsal Of(Template template, Node parent, out Node instance)
    {
        var rehearsal = parent.Add(new Rehearsal(template.Name));
        instance = template.Instantiate(rehearsal);
        return rehearsal;
    }

    public void OnFrame()
    {
        _age += Time.Delta;
        if (IsDone || _age > LongestSeconds)
        {
            Destroy();
        }
    }
}
