namespace Leafport.Game.Ui;

/// <summary>The HUD's groups of buttons, each laid out in the order of its features' <see cref="HudFeature.Order"/>.</summary>
public enum HudPlace
{
    /// <summary>Beside the level, along the top.</summary>
    TopLeft,

    /// <summary>After the money and the buds, along the top.</summary>
    TopRight,

    /// <summary>Down the left edge, beside the scenarios' portraits.</summary>
    LeftColumn,

    /// <summary>Down the right edge, under the counters.</summary>
    RightColumn,

    /// <summary>Along the bottom from the left corner.</summary>
    BottomRow,

    /// <summary>Along the bottom into the right corner.</summary>
    BottomRight,
}
