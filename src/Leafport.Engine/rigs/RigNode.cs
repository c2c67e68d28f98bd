namespace Leafport.Engine;

/// <summary>A jointed figure on the map, standing on the node.</summary>
public class RigNode : Node
{
    public RigNode(Rig rig, string? name = null) : base(name) => Skeleton = AddComponent(new Skeleton(rig));

    public Skeleton Skeleton { get; }

    protected override void Draw(Painter painter) => Skeleton.Draw(painter, default, 1 / SpriteNode.ArtUnitsPerMapUnit);

    internal override Rect? DrawnArea(in Matrix3x2 matrix) => Skeleton.DrawnArea(default, 1 / SpriteNode.ArtUnitsPerMapUnit, matrix);
}
