namespace Leafport.Game.Progression;

/// <summary>Finds what a tutorial step points at, among the panels or in town.</summary>
internal static class TutorialTargets
{
    private static GameController Game => GameController.Current;

    /// <summary>The thing to press now; null while there is none, as while a plant grows.</summary>
    public static Node? Of(TutorialData data)
    {
        var place = PlaceOnMap(data);
        return data.ArrowTargets.Count == 0
            ? place?.GetInChildren<TapArea>()?.Node
            : data.ArrowTargets.Select(name => Named(name, place)).FirstOrDefault(node => node is not null);
    }

    /// <summary>Looks within <paramref name="place"/>, or else among the panels and in the room that the player is in.</summary>
    public static Node? Named(string path, Node? place = null)
    {
        Node?[] scopes = place is null ? [GuiController.Current.CanvasOverlay, Game.CurrentOpenedBuilding?.Indoor] : [place];
        return path.Split('/')
            .Aggregate(scopes.OfType<Node>(), (parents, name) => parents.SelectMany(parent => parent.Descendants())
                .Where(node => node.Name == name || node is Panel panel && panel.TemplateName == name))
            .FirstOrDefault(node => node is { TakesInput: true } and not Button { IsInteractable: false });
    }

    public static Node? Giver(NpcIdTypes id) => NpcQuestsController.instance?.Find(id)?.Node;

    /// <summary>Where a press reaches the node, in reference units from the centre of the screen.</summary>
    public static Rect ScreenAreaOf(Node node)
    {
        var area = node.Get<TapArea>()?.Area ?? (node as Widget)?.Bounds ?? default;
        var (corner, opposite) = (node.LocalToScreen(area.Min), node.LocalToScreen(area.Max));
        return Rect.Between(Vector2.Min(corner, opposite), Vector2.Max(corner, opposite));
    }

    private static Node? PlaceOnMap(TutorialData data) => data switch
    {
        { IsCreatedArrowAboveBuilding: true } => Game.GetBuildingOnMap(data.TargetBuilding)?.Node,
        { IsCreatedArrowAboveCultivationTable: true } => GrowHouse(data.TablePlaceInBuildingId)?.CultivationPlaces[data.CultivationTableId],
        { IsCreatedArrowAboveFlaconPlace: true } => GrowHouse(data.FlaconPlaceInBuildingId)?.FlaconPlaces[data.FlaconPlaceId],
        { IsCreateAboveNpcAndMoveCamera: true } => Giver(data.AboveNpcType),
        { AboveCitizen: not CitizenId.CitizenIdNone } => CitizensController.instance?.GetCreatedCitizen(data.AboveCitizen)?.Node,
        _ => null,
    };

    private static CultivationHouseController? GrowHouse(BuildingId id) => Game.GetBuildingOnMap(id)?.House as CultivationHouseController;
}
