namespace Leafport.Game.Ui;

/// <summary>Destroys its node a moment after it was attached.</summary>
public sealed class SelfDestroy(float delay = 0.1f) : Component
{
    protected override void OnCreated() => After(delay, Node.Destroy);
}
