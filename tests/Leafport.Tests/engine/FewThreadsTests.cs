/*
 * Checks that FewThreads, given two places, holds further tasks back, yet lets a thread that waits
 * for a queued task run it itself. A closed gate keeps both places taken while this is observed,
 * then opens so that everything can finish.
 */
namespace Leafport.Tests.Engine;

public sealed class FewThreadsTests
{
    [Fact]
    public void TasksRunNoMoreAtOnceThanAllowedAndOneWaitedForBeforeItsTurnRunsOnTheWaitingThread()
    {
        var scheduler = new FewThreads(2);
        using var gate = new ManualResetEventSlim();
        var (running, most) = (0, 0);
        var blocked = Enumerable.Range(0, 2).Select(_ => Task.Factory.StartNew(() =>
        {
            var now = Interlocked.Increment(ref running);
            InterlockedMax(ref most, now);
            gate.Wait();
            Interlocked.Decrement(ref running);
        }, CancellationToken.None, TaskCreationOptions.None, scheduler)).ToList();
        var queued = Enumerable.Range(0, 3).Select(_ => Task.Factory.StartNew(() => Environment.CurrentManagedThreadId,
            CancellationToken.None, TaskCreationOptions.None, scheduler)).ToList();

        // Both places are taken until the gate opens: the last one queued, waited for, runs here at once.
        Assert.True(SpinWait.SpinUntil(() => Volatile.Read(ref running) == 2, TimeSpan.FromSeconds(10)));
        Assert.Equal(Environment.CurrentManagedThreadId, WaitAsAFrameDoes(queued[^1]));
        // The first in the queue is still waiting, so the last one ran without a place coming
        // free.
        Assert.False(queued[0].IsCompleted);

        gate.Set();
        Assert.True(SpinWait.SpinUntil(() => blocked.Concat(queued).All(task => task.IsCompletedSuccessfully), TimeSpan.FromSeconds(10)));
        Assert.Equal(2, most);

        static void InterlockedMax(ref int target, int value)
        {
            // The exchange writes only if the target still holds what was seen. A thread that
            // loses the race reads again, and stops once the target is at least its value.
            for (var seen = Volatile.Read(ref target); value > seen; seen = Volatile.Read(ref target))
            {
                Interlocked.CompareExchange(ref target, value, seen);
            }
        }
    }

    // The renderer waits for the pictures a frame lacks, blocking, as the main thread does.
    private static int WaitAsAFrameDoes(Task<int> task)
    {
        // Blocking on a task not yet started lets its scheduler run it inline on this thread.
        Task.WaitAll(task);
        return task.Result;
    }
}
