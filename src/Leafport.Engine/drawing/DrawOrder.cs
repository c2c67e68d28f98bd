namespace Leafport.Engine;

/// <summary>The active nodes that have a <see cref="Node.Layer"/>, back to front: the map first, then the screen.</summary>
internal sealed class DrawOrder
{
    private readonly List<Node> _nodes = [];

    public void SetListed(Node node, bool isListed)
    {
        if (node.IsInDrawOrder == isListed)
        {
            return;
        }

        node.IsInDrawOrder = isListed;
        if (isListed)
        {
            _nodes.Add(node);
        }
        else
        {
            _nodes.Remove(node);
        }
    }

    public List<Node> Sorted()
    {
        const float ScreenDepth = float.MinValue;
        foreach (var node in _nodes)
        {
            node.Depth = node.IsOnScreenCanvas ? ScreenDepth : node.SettledMatrix.M32 + node.DepthBias;
        }

        // Insertion sort: stable, free of allocation, and nearly free when little has moved since the last frame.
        for (var i = 1; i < _nodes.Count; i++)
        {
            var (node, place) = (_nodes[i], i);
            for (; place > 0 && IsBehind(node, _nodes[place - 1]); place--)
            {
                _nodes[place] = _nodes[place - 1];
            }

            _nodes[place] = node;
        }

        return _nodes;

        static bool IsBehind(Node a, Node b) => (a.Depth == ScreenDepth) != (b.Depth == ScreenDepth) ? b.Depth == ScreenDepth
            : a.Layer != b.Layer ? a.Layer < b.Layer
            : a.Depth > b.Depth;
    }
}
