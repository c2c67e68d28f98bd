namespace Leafport.Game.Staff;

/// <summary>Furnishes the gym, the library, the circus school and the theatre school.</summary>
internal static class TrainingInterior
{
    /// <summary>
    /// Where each trainee stands, from the front left to the back right, each place's prop behind it at its right and its item
    /// at its left. The last stands far enough back, and the one before far enough left, that the floor at the front right stays
    /// free for the notice card: were they in one row across the room, a card could rest only over the third trainee's sign.
    /// They stand far enough apart that a trainee's card fits between two of them, clear of the dumbbells held out at their
    /// sides, with its full stats open too.
    /// </summary>
    private static readonly Vector2[] Places = [new(-1.45f, -0.74f), new(-0.1f, -0.58f), new(1.25f, -0.4f)];

    private static readonly Vector2 PropFromPlace = new(0.44f, 0.16f);
    private static readonly Vector2 ItemFromPlace = new(-0.42f, 0.18f);
    private const float WingShare = 480f / 1280;
    private const float WingOverlap = 0.01f;

    public static void Furnish(Room room, StatsNames stat)
    {
        var (name, matHue, style) = stat switch
        {
            StatsNames.Strength => ("gym", "blue", new RoomStyle("plaster", "brick", "wood")),
            StatsNames.Intelligence => ("library", "plum", new RoomStyle("mint-pale", "forest", "walnut")),
            StatsNames.Dexterity => ("circus", "teal", new RoomStyle("cream", "red", "sand")),
            _ => ("theatre", "gold", new RoomStyle("night", "plum", "wood")),
        };
        room.Style = style;
        room.Hang($"interiors/training/{name}-wall", 0, 0.45f, Room.Stage.Width);
        if (name == "theatre")
        {
            // The drapes go on past the proscenium, so that a wide window shows no bare wall beside the stage.
            var wing = Room.Stage.Width * WingShare;
            room.Hang("interiors/training/theatre-wing", -(Room.Stage.Width + wing) / 2 + WingOverlap, 0.45f, wing);
            room.Hang("interiors/training/theatre-wing-right", (Room.Stage.Width + wing) / 2 - WingOverlap, 0.45f, wing);
        }

        if (name == "library")
        {
            FurnishLibrarySides(room);
        }

        for (var slot = 0; slot < SettingsTrainings.SlotCount; slot++)
        {
            var (at, prop, item) = (Places[slot], Places[slot] + PropFromPlace, Places[slot] + ItemFromPlace);
            var place = room.Point(at.X, at.Y);
            room.StaffPlaces.Add(place);
            room.StaffActivityPlaces.Add(place);
            room.Hang(new Sprite("interiors/training/mat").With("main", matHue), at.X, at.Y, 0.96f);
            room.Stand($"interiors/training/{name}-{slot + 1}", prop.X, prop.Y, 0.44f);
            room.AddItemPlace(item.X, item.Y, 0.26f);
        }
    }

    /// <summary>The shelves go on past the wall's picture, with a reading corner, so that a wide window shows a library to its ends.</summary>
    private static void FurnishLibrarySides(Room room)
    {
        foreach (var side in (int[])[-1, 1])
        {
            foreach (var x in (float[])[2.55f, 3.45f])
            {
                room.Stand("interiors/training/bookcase", side * x, -0.16f, 0.62f);
            }

            room.Stand("interiors/market/trades/armchair", side * 2.5f, -0.7f, 0.5f);
        }
    }
}
