namespace Leafport.Engine;

/// <summary>Builds scenes by name and swaps them at the end of a frame.</summary>
public sealed class SceneManager(World world)
{
    private readonly Dictionary<string, Func<Node>> _builders = [];
    private SceneLoad? _pending;

    /// <summary>Name of the open scene; empty before the first.</summary>
    public string ActiveName { get; private set; } = "";

    /// <summary>True while the old scene's objects are being destroyed.</summary>
    public bool IsUnloading { get; private set; }

    public bool IsLoading => _pending is not null;

    /// <param name="name">What <see cref="Load"/> asks for.</param>
    /// <param name="build">Makes the scene's whole tree, which then enters the world in one piece.</param>
    public void Register(string name, Func<Node> build) => _builders[name] = build;

    public bool Exists(string name) => _builders.ContainsKey(name);

    /// <summary>Starts replacing the open scene, on a later frame. It supersedes a load that is still under way.</summary>
    public SceneLoad Load(string name) =>
        _pending = Exists(name) ? new SceneLoad(name) : throw new ArgumentException($"Unknown scene '{name}'.", nameof(name));

    internal void Step()
    {
        if (_pending is not { } load || !load.Advance())
        {
            return;
        }

        _pending = null;
        Unload();
        ActiveName = load.SceneName;
        Build(load.SceneName);
        load.Finish();
    }

    // Apart from Step, whose every call would otherwise make the closure that captures the scene's name.
    private void Build(string sceneName) => Guard.Run(() => world.Root.Add(_builders[sceneName]()));

    private void Unload()
    {
        IsUnloading = true;
        foreach (var node in world.Root.Children.Where(child => !child.SurvivesSceneLoad))
        {
            node.Destroy();
        }

        world.Lifecycle.RunDestructions();
        IsUnloading = false;
        world.Camera.Reset();
    }
}
