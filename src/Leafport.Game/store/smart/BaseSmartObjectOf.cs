namespace Leafport.Game.Store;

/// <summary>A smart object over one record of the live-ops service.</summary>
/// <typeparam name="T">The kind of record.</typeparam>
public abstract class BaseSmartObject<T> : BaseSmartObject where T : class
{
    protected BaseSmartObject(T? smartObject, Action? purchased)
    {
        SmartObject = smartObject;
        Purchased = purchased;
    }

    public T? SmartObject { get; }
}
