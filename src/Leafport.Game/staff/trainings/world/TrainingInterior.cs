namespace Leafport.Game.Staff;

/// <summary>Furnishes the gym, the library, the circus school and the theatre school.</summary>
internal static class TrainingInterior
{
    private const float PlaceSpacing = 1.15f;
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

        for (var slot = 0; slot < SettingsTrainings.SlotCount; slot++)
        {
            var x = (slot - 1) * PlaceSpacing;
            var place = room.Point(x, -0.68f);
            room.StaffPlaces.Add(place);
            room.StaffActivityPlaces.Add(place);
            room.Hang(new Sprite("interiors/training/mat").With("main", matHue), x, -0.68f, 0.96f);
            room.Stand($"interiors/training/{name}-{slot + 1}", x + 0.44f, -0.6f, 0.44f);
            room.AddItemPlace(x - 0.42f, -0.5f, 0.26f);
        }
    }
}
