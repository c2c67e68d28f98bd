/*
 * Turns a picture's shorthand SVG into a plain SVG document that an ordinary SVG reader can draw.
 * Expand reads the sprite's colours, then Include copies the source drawing into a group and
 * Rewrite walks that copy from the top down, replacing colour names, turning text into outlines
 * and shorthand attributes into fills or layered shading. A part leads back into Include with a
 * slot table of its own, so pictures nest. Slot colours are settled before the children are
 * rewritten, because the children refer to them. Elements are matched by local name throughout,
 * and get the SVG namespace only at the end.
 */
using System.Text.RegularExpressions;
using System.Xml.Linq;
using SkiaSharp;
using Slots = System.Collections.Generic.Dictionary<string, Leafport.Engine.Color>;

namespace Leafport.Engine;

/// <summary>Rewrites the shorthand of docs/art.md (palette names, shading, parts, lettering) as plain SVG.</summary>
internal sealed partial class SvgExpander(Palette palette, FontLibrary fonts, Func<string, XElement> source)
{
    private const string SlotPrefix = "data-";
    /// <summary>
    /// Both shares are of the shape's thickness: a circle of radius 10 is 20 thick, so its shadow
    /// is 3 deep and its bright rim 1.6 wide.
    /// </summary>
    private const float ShadowShare = 0.15f;
    private const float HighlightShare = 0.08f;

    private static readonly XNamespace Svg = "http://www.w3.org/2000/svg";
    /// <summary>
    /// Attributes of a part that place it; what else is left on a part is read as a slot's colour.
    /// </summary>
    private static readonly string[] Placement = ["x", "y", "scale", "flip", "rotate"];
    private static readonly string[] GroupAttributes = ["transform", "opacity", "clip-path", "id"];

    /// <summary>
    /// Runs on through nested parts, since a clip id must be unique in the whole document, or one
    /// shape would be clipped to another's outline. Each shaded shape takes two numbers.
    /// </summary>
    private int _clipCount;

    public static IEnumerable<string> SlotsOf(XElement svg) =>
        svg.Attributes().Select(attribute => attribute.Name.LocalName).Where(IsSlot).Select(name => name[SlotPrefix.Length..]);

    /// <summary>The colours that the sprite's key gives its slots, in the key's order.</summary>
    public static List<(string Slot, Color Color)> GivenSlots(Sprite sprite, Palette palette) =>
        [.. sprite.Key.Split('?', '&').Skip(1).Select(pair => (pair.Split('=')[0], palette.Resolve(pair.Split('=')[^1])))];

    /// <summary>The sprite's drawing as a plain SVG document, its colours and parts filled in.</summary>
    public XElement Expand(Sprite sprite)
    {
        var slots = new Slots();
        foreach (var (slot, color) in GivenSlots(sprite, palette))
        {
            // The indexer lets a slot given twice in the key take its later colour.
            slots[slot] = color;
        }

        var box = SvgShapes.ViewBox(source(sprite.Path));
        var root = new XElement("svg", Attributes(("viewBox", $"{box.Left} {box.Top} {box.Width} {box.Height}"),
            ("width", box.Width), ("height", box.Height)), Include(sprite.Path, slots));
        // The groups and paths made here have no namespace while copied elements may carry one, so
        // all are renamed together once the tree is complete.
        foreach (var element in root.DescendantsAndSelf())
        {
            element.Name = Svg + element.Name.LocalName;
        }

        return root;
    }

    [GeneratedRegex(@"\$[A-Za-z][\w-]*")]
    private static partial Regex ColorName();

    /// <summary>
    /// "data-slice" shares the prefix but is kept out, so that its value is never resolved as a
    /// colour.
    /// </summary>
    private static bool IsSlot(string attribute) => attribute.StartsWith(SlotPrefix, StringComparison.Ordinal) && attribute != "data-slice";

    private static IEnumerable<XAttribute> Attributes(params (string Name, object Value)[] pairs) =>
        pairs.Select(pair => new XAttribute(pair.Name, pair.Value));

    /// <summary>
    /// Reads an attribute and removes it, so that shorthand does not reach the finished SVG; null
    /// when it is absent.
    /// </summary>
    private static string? Take(XElement element, string attribute)
    {
        var value = (string?)element.Attribute(attribute);
        element.SetAttributeValue(attribute, null);
        return value;
    }

    private XElement Include(string path, Slots slots)
    {
        var svg = source(path);
        // Nodes that already have a parent are cloned when added to another, so the source tree
        // stays unchanged and can be included again. The stroke settings are defaults, which the
        // root's own attributes may replace below.
        var group = new XElement("g", Attributes(("stroke-linejoin", "round"), ("stroke-linecap", "round"), ("stroke-width", 3)),
            svg.Elements());
        foreach (var attribute in svg.Attributes().Where(a => !a.IsNamespaceDeclaration))
        {
            var name = attribute.Name.LocalName;
            if (IsSlot(name))
            {
                // TryAdd lets a colour from the key or the enclosing part win over the picture's
                // default. Defaults resolve in attribute order and may name earlier slots: with
                // data-main="plum" data-accent="$main-dark" and a key giving main=#ffaa00, accent
                // is the dark tone of #ffaa00, not of plum.
                slots.TryAdd(name[SlotPrefix.Length..], palette.Resolve(attribute.Value, slots));
            }
            else if (name is not ("viewBox" or "width" or "height"))
            {
                group.SetAttributeValue(name, attribute.Value);
            }
        }

        return Rewrite(group, slots);
    }

