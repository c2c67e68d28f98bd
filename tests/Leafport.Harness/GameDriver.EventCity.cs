namespace Leafport.Harness;

// The event city across the water.
public sealed partial class GameDriver
{
    /// <summary>Sails to the running event by pointer, from the portal through the banner, and closes its greeting.</summary>
    public void SailToTheFair()
    {
        WaitUntil(() => Screen.Has("Event"), timeoutSeconds: 10);
        Tap("Event");
        Tap("EventGo");
        WaitForCity();
        ClosePopUps();
    }

    /// <summary>Back to the town by the way home.</summary>
    public void SailHome()
    {
        Tap("EventExit");
        WaitForCity();
    }
}
