namespace Leafport.Game.Daily;

/// <summary>Draws what stands on each plate: the saved item, or the one being tried on.</summary>
public sealed class LuxuryMansionItems(MansionPlan plan) : Node
{
    // What is being tried on glows with a breathing rim, in map units, as a selected building does.
    private const float GlowLeastWidth = 0.025f;
    private const float GlowMostWidth = 0.07f;

    private readonly Dictionary<PlateId, (MansionPlan.Spot Spot, Node Place)> _itemPlaces = [];

    /// <summary>What is drawn on a plate now.</summary>
    public Sprite? PictureOn(PlateId plateId) => _itemPlaces[plateId].Place.GetInChildren<SpriteNode>()?.Sprite;

    public void PlaceItem(PlateId plateId, CustomizationItem? item, bool isPreview)
    {
        var (spot, place) = _itemPlaces[plateId];
        place.DestroyChildren();
        if ((item?.Icon ?? spot.EmptyLook) is not { } sprite)
        {
            return;
        }

        var model = item is null ? null : MansionLooks.ModelOf(item.Id);
        foreach (var tile in spot.Copies.Concat(spot.MirroredCopies).Prepend(spot.At))
        {
            var picture = place.Add(model is null ? SpriteNode.Standing(sprite) : model.ShowOn(new SpriteNode()));
            (picture.LocalPosition, picture.Layer) = (Iso.ToMap(tile), MapLayers.Standing);
            picture.Scale = new Vector2(spot.MirroredCopies.Contains(tile) ? -1 : 1, 1);
            if (isPreview)
            {
                HighlightItem(picture);
            }
        }
    }

    /// <summary>Draws the saved layout again, which ends any preview.</summary>
    public void RevertTemporaryChanges()
    {
        foreach (var plate in _itemPlaces.Keys)
        {
            PlaceItem(plate, SettingsLuxury.Current.GetCustomizationItemOnPlate(plate), isPreview: false);
        }
    }

    protected override void OnCreated()
    {
        foreach (var spot in plan.Plates)
        {
            _itemPlaces[spot.Id] = (spot, Add(new Node($"Place_{spot.Id}_{spot.Size}")));
            SettingsLuxury.Current.FurnishIfEmpty(spot.Id, spot.Size);
        }

        RevertTemporaryChanges();
    }

    private static void HighlightItem(SpriteNode picture)
    {
        (picture.OutlineColor, picture.OutlineWidth) = (Theme.Hue("yellow"), GlowLeastWidth);
        picture.TweenValue(() => picture.OutlineWidth, width => picture.OutlineWidth = width, GlowMostWidth, 0.8f)
            .SetEase(Ease.InOutSine).SetLoops(Tween.Forever);
    }
}
