namespace Leafport.Engine;

/// <summary>Named little animations of a node. A trigger stops the node's tweens and starts its own.</summary>
public sealed class Animator : Component
{
    private readonly Dictionary<string, Action<Node>> _animations = [];

    public Animator On(string trigger, Action<Node> play)
    {
        _animations[trigger] = play;
        return this;
    }

    /// <summary>A trigger that it does not know is ignored, so one can be sent to every animator of a subtree.</summary>
    public void SetTrigger(string trigger)
    {
        if (_animations.TryGetValue(trigger, out var play))
        {
            Node.KillTweens();
            play(Node);
        }
    }
}
