namespace Leafport.Game.Core;

/// <summary>An event that anyone may raise. Listeners run at once, in the order in which they were added.</summary>
public abstract class GameEventBase<TListener> where TListener : Delegate
{
    protected TListener? Listeners { get; private set; }

    public void AddListener(TListener listener) => Listeners = (TListener)Delegate.Combine(Listeners, listener);

    public void RemoveListener(TListener listener) => Listeners = (TListener?)Delegate.Remove(Listeners, listener);
}

/// <inheritdoc/>
public class GameEvent : GameEventBase<Action>
{
    public void Invoke() => Listeners?.Invoke();
}

/// <inheritdoc/>
public class GameEvent<T> : GameEventBase<Action<T>>
{
    public void Invoke(T value) => Listeners?.Invoke(value);
}

/// <inheritdoc/>
public class GameEvent<T1, T2> : GameEventBase<Action<T1, T2>>
{
    public void Invoke(T1 first, T2 second) => Listeners?.Invoke(first, second);
}

/// <inheritdoc/>
public class GameEvent<T1, T2, T3> : GameEventBase<Action<T1, T2, T3>>
{
    public void Invoke(T1 first, T2 second, T3 third) => Listeners?.Invoke(first, second, third);
}
