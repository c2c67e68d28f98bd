using System.Runtime.CompilerServices;
using System.Runtime.Intrinsics.X86;

namespace Leafport.Engine;

/// <summary>Delivers the scene callbacks of one world, in creation order.</summary>
internal sealed class Lifecycle
{
    private const byte OffFrame = 1, OffLateFrame = 2, OffFixedStep = 4;

    // How many behaviours ahead of the one called a pass asks for from memory (below).
    private const int LookAhead = 6, NodeLookAhead = 3;

    // In creation order. A behaviour that is hidden or not yet started is left out of the lists of every frame once a pass
    // has met it so, and put back in its place when it can run again: a town keeps hundreds of them hidden, in rooms and
    // rehearsed panels, and a pass that reads each of them every frame waits for memory for each.
    private readonly List<Behaviour> _frame = [];
    private readonly List<Behaviour> _lateFrame = [];
    private readonly List<Behaviour> _fixedStep = [];
    private readonly List<Behaviour> _pausable = [];
    private readonly Queue<Behaviour> _firstFrames = new();
    private readonly Queue<Behaviour> _doomed = new();
    private long _tracked;

    // The list being passed over and the pass's place in it, which a behaviour put back before that place moves on.
    private List<Behaviour>? _passing;
    private int _at;

    public void Track(Behaviour behaviour)
    {
        behaviour.Sequence = _tracked++;
        AddIf<IFrame>(_frame, behaviour);
        AddIf<ILateFrame>(_lateFrame, behaviour);
        AddIf<IFixedStep>(_fixedStep, behaviour);
        AddIf<IPausable>(_pausable, behaviour);
    }

    /// <summary>A behaviour that may run again, started and shown, goes back into the lists that left it out.</summary>
    public void Restore(Behaviour behaviour)
    {
        if (behaviour.OffLists == 0 || behaviour.IsDestroyed)
        {
            return;
        }

        PutBack(_frame, OffFrame);
        PutBack(_lateFrame, OffLateFrame);
        PutBack(_fixedStep, OffFixedStep);

        void PutBack(List<Behaviour> list, byte off)
        {
            if ((behaviour.OffLists & off) == 0)
            {
                return;
            }

            behaviour.OffLists &= (byte)~off;
            var (low, high) = (0, list.Count);
            while (low < high)
            {
                var middle = (low + high) / 2;
                (low, high) = list[middle].Sequence < behaviour.Sequence ? (middle + 1, high) : (low, middle);
            }

            list.Insert(low, behaviour);
            if (list == _passing && low <= _at)
            {
                _at++;
            }
        }
    }

    public void QueueFirstFrame(Behaviour behaviour) => _firstFrames.Enqueue(behaviour);

    public void QueueDestruction(Behaviour behaviour) => _doomed.Enqueue(behaviour);

    public void RunFirstFrames()
    {
        while (_firstFrames.TryDequeue(out var behaviour))
        {
            behaviour.RunFirstFrame();
        }
    }

    public void RunFixedStep() => Run<FixedStepCall>(_fixedStep, OffFixedStep);

    public void RunFrame() => Run<FrameCall>(_frame, OffFrame);

    public void RunLateFrame() => Run<LateFrameCall>(_lateFrame, OffLateFrame);

    public void RunPause(bool isPaused) => Run(_pausable, behaviour => ((IPausable)behaviour).OnPause(isPaused));

    public void RunDestructions()
    {
        if (_doomed.Count == 0)
        {
            return;
        }

        while (_doomed.TryDequeue(out var behaviour))
        {
            if (!behaviour.IsDestroyed)
            {
                behaviour.DestroyNow();
            }
        }

        foreach (var list in (ReadOnlySpan<List<Behaviour>>)[_frame, _lateFrame, _fixedStep, _pausable])
        {
            list.RemoveAll(static behaviour => behaviour.IsDestroyed);
        }
    }

