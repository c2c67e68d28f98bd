namespace Leafport.Game.Ui;

/// <summary>The colours that buttons, ribbons, bars and frames come in.</summary>
public enum Accent
{
    /// <summary>Go ahead: buy, collect, confirm.</summary>
    Green,

    /// <summary>Neutral: open, details, go to.</summary>
    Blue,

    /// <summary>Destructive: dismiss, delete, quit.</summary>
    Red,
    Orange,
    Yellow,

    /// <summary>Anything paid in premium currency.</summary>
    Violet,
    Teal,
    Pink,
    Gray,
}
