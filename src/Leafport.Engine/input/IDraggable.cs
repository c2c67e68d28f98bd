namespace Leafport.Engine;

/// <summary>A node or component that can be dragged. A drag goes to the innermost one that accepts it.</summary>
public interface IDraggable
{
    bool AcceptsDrag(Vector2 movement) => true;

    void OnDragBegin(DragEvent drag)
    {
    }

    void OnDrag(DragEvent drag);

    void OnDragEnd(DragEvent drag)
    {
    }
}
