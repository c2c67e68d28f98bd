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
        private static readonly Vector2 PlanSize = new(1680, 760);

        private readonly string _name;
        private readonly List<(Sprite Picture, Rect Area)> _pieces;
        private readonly Vector2 _middle;
        private readonly float _scale;
        private (Sprite Sprite, Vector2 Size)? _landscape;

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
                Add(new MapBuilding(plot.Building).Scaled(BuildingScale).At(Anchors.Center, place.X, place.Y + 10 * BuildingScale));
            }
        }

        protected override void Draw(Painter painter)
        {
            if (_landscape?.Size != Area.Size)
            {
                _landscape = (Landscape(Area.Size), Area.Size);
            }

            painter.DrawSprite(_landscape.Value.Sprite, Area);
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

        private Vector2 ToPlan(Vector2 point) => (point - _middle) * _scale;
    }
}
