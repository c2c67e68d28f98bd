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

    public void RunFixedStep() => Run(_fixedStep, static behaviour => ((IFixedStep)behaviour).OnFixedStep());

    public void RunFrame() => Run(_frame, static behaviour => ((IFrame)behaviour).OnFrame());

    public void RunLateFrame() => Run(_lateFrame, static behaviour => ((ILateFrame)behaviour).OnLateFrame());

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
}
