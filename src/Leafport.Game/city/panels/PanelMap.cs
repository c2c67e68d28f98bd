using SkiaSharp;

namespace Leafport.Game.City;

/// <summary>The whole town at a glance; a tap on a building flies there.</summary>
public sealed class PanelMap : Panel
{
    protected override Widget Build() => Dialog("Map/Title", new Plan(CityMap.Main),
        Row(Key(MapBuilding.OwnedColor, "Map/Owned"), Key(MapBuilding.ForSaleColor, "Map/ForSale"),
            Key(MapBuilding.LockedColor, "Map/Locked"))
            .Spaced(48)).InAccent(Accent.Teal);

    private static Flow Key(Color color, Term meaning) =>
        Row(MapBuilding.Lot(color), Overlay(meaning)).Spaced(10).On("kit/pill").Padded(22, 10);

    private sealed class Plan : Widget
    {
        private const float CornerRadius = 28;
        private const float TownMargin = 0.05f;
        // Larger than the plan's own scale: a building reads as a picture, and neighbours may overlap a little.
        private const float BuildingScale = 1.45f;
        // Seconds after the opening in which a picture of the buildings not yet known to be ready is not asked for.
        private const double SettlingSeconds = 0.5;
        private static readonly Vector2 PlanSize = new(1680, 760);
        private static readonly Vector2 RestScale = new(BuildingScale);

        private readonly string _name;
        private readonly List<(Sprite Picture, Rect Area)> _pieces;
        private readonly List<MapBuilding> _buildings = [];
        private readonly Vector2 _middle;
        private readonly float _scale;
        private readonly double _openedAt = Time.Elapsed;

        /// <summary>
        /// The picture of the buildings last found ready, or rehearsed, kept by the world from one opening to the next. One
        /// of another look, after a purchase or an unlock, is asked for only once the opening has settled: making it parses
        /// the houses' pictures again, and its garbage brought a collection into the opening's first frame.
        /// </summary>
        private readonly ReadyTownscape _lastReady = World.Current.State<ReadyTownscape>();

        private (Sprite Sprite, Vector2 Size)? _landscape;
        private (Sprite Sprite, Rect Area, Vector2 Size)? _townscape;
        private bool? _isRehearsal;

        public Plan(CityMap map) : base(nameof(Plan))
        {
            // The plan frames the streets, not the fields around them, so that the buildings are large enough to tell apart.
            var spots = map.Plots.Select(plot => Iso.ToMap(plot.At)).ToList();
            var town = Rect.Between(spots.Aggregate(Vector2.Min), spots.Aggregate(Vector2.Max));
            town = town.Inflated(TownMargin * Math.Max(town.Width, town.Height));
            _scale = Math.Min(PlanSize.X / town.Width, PlanSize.Y / town.Height);
            (_middle, _name) = (town.Center, map.Name);
            _pieces = [(Ground.PictureOf(map), Ground.AreaOf(map))];
            foreach (var (name, tile) in map.Blocks.SelectMany(block => block.SceneryLots))
            {
                var model = ModelLibrary.Current.Picture(name);
                _pieces.Add((model.Sprite, Rect.Around(Iso.ToMap(tile) + model.Bounds.Center, model.Bounds.Size)));
            }

            this.Sized(PlanSize.X, PlanSize.Y);
            foreach (var plot in map.Plots.OrderBy(plot => plot.At.X + plot.At.Y))
            {
                var place = ToPlan(Iso.ToMap(plot.At));
                _buildings.Add(Add(new MapBuilding(plot.Building).Scaled(BuildingScale).At(Anchors.Center, place.X, place.Y + 10 * BuildingScale)));
            }
        }

        protected override void Draw(Painter painter)
        {
            if (_landscape?.Size != Area.Size)
            {
                _landscape = (Landscape(Area.Size), Area.Size);
            }

            painter.DrawSprite(_landscape.Value.Sprite, Area);
            DrawBuildings(painter);
        }

        /// <summary>
        /// At rest, the buildings are drawn as one picture of their own, made on another thread like the land's: drawn each
        /// on its own, their ninety-odd small pictures were as many textures made on the map's first frame. While the
        /// picture is being made, and while a building squashes under the finger, they are drawn as themselves; a rehearsal
        /// makes both. See <see cref="_lastReady"/>.
        /// </summary>
        private void DrawBuildings(Painter painter)
        {
            _isRehearsal ??= GetInParents<Rehearsal>() is not null;
            var isAtRest = _buildings.TrueForAll(building => building.Scale == RestScale);
            if (isAtRest && _townscape?.Size != Area.Size)
            {
                _townscape = Townscape();
            }

            var isDrawn = false;
            if (_townscape is ({ } townscape, var area, _) && isAtRest)
            {
                if (_isRehearsal.Value)
                {
                    painter.DrawSprite(townscape, area);
                    _lastReady.Picture = townscape;
                }
                else if (townscape == _lastReady.Picture || Time.Elapsed - _openedAt >= SettlingSeconds)
                {
                    isDrawn = painter.TryDrawSprite(townscape, area);
                    _lastReady.Picture = isDrawn ? townscape : _lastReady.Picture;
                }
            }

            foreach (var building in _buildings)
            {
                building.Alpha = isDrawn ? 0 : 1;
            }
        }

