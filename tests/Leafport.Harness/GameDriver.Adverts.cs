namespace Leafport.Harness;

public sealed partial class GameDriver
{
    /// <summary>Sits through the advert that is about to show.</summary>
    public void FinishAdvert()
    {
        WaitUntil(() => Screen.CanPress("AdPoster/Finish"), timeoutSeconds: 60);
        Tap("AdPoster/Finish");
    }
}
