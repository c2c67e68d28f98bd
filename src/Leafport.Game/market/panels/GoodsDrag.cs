/*
 * Follows one drag from BeginDrag through MoveTo to EndDrag, with the carried goods and their
 * source in _carried. The stock is changed only at the drop, so until then the goods still count
 * where they came from. A drop goes to a shelf place or back to the warehouse, and the panel is
 * told afterwards even if nothing moved.
 */
namespace Leafport.Game.Market;

/// <summary>Carries goods between the warehouse's grid and a market's shelf places.</summary>
public sealed class GoodsDrag(PanelItemsStorage panel, MarketHouseController market)
{
    private readonly CarriedPicture _picture = new();
    /// <summary>
    /// Null while nothing is carried; From is the shelf place the goods came from, or null for
    /// goods from the warehouse's grid.
    /// </summary>
    private (Goods Goods, int? From)? _carried;

    public void BeginDrag(storageItemsView cell)
    {
        if (cell.Goods is { } goods)
        {
            _carried = (goods, cell.ShelfPlace);
            _picture.Lift(panel, Icon(goods.Icon, CarriedPicture.Size), cell.ScreenPosition);
            MoveTo(cell.ScreenPosition);
        }
    }

    public void MoveTo(Vector2 pointer)
    {
        if (_carried is var (goods, from))
        {
            _picture.Follow(pointer);
            ShowPossibleSeedToAdd(place => market.Stock.DropSize(goods, from, place), PlaceUnder(pointer));
        }
    }

    public void EndDrag(Vector2 pointer)
    {
        if (_carried is not var (goods, from))
        {
            return;
        }

        // Cleared before the goods are moved, so a second EndDrag finds nothing to drop.
        _carried = null;
        _picture.Drop();
        ShowPossibleSeedToAdd(_ => 0, null);
        // A shelf place wins over the warehouse's area. Goods from the warehouse dropped back on
        // it have no source place and stay as they are.
        if (PlaceUnder(pointer) is { } place)
        {
            TryToAddToShelfPlace(goods, from, place);
        }
        else if (from is { } source && IsOver(panel.WarehouseArea, pointer))
        {
            TryToAddToWarehouse(goods, source);
        }

        panel.OnGoodsChanged();
    }

    /// <summary>
    /// The area is widened by a gap, so that a drop just beside it still counts.
    /// </summary>
    private static bool IsOver(Widget area, Vector2 pointer) =>
        Rect.Around(area.ScreenPosition, area.Size + new Vector2(Theme.Gap)).Contains(pointer);

    private int? PlaceUnder(Vector2 pointer) => panel.ShelfPlaces.FirstOrDefault(cell => IsOver(cell, pointer))?.ShelfPlace;

    private void ShowPossibleSeedToAdd(Func<int, int> countFor, int? hovered)
    {
        // The index in the list serves as the place number, here and in TryToAddToShelfPlace, so
        // ShelfPlaces must be in the order of their ShelfPlace, from 0.
        foreach (var (place, cell) in panel.ShelfPlaces.Index())
        {
            cell.TryShowProductionToAdd(countFor(place), place == hovered);
        }
    }

    private void TryToAddToShelfPlace(Goods goods, int? from, int place)
    {
        if (market.Stock.MoveToPlace(goods, from, place) == 0)
        {
            return;
        }

        PlaySound(audio => audio.PotionPickup10Clip);
        panel.ShelfPlaces[place].PunchScale(0.1f, 0.4f);
        if (goods.Strain is not null)
        {
            // Counts the drop as 1, however many units it moved.
            GameEventsController.instance?.m_WeedFlaconDeliverdEvent.Invoke(1);
            TutorialController.instance?.CheckTutorials(TutorialSteps.Tutor17c, TutorialTypes.SellingIntoMarket);
        }
    }

    private void TryToAddToWarehouse(Goods goods, int from)
    {
        // Nothing moved can mean two things: goods still on the place had no room in the
        // warehouse, which the player is told, or the place has none left, which passes silently.
        if (market.Stock.MoveToWarehouse(goods, from) > 0)
        {
            PlaySound(audio => audio.MoveToWarehouseClip);
        }
        else if (market.Stock.CountAt(goods, from) > 0)
        {
            Refuse(LocalizedMessages.WarehouseIsFull);
        }
    }
}
