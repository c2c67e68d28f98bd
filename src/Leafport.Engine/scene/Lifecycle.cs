using System.Runtime.CompilerServices;

namespace Leafport.Engine;

/// <summary>Delivers the scene callbacks of one world, in creation order.</summary>
internal sealed class Lifecycle
{
    private readonly List<Behaviour> _frame = [];
    private readonly List<Behaviour> _lateFrame = [];
    private readonly List<Behaviour> _fixedStep = [];
    private readonly List<Behaviour> _pausable = [];
    private readonly Queue<Behaviour> _firstFrames = new();
    private readonly Queue<Behaviour> _doomed = new();

    public void Track(Behaviour behaviour)
    {
        AddIf<IFrame>(_frame, behaviour);
        AddIf<ILateFrame>(_lateFrame, behaviour);
        AddIf<IFixedStep>(_fixedStep, behaviour);
        AddIf<IPausable>(_pausable, behaviour);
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

    public void RunFixedStep() => Run<FixedStepCall>(_fixedStep);

    public void RunFrame() => Run<FrameCall>(_frame);

    public void RunLateFrame() => Run<LateFrameCall>(_lateFrame);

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
    private static void Run<TCall>(List<Behaviour> list) where TCall : struct, ICall
    {
        for (var i = 0; i < list.Count; i++)
        {
            try
            {
                for (; i < list.Count; i++)
                {
                    if (list[i] is { HasStarted: true, IsActiveInHierarchy: true } behaviour)
                    {
                        TCall.Call(behaviour);
                    }
                }
            }
            catch (Exception exception)
            {
                Log.Exception(exception);
            }
        }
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
