namespace Leafport.Services.Backend;

/// <summary>A request under way. Poll <see cref="IsDone"/> from a routine, or give it callbacks with <see cref="Then"/>.</summary>
public sealed class BackendRequest<T>
{
    private Action? _completed;
    private T? _value;

    public bool IsDone { get; private set; }

    /// <summary>The backend's error report; null unless the request failed.</summary>
    public string? Error { get; private set; }

    public T Value => IsDone && Error is null && _value is { } value ? value : throw new InvalidOperationException("There is no result.");

    public BackendRequest<T> Then(Action<T> onSuccess, Action<string>? onError = null)
    {
        _completed += () =>
        {
            if (Error is null)
            {
                onSuccess(Value);
            }
            else
            {
                onError?.Invoke(Error);
            }
        };
        return this;
    }

    internal void Complete(T? value, string? error)
    {
        (_value, Error, IsDone) = (value, error, true);
        _completed?.Invoke();
    }
}
