namespace Leafport.Engine;

/// <summary>The root of widgets on the screen; it always measures the whole window. Higher orders draw on top.</summary>
public class ScreenCanvas : Widget
{
    public ScreenCanvas(string name, int order = 0) : base(name) => Layer = order;

    internal override bool IsScreenRoot => true;

    /// <summary>Whether it hides everything beneath it, as a loading screen does.</summary>
    internal bool IsOpaque => BackgroundColor.A >= 1 && Alpha >= 1;

    /// <summary>
    /// Whether the last frame that drew what it hides found every picture of it ready, rasterised and uploaded, so that it can
    /// lift with nothing left for the first frames in sight to make. Only a window that rasterises in the background draws
    /// what a cover hides; false until a frame has found it so.
    /// </summary>
    public bool IsWhatItHidesReady { get; set; }

    internal override void SettleLayout()
    {
        (Width, Height) = (World.Current.Screen.Size.X, World.Current.Screen.Size.Y);
        base.SettleLayout();
    }
}
