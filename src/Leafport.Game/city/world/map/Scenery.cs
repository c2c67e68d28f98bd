/*
 * Fills the map with the nodes that only decorate it, all in the constructor. Ground and waves
 * come first, then each block's scenery lots and kerbs through Furnish, then ornaments and
 * flagpoles. The Place overloads both rely on Stand, which turns a tile into a node on the
 * Standing layer, and the finished sprites are prefetched together at the end.
 */
namespace Leafport.Game.City;

/// <summary>Everything on the map that only decorates it.</summary>
public sealed class Scenery : Node
{
    private const float Pitch = CityMap.BlockPitch;

    /// <summary>From the middle of a street to what stands at its kerb.</summary>
    private const float Kerbside = CityMap.RoadHalfWidth + 0.1f;

    private static readonly string[] CarHues = ["red", "gold", "teal", "blue", "pink", "white", "orange", "violet"];
    private static readonly string[] TreeHues = ["leaf", "leaf", "lime", "pink"];

    private readonly bool _isWinter;

    public Scenery(CityMap map)
    {
        _isWinter = map.Winter;
        Add(new Ground(map));
        Add(new Waves(map));
        foreach (var block in map.Blocks)
        {
            Furnish(block);
        }

        foreach (var ornament in map.Ornaments)
        {
            // A model takes precedence over a prop; an ornament with neither adds nothing.
            if (ornament.Model is { } model)
            {
                Place(ModelLibrary.Current.Picture(model, hues: ornament.Hue is { } hue ? [hue] : []), ornament.At);
            }
            else if (ornament.Prop is { } prop)
            {
                var node = Place(PropSprites.Of(prop, ornament.Hue), ornament.At);
                if (map.Coast.IsSea(ornament.At))
                {
                    // Bobbing takes its mooring from the node's position, which Place has already
                    // set.
                    node.AddComponent<Bobbing>();
                }
            }
        }

        foreach (var pole in map.Flagpoles)
        {
            Place(PropSprites.Of("flagpole"), pole.At).AddComponent(new FlagsView(pole.Flag, pole.Variant));
        }

        // This must follow all placing, since it looks only at the children present now; nodes
        // without a sprite are skipped.
        World.Current.Assets.Art.Prefetch(Children.OfType<SpriteNode>().Select(node => node.Sprite).OfType<Sprite>());
    }

    private void Furnish(CityMap.Block block)
    {
        foreach (var (model, tile) in block.SceneryLots)
        {
            Place(ModelLibrary.Current.Picture(model), tile);
        }

        // Each block lines the two streets in front of it: first the one along u, then the one along v.
        foreach (var isTurned in (bool[])[false, true])
        {
            // Distances count back from the block's far edges. In the block at the origin the lamp
            // stands at (2.1, 9.05), and turned at (9.05, 2.1).
            Vector2 Spot(float along, float fromStreet) =>
                block.Origin + (isTurned ? new Vector2(Pitch - fromStreet, along) : new Vector2(along, Pitch - fromStreet));

            Place(PropSprites.Of("lamp"), Spot(2.1f, Kerbside));
            var tree = Spot(Pitch / 2 - 0.6f, Kerbside);
            var isSeaside = block.District == DistrictIds.DistrictId05;
            // Winter is tested first, so a snowy town has no palms even in the seaside district.
            var kerbTree = _isWinter ? PropSprites.Of("snowy-pine")
                : isSeaside ? PropSprites.Of("palm") : PropSprites.Of("tree", Scatter.Pick(TreeHues, tree));
            Place(kerbTree, tree).UniformScale = 0.72f;

            // At 0.42 from the middle of the street, the vehicle stands on this block's half of
            // the road.
            var bay = Spot(5.9f + 1.4f * Scatter.At(tree.X, tree.Y), 0.42f);
            var vehicle = block.District == DistrictIds.DistrictId04 ? "van" : "car";
            Place(ModelLibrary.Current.Picture(vehicle, isTurned: isTurned, hues: Scatter.Pick(CarHues, bay)), bay);
        }
    }

    private SpriteNode Place(ModelPicture picture, Vector2 tile) => picture.ShowOn(Stand(tile));

    private SpriteNode Place(Sprite prop, Vector2 tile)
    {
        // Puts the pivot on the artwork's origin, measured from the lower left as a share of its
        // size. An Origin of (-20, -80) and a size of 40 by 100 give (0.5, 0.2).
        var (node, artwork) = (Stand(tile), World.Current.Assets.Art.Find(prop));
        (node.Sprite, node.Pivot) = (prop, new Vector2(-artwork.Origin.X, artwork.Size.Y + artwork.Origin.Y) / artwork.Size);
        node.CullBounds = node.Bounds;
        return node;
    }

    private SpriteNode Stand(Vector2 tile) => Add(new SpriteNode { LocalPosition = Iso.ToMap(tile), Layer = MapLayers.Standing });
}
