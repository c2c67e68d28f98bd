namespace Leafport.Engine;

/// <summary>Hears when a drag ends on its node, just before the dragged thing does.</summary>
public interface IDropTarget
{
    void OnDrop(IDraggable dragged);
}
