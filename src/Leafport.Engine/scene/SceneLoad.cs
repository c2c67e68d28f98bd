namespace Leafport.Engine;

/// <summary>A scene change under way.</summary>
public sealed class SceneLoad(string sceneName)
{
    /// <summary>Where <see cref="Progress"/> rests while activation is held.</summary>
    public const float ReadyProgress = 0.9f;

    /// <summary>Raised once the new scene's objects are created, before their first frame.</summary>
    public event Action? Completed;

    public string SceneName { get; } = sceneName;

    public float Progress { get; private set; }

    public bool IsDone { get; private set; }

    /// <summary>Set to false to keep the old scene until it is true again.</summary>
    public bool AllowActivation { get; set; } = true;

    internal bool Advance()
    {
        var wasReady = Progress >= ReadyProgress;
        Progress = ReadyProgress;
        return wasReady && AllowActivation;
    }

    internal void Finish()
    {
        (Progress, IsDone) = (1, true);
        Guard.Run(Completed);
        Completed = null;
    }
}
