namespace Leafport.Game.City;

/// <summary>The camera over a city's map, with the mouse's, touch's and keyboard's ways of moving it.</summary>
public static class CityCamera
{
    /// <param name="maxSize">How far out it may zoom.</param>
    public static void AddTo(Node scene, CityMap map, float maxSize)
    {
        var rig = scene.Add(new Node("Camera")).AddComponent(new CameraRig { Limits = map.Limits, MinSize = 3, MaxSize = maxSize });
        rig.PanTarget.Position = Iso.ToMap(map.CameraStart);
        rig.Node.AddComponent<CameraMoveAndScaleController>();
        rig.Node.AddComponent<CameraController>();
        rig.Node.AddComponent<CameraKeyboardMovement>();
    }
}
