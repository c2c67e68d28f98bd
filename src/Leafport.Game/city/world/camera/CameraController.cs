namespace Leafport.Game.City;

/// <summary>Watches for the player panning away from where a flight ended, and then closes what was open.</summary>
public sealed class CameraController : Component, ISingleton, ILateFrame
{
    private const float Tolerance = 0.5f;

    private Vector2? _stayCameraPosition;

    /// <summary>Whether the camera is aimed at that point, near enough.</summary>
    public static bool IsLookingAt(Vector2 point) =>
        Vector2.Abs(CameraRig.Current.PanTarget.Position - point) is { X: < Tolerance, Y: < Tolerance };

    public void StartChecking() => _stayCameraPosition = CameraRig.Current.PanTarget.Position;

    public void StopChecking() => _stayCameraPosition = null;

    public void OnLateFrame()
    {
        if (_stayCameraPosition is { } stay && !IsLookingAt(stay))
        {
            StopChecking();
            GroundCheckerController.ClearSelection();
        }
    }
}
