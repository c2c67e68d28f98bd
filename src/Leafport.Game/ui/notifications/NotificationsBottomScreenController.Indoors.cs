namespace Leafport.Game.Ui;

// Where the card stands inside a building, where it would otherwise hide the people at work or be hidden by the furniture.
public sealed partial class NotificationsBottomScreenController
{
    // Indoors no row of buttons runs along the bottom, and the rooms keep their floor's front right free for the card.
    private const float LowestIndoors = 390;

    /// <summary>How far below the top of the screen the holder sits when the card moves up under the counters.</summary>
    private const float ClearOfTopCounters = 80;

    private const int FramesBetweenLooks = 30;

    /// <summary>Heights tried between the usual one and the one under the counters.</summary>
    private const int HeightSteps = 6;

    private Vector2 _indoorPlace = new(0, LowestIndoors);
    private int _framesToNextLook;

    /// <summary>
    /// Indoors the card keeps off what the player presses (the machines, the room's buttons and signs, and the screen's buttons and
    /// counters), then off the people in the room and the waiting customer's card, where it can off the jars on the shelves,
    /// the grow tables' pots and the room's bubbles too, and then off the furniture as far as it can: of its usual height, or the
    /// lowest above the planting sheet while that is open, and a few heights up to just under the counters at the top, each in
    /// the corner where the buttons leave it free, it takes the place that covers least, the lowest of equals, and stays where it
    /// is unless another covers less. The room is looked at again every thirty frames, not every frame; a place that the buttons
    /// or a sheet take is left at once.
    /// </summary>
    private Vector2 IndoorPlace(PanelNotificationsBottomScreen card)
    {
        var shown = card.RestingScreenBounds;
        if (card.Size.Y <= 0 || NotificationsHolder.Parent is not Widget screen)
        {
            _framesToNextLook = FramesBetweenLooks;
            return _indoorPlace = new Vector2(IsCornerFree(shown) ? IntoTheCorner : 0, LowestIndoors);
        }

        var perUnit = shown.Height / card.Size.Y;
        var high = screen.Size.Y - ClearOfTopCounters;
        var low = Math.Min(LowestOverSheet(), high);

        // The corner may have been taken while the buttons left it, as they do under the planting sheet of a growing table.
        var isStandingFit = _indoorPlace.Y >= low - 0.5f && (_indoorPlace.X <= 0 || IsCornerFree(There(_indoorPlace)));
        if (_framesToNextLook-- > 0 && isStandingFit)
        {
            return _indoorPlace;
        }

        _framesToNextLook = FramesBetweenLooks;
        var room = InTheRoom(card);

        // Where it stands goes first, so that it moves only for a place that covers less.
        (Vector2 Place, (int Controls, int People, int Things, int Furniture) Cost)? best = isStandingFit ? (_indoorPlace, CostAt(_indoorPlace)) : null;
        for (var step = 0; step <= HeightSteps; step++)
        {
            var height = low + ((high - low) * step / HeightSteps);
            var place = new Vector2(IsCornerFree(There(new Vector2(IntoTheCorner, height))) ? IntoTheCorner : 0, height);
            if (CostAt(place) is var cost && (best is null || IsLess(cost, best.Value.Cost)))
            {
                best = (place, cost);
            }
        }

        return _indoorPlace = best!.Value.Place;

        // The lowest height at which the card's foot clears the planting sheet, when one is open.
        float LowestOverSheet()
        {
            if (GuiController.Current.GetPanelOnScreen(SettingsGui.SeedsOverviewAndPlant) is not { } planting)
            {
                return LowestIndoors;
            }

            var clear = planting.SheetArea.Top + (ColumnClearance * perUnit);
            return Math.Max(LowestIndoors, NotificationsHolder.AnchoredPosition.Y + ((clear - shown.Bottom) / perUnit));
        }

        Rect There(Vector2 place) => shown with
        {
            Left = shown.Left + ((place.X - NotificationsHolder.AnchoredPosition.X) * perUnit),
            Bottom = shown.Bottom + ((place.Y - NotificationsHolder.AnchoredPosition.Y) * perUnit),
        };

        (int Controls, int People, int Things, int Furniture) CostAt(Vector2 place)
        {
            var there = There(place);
            var covered = 0f;
            foreach (var piece in room.Furniture)
            {
                if (piece.Overlaps(there) && piece.Intersection(there) is var part)
                {
                    covered += part.Width * part.Height;
                }
            }

            // In hundredths of the card, so that the furniture's slight movements move nothing.
            return (Overlapping(room.Controls, there), Overlapping(room.People, there), Overlapping(room.Things, there),
                (int)(100 * covered / (there.Width * there.Height)));
        }
    }

