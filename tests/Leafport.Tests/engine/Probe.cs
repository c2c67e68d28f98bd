/*
 * Appends one word to a list for each engine callback, so a test can compare their order as text.
 * Take joins the distinct words in order of first appearance and empties the list, while reading
 * Calls leaves it as it is.
 */
namespace Leafport.Tests.Engine;

/// <summary>Writes down every callback it gets.</summary>
internal sealed class Probe : Component, ISingleton, IFixedStep, IFrame, ILateFrame, IPausable
{
    public List<string> Calls { get; } = [];

    public void OnFixedStep() => Calls.Add("fixed");

    public void OnFrame() => Calls.Add("frame");

    public void OnLateFrame() => Calls.Add("late");

    public void OnPause(bool isPaused) => Calls.Add(isPaused ? "pause" : "resume");

    /// <summary>The calls since the last look, without repeats.</summary>
    public string Take()
    {
        var calls = string.Join(' ', Calls.Distinct());
        Calls.Clear();
        return calls;
    }

    protected override void OnCreated() => Calls.Add("created");

    protected override void OnEnabled() => Calls.Add("enabled");

    protected override void OnFirstFrame() => Calls.Add("first");

    protected override void OnDisabled() => Calls.Add("disabled");

    /// <summary>
    /// Chosen as the callback runs, which tells a scene's unloading from a single node's
    /// destruction.
    /// </summary>
    protected override void OnDestroyed() => Calls.Add(World.Current.Scenes.IsUnloading ? "unloaded" : "destroyed");
}
