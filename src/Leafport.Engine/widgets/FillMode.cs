namespace Leafport.Engine;

/// <summary>The direction in which an <see cref="Image"/> is revealed.</summary>
public enum FillMode
{
    LeftToRight,
    BottomToTop,
    Clockwise,
}
