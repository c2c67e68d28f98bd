namespace Leafport.Game.Ui;

/// <summary>Destroys its node when the earliest of the delays it is given has passed.</summary>
public sealed class SelfDestroyDelayed : Component
{
    public void SetupNewDelay(float delay) => After(delay, SelfDestroying);

    public void SelfDestroying() => Node.Destroy();
}