    private XElement Rewrite(XElement element, Slots slots)
    {
        // Parts go first, as their attributes are slot colours to be resolved by Part, not drawing
        // attributes.
        if (element.Name.LocalName == "part")
        {
            return Part(element, slots);
        }

        foreach (var attribute in element.Attributes())
        {
            attribute.Value = ColorName().Replace(attribute.Value, match => palette.Resolve(match.Value, slots).WithAlpha(1).Hex);
        }

        // The element is the expansion's own copy, and so are its children, which are rewritten in place: copied again here,
        // each subtree was copied once for every level above it.
        element.ReplaceNodes(element.Name.LocalName == "text"
            ? element.Value
            : element.Elements().Select(child => Rewrite(child, slots)).ToList());
        // Text becomes a path before paint and shade are handled, because a path can be measured
        // for shading and text cannot; both attributes carry over to the path.
        element = element.Name.LocalName == "text" ? Lettering(element) : element;
        if (Take(element, "paint") is { } flat)
        {
            var color = palette.Resolve(flat, slots);
            element.SetAttributeValue("fill", color.Hex);
            element.SetAttributeValue("stroke", (string?)element.Attribute("stroke") ?? color.Line.Hex);
        }

        // Shading comes after paint, so a stroke that paint has set becomes the shaded shape's
        // outline.
        return Take(element, "shade") is { } lit ? Shaded(element, palette.Resolve(lit, slots)) : element;
    }

    private XElement Part(XElement part, Slots slots)
    {
        // A copy, so that the part inherits the colours around it while its own colours and
        // defaults do not leak to its siblings.
        var partSlots = new Slots(slots);
        var (scale, path) = (SvgShapes.Number(part, "scale", 1), Take(part, "art") ?? throw new FormatException("A <part> needs art."));
        // SVG applies the rightmost transform first: scale, turn, move, then the part's own
        // transform. With x=10, y=5, scale=2 and flip, the point (3, 4) lands on (4, 13). Flip
        // counts by its presence, whatever its value.
        var group = new XElement("g", new XAttribute("transform",
            $"{Take(part, "transform")} translate({SvgShapes.Number(part, "x")} {SvgShapes.Number(part, "y")}) " +
            $"rotate({SvgShapes.Number(part, "rotate")}) scale({(part.Attribute("flip") is null ? scale : -scale)} {scale})"));
        group.SetAttributeValue("opacity", Take(part, "opacity"));
        foreach (var attribute in part.Attributes().Where(a => !Placement.Contains(a.Name.LocalName)))
        {
            // Resolved against the outer slots, not the table being filled, so main="$accent"
            // accent="$main" swaps the two colours whatever their order.
            partSlots[attribute.Name.LocalName] = palette.Resolve(attribute.Value, slots);
        }

        group.Add(Include(path, partSlots));
        return group;
    }

    private XElement Lettering(XElement text)
    {
        using var font = new SKFont(fonts[FontWeight.Bold], SvgShapes.Number(text, "font-size", 16));
        // The outline has no anchor of its own, so the start is moved left by a share of the
        // measured width: a 40 wide text at x=100 starts at 80 for "middle" and at 60 for "end".
        var shift = (string?)text.Attribute("text-anchor") switch { "middle" => 0.5f, "end" => 1, _ => 0 };
        var origin = new SKPoint(SvgShapes.Number(text, "x") - shift * font.MeasureText(text.Value), SvgShapes.Number(text, "y"));
        using var outline = font.GetTextPath(text.Value, origin);
        return new XElement("path", new XAttribute("d", outline.ToSvgPathData()),
            text.Attributes().Where(a => a.Name.LocalName is not ("x" or "y" or "font-size" or "text-anchor")));
    }

    /// <summary>Lights a shape from the upper left: a bright rim, the body, a shadow at the lower right, and an outline.</summary>
    private XElement Shaded(XElement shape, Color color)
    {
        // A given depth also skips the measuring, which throws for elements that Thickness does
        // not know.
        var depth = Take(shape, "depth") is { } given
            ? float.Parse(given, CultureInfo.InvariantCulture)
            : SvgShapes.Thickness(shape) * ShadowShare;
        var (rim, stroke) = (depth * HighlightShare / ShadowShare, Take(shape, "stroke") ?? color.Line.Hex);
        var (whole, lit) = ($"shade{_clipCount++}", $"shade{_clipCount++}");
        var group = new XElement("g");
        // Moved to the group before the shape is copied; left on it, opacity would apply to each
        // layer and the id would be repeated.
        foreach (var name in GroupAttributes)
        {
            group.SetAttributeValue(name, Take(shape, name));
        }

        // Painted from the bottom up: the dark shape, then the light one clipped to the outline
        // moved up and left by depth, which leaves dark showing at the lower right, then the body
        // moved down and right by rim, which leaves light at the upper left. Clipping to the
        // unmoved shape keeps both inside it. The clip copies can have no fill, since clipping
        // goes by geometry alone.
        group.Add(
            new XElement("clipPath", new XAttribute("id", whole), Copy("none")),
            new XElement("clipPath", new XAttribute("id", lit), Copy("none", -depth)),
            Copy(color.Dark.Hex),
            Clipped(whole, Clipped(lit, Copy(color.Light.Hex), Copy(color.Hex, rim))),
            Copy("none", outline: stroke));
        return group;

        static XElement Clipped(string id, params XElement[] content) => new("g", new XAttribute("clip-path", $"url(#{id})"), content);

        XElement Copy(string fill, float shift = 0, string outline = "none")
        {
            var copy = new XElement(shape);
            copy.SetAttributeValue("fill", fill);
            copy.SetAttributeValue("stroke", outline);
            // Moves less sideways than down: a shift of -3 gives translate(-2.4 -3).
            copy.SetAttributeValue("transform", shift == 0 ? null : $"translate({shift * 0.8f:0.###} {shift:0.###})");
            return copy;
        }
    }
}
