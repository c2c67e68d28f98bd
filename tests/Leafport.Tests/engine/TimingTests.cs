/*
 * Checks the timers, routines and tweens of a node by moving a world's time forward by hand.
 * Nothing here waits on a real clock: time passes through the driver's `Step`, in frames, and
 * `Wait`, in seconds, so a test sets things going, advances and then compares. xUnit builds a new
 * instance for each test, so the world, the node and the counter start fresh. The counter records
 * how often callbacks and routine bodies ran, while lists of names are used where order matters.
 */
using System.Runtime.CompilerServices;

namespace Leafport.Tests.Engine;

public sealed class TimingTests : IDisposable
{
    private readonly WorldDriver _driver = new();
    private readonly Node _node;
    private int _count;

    public TimingTests() => _node = _driver.World.Root.Add(new Node());

    public void Dispose() => _driver.Dispose();

    [Fact]
    public void TimersStackRunWhileInactiveAndDieWithTheirOwner()
    {
        _node.IsActive = false;
        // Both timers answer to the name `Count`, though no name is passed, and the second must
        // not replace the first.
        _node.After(0, Count);
        _node.Every(0, 1, Count);
        // Even a zero delay must not fire inside the call that starts the timer.
        Assert.Equal(0, _count);

        _driver.Wait(2);
        // One call comes from `After` and three from `Every`, at 0, 1 and 2 seconds. The repeating
        // timer is what keeps the name pending.
        Assert.Equal((4, true), (_count, _node.IsTimerPending(nameof(Count))));

        _node.Destroy();
        _driver.Wait(2);
        Assert.Equal(4, _count);
    }

    [Fact]
    public void ATimerCanCancelItself()
    {
        _node.Every(0.1f, 0.1f, Once);
        // A second leaves room for several more firings, so a count of 1 shows that the cancel
        // took hold from inside the callback.
        _driver.Wait(1);
        Assert.Equal(1, _count);

        void Once()
        {
            Count();
            _node.CancelTimer(nameof(Once));
        }
    }

    [Fact]
    public void TimersDueTogetherFireInStartingOrder()
    {
        List<string> fired = [];
        var other = _driver.World.Root.Add(new Node());
        // Started first but due last of the four, so its place at the head of the list shows that
        // starting order decides within a frame, not the due time.
        _node.Every(0.04f, 0.05f, () => fired.Add("every"));
        other.After(0.01f, () => fired.Add("soon"));
        _node.After(0.03f, () =>
        {
            fired.Add("stopper");
            other.CancelTimer("stopped");
            _node.After(0, () => fired.Add("added"));
        });
        // Due at 0.02, before the stopper at 0.03, but started after it. The stopper therefore
        // runs first in the same pass and cancels this one while it is already due.
        other.After(0.02f, () => fired.Add("never"), "stopped");
        _driver.Step();
        Assert.Equal(["every", "soon", "stopper"], fired);

        // One added during a pass waits for the next, and a repeating timer keeps its place.
        other.After(0, () => fired.Add("later"));
        _driver.Step();
        Assert.Equal(["every", "soon", "stopper", "every", "added", "later"], fired);
    }

    [Fact]
    public void ASpentTimerSetGoingAgainAnswersOnlyToItsNewOwner()
    {
        var other = _driver.World.Root.Add(new Node());
        _node.After(0, Count);
        _driver.Step();

        // The next timer lets the spent one go, and the one after is made from it: cancelling the first owner's timers
        // reaches neither it nor its new name.
        _node.After(10, Count, "later");
        other.After(0.5f, Count);
        _node.CancelAllTimers();
        Assert.Equal((false, true), (_node.IsTimerPending(nameof(Count)), other.IsTimerPending(nameof(Count))));

        _driver.Wait(1);
        // The first call came from the spent timer and the second from the other node's timer at
        // 0.5 seconds.
        Assert.Equal((2, false), (_count, other.IsTimerPending(nameof(Count))));
    }