        /// <summary>Every picture that the buildings show, drawn in their order where they show it, as one picture.</summary>
        private (Sprite, Rect, Vector2) Townscape()
        {
            var toPlan = Matrix3x2.Invert(Matrix, out var inverse) ? inverse : Matrix3x2.Identity;
            var shown = new List<(Sprite Picture, Rect Area, Color Tint, bool IsGrey)>();
            foreach (var building in _buildings.Where(building => building.IsActive))
            {
                AddPictures(building, building.IsGreyscale);
            }

            var whole = shown.Aggregate(Area, (area, picture) => area.Union(picture.Area));
            var look = new HashCode();
            foreach (var picture in shown)
            {
                look.Add(picture);
            }

            var (art, size) = (World.Current.Assets.Art, whole.Size);
            var sprite = Sprite.Painted($"map/{_name}/buildings?{Area.Size.X:0.#}x{Area.Size.Y:0.#}&{look.ToHashCode():x8}", size, canvas =>
            {
                // As the painter colours them: a tint multiplies, and greyness takes the place of the tint.
                var filters = new Dictionary<(Color Tint, bool IsGrey), SKPaint?>();
                foreach (var (picture, area, tint, isGrey) in shown)
                {
                    if (!filters.TryGetValue((tint, isGrey), out var paint))
                    {
                        filters[(tint, isGrey)] = paint = isGrey ? new SKPaint { ColorFilter = Painter.GreyFilter() }
                            : tint == Color.White ? null
                            : new SKPaint { ColorFilter = SKColorFilter.CreateBlendMode(tint.WithAlpha(1).ToSkia(), SKBlendMode.Modulate) };
                    }

                    var place = SKRect.Create(area.Left - whole.Left, whole.Top - area.Top, area.Width, area.Height);
                    if (paint is not null)
                    {
                        _ = canvas.SaveLayer(place, paint);
                    }

                    art.Draw(canvas, picture, place);
                    if (paint is not null)
                    {
                        canvas.Restore();
                    }
                }

                foreach (var paint in filters.Values)
                {
                    paint?.ColorFilter.Dispose();
                    paint?.Dispose();
                }
            });
            return (sprite, whole, Area.Size);

            void AddPictures(Widget widget, bool isGrey)
            {
                isGrey |= widget.IsGreyscale;
                if (widget is Image { Sprite: { } picture } image)
                {
                    var (box, natural) = (image.Padding.Shrink(image.Bounds), picture.Size);
                    box = image.KeepsAspect ? Rect.Around(box.Center, natural * Math.Min(box.Width / natural.X, box.Height / natural.Y)) : box;
                    shown.Add((picture, Rounded(box.Transformed(image.Matrix * toPlan)), image.Tint, isGrey));
                }

                foreach (var child in widget.Children)
                {
                    if (child is Widget { IsActive: true } inner)
                    {
                        AddPictures(inner, isGrey);
                    }
                }
            }
        }

        /// <summary>
        /// The land and its scenery on the rounded sheet, as one picture: rasterised whole on another thread, it is drawn in
        /// one go, where the pieces, each clipped to the sheet's corners, took a draw apiece and a shader of their own.
        /// </summary>
        private Sprite Landscape(Vector2 sheetSize)
        {
            var (art, pieces, middle, scale) = (World.Current.Assets.Art, _pieces, _middle, _scale);
            return Sprite.Painted($"map/{_name}?{sheetSize.X:0.#}x{sheetSize.Y:0.#}", sheetSize, canvas =>
            {
                using var sheet = new SKRoundRect(SKRect.Create(sheetSize.X, sheetSize.Y), CornerRadius);
                canvas.ClipRoundRect(sheet, antialias: true);
                foreach (var (picture, area) in pieces)
                {
                    // From the map's units, y up, to the sheet's, y down from its top left corner.
                    var (centre, size) = ((area.Center - middle) * scale, area.Size * scale);
                    var corner = new Vector2(sheetSize.X / 2 + centre.X - size.X / 2, sheetSize.Y / 2 - centre.Y - size.Y / 2);
                    var place = SKRect.Create(corner.X, corner.Y, size.X, size.Y);
                    // Cut at its edges, as its own raster was.
                    canvas.Save();
                    canvas.ClipRect(place, antialias: true);
                    art.Draw(canvas, picture, place);
                    canvas.Restore();
                }
            });
        }

        // To an eighth of a unit, so that the same look has the same key whatever the panel's scale as it is measured.
        private static Rect Rounded(Rect area) =>
            Rect.Between(Vector2.Round(area.Min * 8) / 8, Vector2.Round(area.Max * 8) / 8);

        private Vector2 ToPlan(Vector2 point) => (point - _middle) * _scale;

        private sealed class ReadyTownscape
        {
            public Sprite? Picture { get; set; }
        }
    }
}
