namespace Trailshot.Engine.UI;

/// <summary>Told once when a drag of this object begins: the pointer went down on it and moved past the drag threshold. Only an <see cref="IDragHandler"/> is dragged.</summary>
public interface IBeginDragHandler
{
    void OnBeginDrag(PointerEventData eventData);
}