    [Fact]
    public void AStoppedTimerStillWaitingInTheQueueHoldsNothingOfItsOwner()
    {
        // Only the list is checked for the cancelled node, because that node stays in the world
        // and is rightly alive. The destroyed one must be free along with its list.
        var (cancelled, destroyed) = (Waiting(node => node.CancelAllTimers()).Load, Waiting(node => node.Destroy()));
        _driver.Step();
        GC.Collect();
        GC.WaitForPendingFinalizers();
        Assert.Equal((false, false, false), (cancelled.IsAlive, destroyed.Node.IsAlive, destroyed.Load.IsAlive));
    }

    // Not inlined, so that no local of the test's frame keeps what the timers call.
    [MethodImpl(MethodImplOptions.NoInlining)]
    private (WeakReference Node, WeakReference Load) Waiting(Action<Node> end)
    {
        var (node, load) = (_driver.World.Root.Add(new Node()), new List<int>());
        // The two lambdas share one closure holding both `node` and `load`, so a queue entry that
        // kept either callback would keep both objects alive. The delay of 3600 seconds keeps the
        // entries from coming due during the test.
        node.After(3600, () => load.Add(1));
        node.Every(3600, 3600, () => node.IsActive = load.Count > 0);
        end(node);
        return (new WeakReference(node), new WeakReference(load));
    }

    [Fact]
    public void RoutinesRunAtOnceNestWaitAndStopByNameFromInside()
    {
        var isOpen = false;
        var routine = _node.StartRoutine(Outer());
        // `StartRoutine` has already run the body, through the nested `Ticks`, up to its first
        // wait.
        Assert.Equal(1, _count);
        _driver.Wait(3);
        Assert.Equal(2, _count);

        isOpen = true;
        _driver.Wait(1);
        Assert.Equal((3, false), (_count, routine.IsRunning));

        IEnumerator<Wait> Outer()
        {
            yield return Wait.For(Ticks(1, 1));
            Count();
            yield return Wait.Until(() => isOpen);
            Count();
            // Stopping does not cut the body off here: it runs on to the next `yield` and is not
            // resumed, so the last `Count` is not reached and the total stays 3.
            _node.StopRoutine(nameof(Outer));
            yield return Wait.Frame;
            Count();
        }
    }

    [Fact]
    public void RoutinesDueTogetherResumeInStartingOrderWhetherTheyWaitedSecondsOrFrames()
    {
        List<string> resumed = [];
        _node.StartRoutine(After("late", Wait.Seconds(0.12f)));
        _node.StartRoutine(Polling());
        _node.StartRoutine(After("soon", Wait.Seconds(0.11f)));
        _node.StartRoutine(After("stopped", Wait.Seconds(0.01f)), "stopped");
        _node.StopRoutine("stopped");
        var asleep = _node.StartRoutine(After("stopped asleep", Wait.Seconds(0.15f)));
        _driver.Step(2);
        // Stopped through its handle in the middle of its wait, whereas the one above was stopped
        // by name before any frame had passed.
        asleep.Stop();
        Assert.Empty(resumed);

        // Both waits end in the third frame: the one that ends first was started last.
        _driver.Step();
        Assert.Equal(["late", "polled", "soon"], resumed);
        _driver.Wait(1);
        Assert.Equal(["late", "polled", "soon"], resumed);

        IEnumerator<Wait> After(string name, Wait wait)
        {
            yield return wait;
            resumed.Add(name);
        }

        IEnumerator<Wait> Polling()
        {
            while (_driver.World.Time < 0.14)
            {
                yield return Wait.Frame;
            }

            resumed.Add("polled");
        }
    }

    [Fact]
    public void ALoopOfWaitsDoesNotDriftWithTheFrameRate()
    {
        _node.StartRoutine(Ticks(1000, 0.33f));
        _driver.Wait(33.1);
        // Counts fall at 0, 0.33, 0.66 and so on up to 33.0, which makes 101. If each wait were
        // rounded up to whole frames, the lateness would add up and the count would fall short.
        Assert.Equal(101, _count);
    }

