namespace Leafport.Tests;

/// <summary>What of the HUD a room's pieces must keep clear of: its buttons and the column of faces down the left.</summary>
internal static class RoomHud
{
    /// <summary>Each HUD button by name and the column of faces as "the faces", with where each covers the screen.</summary>
    public static List<(string Name, Rect Area)> Areas() => [.. GuiController.Current.CanvasOverlay.GetAllInChildren<Widget>()
        .Where(widget => widget is HudButton or ScenarioColumn && widget.IsActiveInHierarchy)
        .Select(widget => (Name: widget is ScenarioColumn ? "the faces" : widget.Name, Area: widget.ScreenBounds))];

    /// <summary>The pieces standing on a room's floor, shown.</summary>
    public static List<SpriteNode> Standing(Room room) => [.. room.Children.OfType<SpriteNode>()
        .Where(picture => picture.IsActiveInHierarchy && picture.Layer == MapLayers.RoomStanding && picture.Sprite is not null)];

    /// <summary>Every piece drawn behind a part of the HUD, as "picture behind Quests".</summary>
    public static List<string> Behind(IEnumerable<SpriteNode> pieces, List<(string Name, Rect Area)> hud) =>
        [.. from picture in pieces
            from widget in hud
            where picture.LocalToScreen(picture.Bounds).Overlaps(widget.Area)
            select $"{picture.Sprite?.Path} behind {widget.Name}"];
}
