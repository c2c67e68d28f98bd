namespace Leafport.Game.Daily;

/// <summary>The smiles that fly to the HUD's happiness face when the town is made happier.</summary>
public static class HappinessCheer
{
    private const int Smiles = 3;

    public static void FlyFrom(Vector2 screenPosition) => DropViewController.Current.CreateFlyingIcon(screenPosition,
        GuiController.Current.HappinessView.ScreenPosition, Smiles, DropViewController.HappyIconType);
}
