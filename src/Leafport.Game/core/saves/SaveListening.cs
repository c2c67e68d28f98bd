namespace Leafport.Game.Core;

public static class SaveListening
{
    /// <summary>Has <paramref name="refresh"/> read the save again after each frame that changed it, while the node is shown.</summary>
    /// <param name="about">Fragments of the keys that it shows; a frame that wrote none of them passes it by. Null for any key.</param>
    /// <param name="isHeardWhileHidden">For a node that hides itself while it has nothing to show: it listens as long as it lasts.</param>
    public static T RefreshingOnSave<T>(this T node, Action refresh, IReadOnlyList<string>? about = null, bool isHeardWhileHidden = false)
        where T : Node
    {
        node.AddComponent(new SaveListener(refresh, about, isHeardWhileHidden));
        return node;
    }
}
