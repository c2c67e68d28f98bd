namespace Leafport.Game.Events;

/// <summary>Shows the fair's own picture and where the boat is bound, on the way to the event city and while it loads.</summary>
public sealed class MiniLocationLoadingScreen(PanelLoadingScreen screen) : Component
{
    public static readonly Sprite MiniLocationPicture = "loading/maple-cove";

    private readonly Term _movingToLocalizedString = "Event/Loading/MovingTo";

    protected override void OnCreated()
    {
        var isEventCity = SceneController.IsHeadingToEventCity || MiniLocationGameController.instance is not null;
        screen.Backdrop.Sprite = isEventCity ? MiniLocationPicture : PanelLoadingScreen.Pictures[0];
        screen.MovingToTitleText.Text = isEventCity ? _movingToLocalizedString.Text : "";
        screen.MovingToTitleText.IsActive = isEventCity;
    }
}
