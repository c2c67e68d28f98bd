namespace Leafport.Desktop;

/// <summary>
/// The system clock, able to tell that the machine has slept. A sleep is only noticed afterwards, so until the game has
/// been told to pause, the clock keeps answering with the moment at which it fell asleep.
/// </summary>
public sealed class WakefulClock : TimeProvider
{
    private static readonly TimeSpan LongestFrame = TimeSpan.FromSeconds(20);

    private long _lastAwakeTicks = System.GetUtcNow().UtcTicks;

    public bool HasSlept => System.GetUtcNow() - LastAwake > LongestFrame;

    private DateTimeOffset LastAwake => new(Interlocked.Read(ref _lastAwakeTicks), TimeSpan.Zero);

    public override DateTimeOffset GetUtcNow() => HasSlept ? LastAwake : System.GetUtcNow();

    public void MarkAwake() => Interlocked.Exchange(ref _lastAwakeTicks, System.GetUtcNow().UtcTicks);
}