    private static void AddIf<T>(List<Behaviour> list, Behaviour behaviour)
    {
        if (behaviour is T)
        {
            list.Add(behaviour);
        }
    }

    private static void Run(List<Behaviour> list, Action<Behaviour> callback)
    {
        for (var i = 0; i < list.Count; i++)
        {
            if (list[i] is { HasStarted: true, IsActiveInHierarchy: true } behaviour)
            {
                Guard.Run(behaviour, callback);
            }
        }
    }

    // The callbacks of every frame, called directly: with several hundred behaviours a delegate and a guard for each show.
    // Each list holds only behaviours of its kind (Track), so the calls need not check the cast.
    // A callback that throws is logged and the pass goes on with the next behaviour, as under the guard.
    private void Run<TCall>(List<Behaviour> list, byte off) where TCall : struct, ICall
    {
        var isAnyIdle = false;
        _passing = list;
        for (_at = 0; _at < list.Count; _at++)
        {
            try
            {
                for (; _at < list.Count; _at++)
                {
                    if (_at + LookAhead < list.Count)
                    {
                        AskAhead(list[_at + LookAhead]);
                    }

                    // Halfway there, the one asked for has come, and its node and what it reads beside it are asked for in turn.
                    if (_at + NodeLookAhead < list.Count && list[_at + NodeLookAhead] is Component { AttachedNode: { } node } ahead)
                    {
                        AskAhead(node);
                        if (ahead.ReadBeside is { } beside)
                        {
                            AskAhead(beside);
                        }
                    }

                    if (list[_at] is { HasStarted: true, IsActiveInHierarchy: true } behaviour)
                    {
                        TCall.Call(behaviour);
                    }
                    else
                    {
                        isAnyIdle = true;
                    }
                }
            }
            catch (Exception exception)
            {
                Log.Exception(exception);
            }
        }

        _passing = null;
        if (isAnyIdle)
        {
            LeaveOutIdle(list, off);
        }
    }

    // A crowd's behaviours lie apart in memory, and the frame's drawing has pushed them out of the processor's caches since
    // the last pass: each is a wait when the pass first reads it. Asking for one a few calls ahead overlaps that wait with
    // the calls before it. Only the address is read, never kept, so a collection moving the object costs a wasted ask.
    // Four cache lines: a walker's controller and its node are each over 200 bytes, and the flags read first, laid out
    // after the references, lie in the third and fourth.
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private static unsafe void AskAhead(object item)
    {
        if (Sse.IsSupported)
        {
            var address = (byte*)Unsafe.As<object, nint>(ref item);
            Sse.Prefetch0(address);
            Sse.Prefetch0(address + 64);
            Sse.Prefetch0(address + 128);
            Sse.Prefetch0(address + 192);
        }
    }

    private static void LeaveOutIdle(List<Behaviour> list, byte off)
    {
        var kept = 0;
        for (var i = 0; i < list.Count; i++)
        {
            var behaviour = list[i];
            if (behaviour is { HasStarted: true, IsActiveInHierarchy: true } || behaviour.IsDestroyed)
            {
                if (kept != i)
                {
                    list[kept] = behaviour;
                }

                kept++;
            }
            else
            {
                behaviour.OffLists |= off;
            }
        }

        list.RemoveRange(kept, list.Count - kept);
    }

    private interface ICall
    {
        static abstract void Call(Behaviour behaviour);
    }

    private readonly struct FrameCall : ICall
    {
        public static void Call(Behaviour behaviour) => Unsafe.As<IFrame>(behaviour).OnFrame();
    }

    private readonly struct LateFrameCall : ICall
    {
        public static void Call(Behaviour behaviour) => Unsafe.As<ILateFrame>(behaviour).OnLateFrame();
    }

    private readonly struct FixedStepCall : ICall
    {
        public static void Call(Behaviour behaviour) => Unsafe.As<IFixedStep>(behaviour).OnFixedStep();
    }
}
