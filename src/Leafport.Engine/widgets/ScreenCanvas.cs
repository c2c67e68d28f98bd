namespace Leafport.Engine;

/// <summary>The root of widgets on the screen; it always measures the whole window. Higher orders draw on top.</summary>
public class ScreenCanvas : Widget
{
    public ScreenCanvas(string name, int order = 0) : base(name) => Layer = order;

    internal override bool IsScreenRoot => true;

    internal override void SettleLayout()
    {
        (Width, Height) = (World.Current.Screen.Size.X, World.Current.Screen.Size.Y);
        base.SettleLayout();
    }
}
