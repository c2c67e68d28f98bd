namespace Leafport.Engine;

/// <summary>Runs game callbacks so that one that throws is logged and does not take the frame down with it.</summary>
internal static class Guard
{
    public static void Run(Action? callback)
    {
        if (callback is not null)
        {
            Run(callback, static action => action());
        }
    }

    public static void Run<T>(T target, Action<T> callback)
    {
        try
        {
            callback(target);
        }
        catch (Exception exception)
        {
            Log.Exception(exception);
        }
    }
}
