/*
 * Builds the picture of a named model on request and keeps it for later calls. Picture resolves
 * the colours, Place flattens the model and the models it uses into PlacedParts in drawing order,
 * and Frame measures them and wraps their painting by ModelPainter in sprites. The callbacks given
 * to Sprite.Painted hold on to the list of parts, so it must not change after Frame returns.
 */
using SkiaSharp;

namespace Leafport.Game.City;

/// <summary>Turns the models of "art/models/" into pictures.</summary>
public sealed class ModelLibrary
{
    private const float Margin = 0.06f;

    private static readonly string[] Slots = ["main", "roof", "trim"];

    // Paint that years of sun and salt have bleached: most of the colour gone to a warm grey, and a little washed out.
    private static readonly SKColorFilter Weathering = SKColorFilter.CreateColorMatrix(WeatheringMatrix(fade: 0.7f, wash: 0.12f));

    private readonly Assets _assets = World.Current.Assets;
    private readonly TermTable _terms = World.Current.Terms;
    /// <summary>
    /// Model names must be unique across all files in the folder, since ToDictionary throws on a
    /// duplicate.
    /// </summary>
    private readonly Dictionary<string, Model> _models = World.Current.Content.List("art/models")
        .SelectMany(World.Current.Content.LoadShared<Dictionary<string, Model>>).ToDictionary();

    /// <summary>
    /// Entries are never removed, and the key holds the language, so a change of language adds new
    /// pictures beside the old.
    /// </summary>
    private readonly Dictionary<string, ModelPicture> _pictures = [];

    public static ModelLibrary Current => World.Current.State<ModelLibrary>();

    public IReadOnlyCollection<string> Names => _models.Keys;

    /// <param name="name">The model.</param>
    /// <param name="stage">How far it has grown, from 1.</param>
    /// <param name="isTurned">Whether it faces the lower right.</param>
    /// <param name="dressing">A model drawn in front of it.</param>
    /// <param name="isAbandoned">Fades it and boards it up, as a building stands that nobody has bought.</param>
    /// <param name="hues">Replace its own hues, from the first on.</param>
    public ModelPicture Picture(
        string name, int stage = 1, bool isTurned = false, string? dressing = null, bool isAbandoned = false, params string[] hues)
    {
        // The signs are lettered in the player's language.
        var key = $"models/{name}?{stage},{isTurned},{dressing},{(isAbandoned ? "abandoned," : "")}{string.Join(',', hues)}&{_terms.Language}";
        if (!_pictures.TryGetValue(key, out var picture))
        {
            var model = _models.GetValueOrDefault(name) ?? throw new KeyNotFoundException($"no model for {name}");
            // One given hue, blue, for a model of plaster, red and teal results in blue, red,
            // teal. Zip stops at the shorter list, so fewer than three hues in all leave a slot
            // without a colour, and Place needs "trim".
            var colors = Slots.Zip(hues.Concat(model.Hues.Skip(hues.Length)))
                .ToDictionary(slot => slot.First, slot => _assets.Art.Palette.Resolve(slot.Second));
            // Yard first and dressing last, so that later layers cover earlier ones. All three
            // share the stage and the colours of the named model; the Hues of the yard and the
            // dressing are not read.
            var parts = ((string?[])[model.Yard, name, dressing]).OfType<string>()
                .SelectMany(layer => Place(_models[layer], stage, default, isTurned, colors));
            _pictures[key] = picture = Frame(key, [.. parts], isAbandoned);
        }

        return picture;
    }

    private IEnumerable<PlacedPart> Place(Model model, int stage, Vector3 origin, bool isTurned, Dictionary<string, Color> colors)
    {
        var wallTop = 0f;
        foreach (var part in model.Parts.Where(part => part.From <= stage && stage <= part.Until))
        {
            // Turning swaps the two ground axes. With OnTop, Z counts from wallTop, the top of the
            // latest body that was not itself OnTop.
            var foot = origin + new Vector3(isTurned ? new Vector2(part.At.Y, part.At.X) : part.At, part.Z + (part.OnTop ? wallTop : 0));
            var hue = Resolve(part.Hue ?? "main");
            // A part without a roof gets a lid in its wall's hue. One with Use still needs the
            // roof hue, which the used model receives as its "roof".
            var top = part.Top is null && part.Roof == RoofShape.None && part.Use is null ? hue : Resolve(part.Top ?? "roof");
            var placed = new PlacedPart(part, foot, isTurned ^ part.Turned, hue, top, colors["trim"], Storey.Parse(part.Front, stage))
            {
                Sign = part.Sign is { } sign ? _terms.Get(sign).ToUpperInvariant() : null,
            };
            wallTop = placed.IsBody && !part.OnTop ? part.Z + placed.Height : wallTop;
            // With Use the placed part itself is not returned; it only hands its foot, turn and
            // hues to the used model's parts. Trim passes through unchanged.
            var pieces = part.Use is null
                ? [placed]
                : Place(_models[part.Use], stage, foot, placed.IsTurned, new(colors) { ["main"] = hue, ["roof"] = top });
            foreach (var piece in pieces)
            {
                yield return piece;
            }
        }

        Color Resolve(string name) => _assets.Art.Palette.Resolve(name, colors);
    }

