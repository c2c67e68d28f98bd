namespace Leafport.Game.Police;

/// <summary>One beat: the node whose children are its points, and those points in each direction of the loop.</summary>
public sealed class PoliceRoutesData(Node policeRouteHolder)
{
    public Node PoliceRouteHolder { get; } = policeRouteHolder;

    public List<Node> ForwardRoutePoints { get; } = [];

    public List<Node> BackwardRoutePoints { get; } = [];
}