    // By hand, as the rest of the look at the room: generic code over these structs is compiled on its first use.
    private static int Overlapping(List<Rect> areas, Rect there)
    {
        var count = 0;
        foreach (var area in areas)
        {
            count += area.Overlaps(there) ? 1 : 0;
        }

        return count;
    }

    private static bool IsLess((int Controls, int People, int Things, int Furniture) cost,
        (int Controls, int People, int Things, int Furniture) than) =>
        cost.Controls != than.Controls ? cost.Controls < than.Controls
        : cost.People != than.People ? cost.People < than.People
        : cost.Things != than.Things ? cost.Things < than.Things
        : cost.Furniture < than.Furniture;

    /// <summary>
    /// What the player presses, on the screen and in the room (a machine's body too, though nothing is drawn on it), which the card
    /// must never cover; the people and the waiting customer's card, which it must not; the jars, pots and bubbles it should not;
    /// and the furniture, of which it should cover little.
    /// </summary>
    private static (List<Rect> Controls, List<Rect> People, List<Rect> Things, List<Rect> Furniture) InTheRoom(Widget notice)
    {
        var (controls, people, things, furniture) = (new List<Rect>(), new List<Rect>(), new List<Rect>(), new List<Rect>());
        foreach (var button in GuiController.Current.CanvasOverlay.GetAllInChildren<Button>())
        {
            if (button.IsActiveInHierarchy && !button.IsWithin(notice))
            {
                controls.Add(button.ScreenBounds);
            }
        }

        if (GameController.instance?.CurrentOpenedBuilding is { } building)
        {
            foreach (var button in building.Indoor.GetAllInChildren<Button>())
            {
                if (button.IsActiveInHierarchy)
                {
                    controls.Add(button.ScreenBounds);
                }
            }

            // Loops rather than queries that make rectangles, which would be compiled in the first room entered.
            // Staff stand in the room itself; customers walk in from the street and are only drawn as indoors.
            foreach (var figure in building.Indoor.GetAllInChildren<CitizenController>()
                .Concat(CitizensController.instance?.Node.GetAllInChildren<CitizenController>() ?? []))
            {
                if (figure.IsIndoors)
                {
                    people.Add(figure.ScreenArea);
                }
            }

            foreach (var jar in building.Indoor.GetAllInChildren<CultivationWeedsFlaconController>())
            {
                things.Add(jar.ScreenArea);
            }

            foreach (var table in building.Indoor.GetAllInChildren<CultivationTableController>())
            {
                things.Add(table.ScreenArea);
            }

            foreach (var sign in building.Indoor.GetAllInChildren<Widget>())
            {
                if (sign.Layer == MapLayers.RoomBubbles && IsDrawn(sign))
                {
                    things.Add(sign.ScreenBounds);
                }
            }

            foreach (var piece in building.Indoor.GetAllInChildren<SpriteNode>())
            {
                if (IsFurniture(piece))
                {
                    furniture.Add(piece.LocalToScreen(piece.Bounds));
                }
            }
        }

        // The panel covers the screen; its card is what shows.
        if (GuiController.Current.GetPanelOnScreen(SettingsGui.CustomerArrival) is { } waiting)
        {
            foreach (var card in waiting.Children.OfType<Widget>())
            {
                people.Add(card.ScreenBounds);
            }
        }

        return (controls, people, things, furniture);
    }
}
