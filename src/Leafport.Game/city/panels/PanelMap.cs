using SkiaSharp;

namespace Leafport.Game.City;

/// <summary>The whole town at a glance; a tap on a building flies there.</summary>
public sealed class PanelMap : Panel
{
    protected override Widget Build() => Dialog("Map/Title", new Plan(CityMap.Main),
        Row(Key(MapBuilding.OwnedColor, "Map/Owned"), Key(MapBuilding.ForSaleColor, "Map/ForSale"), Key(MapBuilding.LockedColor, "Map/Locked"))
            .Spaced(48)).InAccent(Accent.Teal);

    private static Flow Key(Color color, Term meaning) => Row(MapBuilding.Lot(color), Overlay(meaning)).Spaced(10).On("kit/pill").Padded(22, 10);

    private sealed class Plan : Widget
    {
        private const float Shore = 5;
        private const float Beyond = 200;
        private const float CornerRadius = 28;
        private static readonly Vector2 PlanSize = new(1680, 760);

        private readonly CityMap _map;
        private readonly float _scale;

        public Plan(CityMap map) : base(nameof(Plan))
        {
            _map = map;
            _scale = 2 * PlanSize.Y / (map.GridSize.X + map.GridSize.Y);
            this.Sized(PlanSize.X, PlanSize.Y);
            foreach (var plot in map.Plots.OrderBy(plot => plot.At.X + plot.At.Y))
            {
                var place = ToPlan(plot.At);
                Add(new MapBuilding(plot.Building).At(Anchors.Center, place.X, place.Y + 10));
            }
        }

        protected override void Draw(Painter painter)
        {
            var (grid, far) = (_map.GridSize, new Vector2(Beyond));
            painter.Canvas.Save();
            using var sheet = new SKRoundRect(Painter.ToSkia(Area), CornerRadius);
            painter.Canvas.ClipRoundRect(sheet, antialias: true);
            DrawLand(painter, -far, far, "sky");
            DrawLand(painter, -far, grid + new Vector2(Shore), "sand");
            DrawLand(painter, -far, grid + Vector2.One, "leaf");
            foreach (var crop in _map.Fields)
            {
                DrawLand(painter, crop.Area.Min, crop.Area.Max, "gold");
            }

            foreach (var jetty in _map.Jetties)
            {
                DrawLand(painter, jetty.Min, jetty.Max, "wood");
            }

            DrawLand(painter, -Vector2.One, grid + Vector2.One, "cream");
            foreach (var block in _map.Blocks)
            {
                DrawLand(painter, block.Origin + Vector2.One, block.Origin + new Vector2(CityMap.BlockPitch - 1), "lime");
            }

            painter.Canvas.Restore();
        }

        private Vector2 ToPlan(Vector2 tile) => Iso.ToMap(tile - (_map.GridSize + new Vector2(Shore / 2)) / 2) * _scale;

        private void DrawLand(Painter painter, Vector2 from, Vector2 to, string hue)
        {
            using var outline = new SKPathBuilder();
            outline.AddPoly([.. new[] { from, new(to.X, from.Y), to, new(from.X, to.Y) }
                .Select(corner => Area.Center + ToPlan(corner)).Select(point => new SKPoint(point.X, -point.Y))]);
            using var path = outline.Detach();
            painter.Canvas.DrawPath(path, painter.Fill(Theme.Hue(hue)));
        }
    }
}
