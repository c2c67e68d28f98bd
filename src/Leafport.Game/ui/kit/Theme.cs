namespace Leafport.Game.Ui;

/// <summary>The interface's colours and text styles, by what they are for.</summary>
public static class Theme
{
    /// <summary>Reference units between neighbouring widgets.</summary>
    public const float Gap = 20;

    public static Color Text => Hue("ink");

    public static Color Muted => Hue("walnut");

    public static Color Good => Hue("forest");

    public static Color Bad => Hue("red");

    public static Color Gold => Hue("yellow");

    public static Color Dimmer => Hue("shadow").WithAlpha(0.62f);

    /// <summary>The one tone of a thing not yet unlocked, drawn as a silhouette.</summary>
    public static Color Locked => Hue("slate");

    public static TextStyle Heading => new(42, FontWeight.Bold, Text);

    public static TextStyle Strong => new(33, FontWeight.Bold, Text);

    public static TextStyle Body => new(32, FontWeight.Medium, Text);

    public static TextStyle Caption => new(27, FontWeight.SemiBold, Muted);

    /// <summary>White and outlined, for anything over a picture.</summary>
    public static TextStyle Overlay => new(34, FontWeight.Bold, Color.White, Hue("ink-dark"), 4.5f);

    public static TextStyle OverlaySmall => Overlay with { Size = 27, OutlineWidth = 3.5f };

    public static TextStyle Title => Overlay with { Size = 50, OutlineWidth = 5.5f };

    public static TextStyle Banner => Overlay with { Size = 84, OutlineWidth = 9 };

    /// <summary>A colour of the palette.</summary>
    public static Color Hue(string name) => World.Current.Assets.Art.Palette.Resolve(name);

    /// <summary>The style with its outline in the accent's own dark tone, for text that lies on that accent.</summary>
    public static TextStyle On(this TextStyle style, Accent accent) => style with { OutlineColor = Hue(HueName(accent)).Line };

    /// <summary>The sprite with its main colour slot in that accent.</summary>
    public static Sprite In(this Sprite sprite, Accent accent) => sprite.With("main", HueName(accent));

    /// <summary>Wraps text in a colour tag.</summary>
    public static string Colored(string text, Color color) => $"<color={color.Hex}>{text}</color>";

    private static string HueName(Accent accent) => accent switch
    {
        Accent.Green => "leaf",
        Accent.Blue => "blue",
        Accent.Red => "red",
        Accent.Orange => "orange",
        Accent.Yellow => "gold",
        Accent.Violet => "violet",
        Accent.Teal => "teal",
        Accent.Pink => "pink",
        _ => "steel",
    };
}
