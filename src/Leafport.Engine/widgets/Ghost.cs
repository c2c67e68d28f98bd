namespace Leafport.Engine;

/// <summary>A copy of how a live widget looks, without its behaviour: what follows the pointer in a drag.</summary>
public sealed class Ghost : Widget
{
    private readonly Widget _source;

    public Ghost(Widget source) : base(source.Name + Template.CloneSuffix)
    {
        (_source, Width, Height, IsFloating) = (source, source.Size.X, source.Size.Y, true);
    }

    protected override void Draw(Painter painter)
    {
        if (Matrix3x2.Invert(_source.LocalMatrix, out var undoPlacement))
        {
            Renderer.DrawSubtree(painter, _source, undoPlacement * painter.Matrix, painter.Alpha / Math.Max(_source.Alpha, 0.01f), false);
        }
    }
}