    [Fact]
    public void TweensEndExactlyAndAKilledOneCallsNobody()
    {
        var target = new Vector2(0.1f, 0.7f);
        _node.TweenLocalPosition(target, 0.33f).SetEase(Ease.OutBack).SetDelay(0.1f).OnComplete(Count);
        var pulse = _node.TweenAlpha(0.3f, 0.2f).SetLoops(4);
        _node.PunchScale(0.2f, 0.5f);
        // The second punch starts while the first is still running, and the scale must still come
        // back to exactly one.
        _node.After(0.2f, () => _node.PunchScale(0.13f, 0.3f));
        _driver.Wait(1);
        // Four loops of 0.2 seconds go there and back twice, so alpha ends at 1 and not at 0.3.
        Assert.Equal((target, 1f, Vector2.One, 1), (_node.LocalPosition, _node.Alpha, _node.Scale, _count));

        pulse.OnComplete(Count).Restart();
        // One loop long, so the kill catches alpha at about 0.3, with three loops left and the
        // callback not yet due.
        _driver.Wait(0.2);
        _node.KillTweens();
        _driver.Wait(1);
        Assert.Equal(0.3f, _node.Alpha, 0.01f);
        Assert.Equal(1, _count);

        // A killed tween played again starts from its first starting value, and ends once.
        pulse.Restart();
        _driver.Wait(1);
        // Starting from the 0.3 left by the kill would have kept alpha there. The callback set
        // before the kill is still attached and brings the count to 2.
        Assert.Equal((1f, 2, false), (_node.Alpha, _count, _node.IsTweening));
    }

    [Fact]
    public void AWidgetBobbingWhileHiddenIsWhereItWouldBeWhenShownOrStopped()
    {
        var (seen, hidden, stopped) = (Bobbing(), Bobbing(), Bobbing());
        var (seenAgain, hiddenAgain) = (Bobbing(), Bobbing());
        hidden.Node.IsActive = stopped.Node.IsActive = hiddenAgain.Node.IsActive = false;
        _driver.Wait(0.7);
        var whenStopped = seen.Node.LocalPosition;
        // Killed while hidden, it must take the position the visible widget has at this moment,
        // 0.7 seconds in, and keep it.
        stopped.Node.KillTweens();
        seenAgain.Restart();
        hiddenAgain.Restart();
        _driver.Wait(0.3);
        hidden.Node.IsActive = stopped.Node.IsActive = hiddenAgain.Node.IsActive = true;
        Assert.Equal((seen.Node.LocalPosition, whenStopped, seenAgain.Node.LocalPosition),
            (hidden.Node.LocalPosition, stopped.Node.LocalPosition, hiddenAgain.Node.LocalPosition));
        // Guards the comparison above: had the visible widget not moved since 0.7 seconds, a wrong
        // position could pass as equal.
        Assert.NotEqual(whenStopped, seen.Node.LocalPosition);

        // Shown in the middle of a frame, before the tweens' pass or during it, and stepped on with the others.
        foreach (var show in (Action[])[() => _node.After(0, Show), () => _node.Animate(0.01f, _ => { }).OnComplete(Show)])
        {
            hidden.Node.IsActive = false;
            _driver.Wait(0.4);
            show();
            _driver.Step();
            Assert.Equal(seen.Node.LocalPosition, hidden.Node.LocalPosition);
            // Further frames show that the widget keeps pace after being shown, neither missing a
            // step nor taking one twice.
            _driver.Step(3);
            Assert.Equal(seen.Node.LocalPosition, hidden.Node.LocalPosition);
        }

        void Show() => hidden.Node.IsActive = true;

        (Widget Node, Action Restart) Bobbing()
        {
            var widget = _driver.World.Root.Add(new Widget("Bobbing") { Width = 10, Height = 10 });
            // A loop of 0.45 seconds puts 0.7 seconds inside the second loop and 1.0 inside the
            // third, so the checks fall between the end points.
            var tween = widget.TweenAnchoredPosition(new Vector2(0, 5), 0.45f).SetEase(Ease.InOutSine).SetLoops(Tween.Forever);
            return (widget, tween.Restart);
        }
    }

    private void Count() => _count++;

    /// <summary>
    /// Counts before each wait, so the first count comes as soon as the routine starts, and a full
    /// wait still follows the last one.
    /// </summary>
    private IEnumerator<Wait> Ticks(int times, float seconds)
    {
        for (var i = 0; i < times; i++)
        {
            Count();
            yield return Wait.Seconds(seconds);
        }
    }
}