    private ModelPicture Frame(string key, List<PlacedPart> parts, bool isAbandoned)
    {
        var (assets, log) = (_assets, World.Current.LogSink);
        var bounds = parts.Select(part => part.Bounds(assets.Art)).DefaultIfEmpty()
            .Aggregate((all, next) => Rect.Between(Vector2.Min(all.Min, next.Min), Vector2.Max(all.Max, next.Max))).Inflated(Margin);
        var height = parts.Where(part => part.IsBody && !part.IsSlender)
            .Select(part => part.Crown.Y + part.RoofHeight).DefaultIfEmpty(bounds.Top).Max();
        var chimney = parts.Find(part => part.Part.Smokes)?.Crown;
        var spinners = parts.Where(part => part.Part.Spins != 0).Select(Spinner).ToList();
        var whole = Sprite.Painted(key, bounds.Size * IsoCanvas.Unit, canvas => Paint(canvas, isStill: false));
        // The separate key tells the still picture from the whole one; without spinners both are
        // the same sprite.
        var still = spinners.Count == 0 ? whole : Sprite.Painted(key + ",still", bounds.Size * IsoCanvas.Unit, canvas => Paint(canvas, isStill: true));
        return new ModelPicture(whole, bounds, height, chimney, spinners, still);

        void Paint(SKCanvas canvas, bool isStill)
        {
            // Brings the upper left corner of the bounds to the canvas origin. The signs differ
            // because map y runs up and canvas y runs down.
            canvas.Translate(-bounds.Left * IsoCanvas.Unit, bounds.Top * IsoCanvas.Unit);
            using var iso = new IsoCanvas(canvas, assets, log) { IsBoarded = isAbandoned };
            using var faded = isAbandoned ? new SKPaint { ColorFilter = Weathering } : null;
            if (faded is not null)
            {
                // The layer collects all the drawing and goes through the filter once, on Restore.
                canvas.SaveLayer(faded);
            }

            ModelPainter.Draw(iso, parts, isStill);
            if (faded is not null)
            {
                canvas.Restore();
            }
        }
    }

    private SpinningDecal Spinner(PlacedPart placed)
    {
        var part = placed.Part;
        var picture = part.Picture!;
        picture = part.Hue is null ? picture : picture.With("main", placed.Hue);
        var size = _assets.Art.Find(picture).Size * part.Scale / IsoCanvas.Unit;
        var centre = Iso.ToMap(placed.Foot.X, placed.Foot.Y, placed.Foot.Z) + new Vector2(0, size.Y / 2);
        var gondolas = part.Gondolas.ConvertAll(hue => PropSprites.Of("gondola", hue));
        return new SpinningDecal(picture, centre, size.X, placed.IsTurned ? 0.5f : -0.5f, part.Spins, gondolas, part.Rim * size.X);
    }

    private static float[] WeatheringMatrix(float fade, float wash)
    {
        float[] grey = [0.299f, 0.587f, 0.114f];
        float[] tint = [1.04f, 1, 0.9f];
        var matrix = new float[20];
        for (var row = 0; row < 3; row++)
        {
            for (var column = 0; column < 3; column++)
            {
                var own = row == column ? 1 - fade : 0;
                // A row mixes one output channel from what is left of its own colour and a tinted
                // grey, scaled down to make room for the wash. Red keeps (0.3 + 0.7 * 1.04 *
                // 0.299) * 0.88, about 0.456, of itself, and black comes out at 0.12.
                matrix[(row * 5) + column] = (own + (fade * tint[row] * grey[column])) * (1 - wash);
            }

            matrix[(row * 5) + 4] = wash;
        }

        // Row 3, column 3: alpha passes through unchanged.
        matrix[18] = 1;
        return matrix;
    }
}
