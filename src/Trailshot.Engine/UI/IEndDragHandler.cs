namespace Trailshot.Engine.UI;

/// <summary>Told when the pointer comes up (or the object stops reacting) at the end of a drag of this object.</summary>
public interface IEndDragHandler
{
    void OnEndDrag(PointerEventData eventData);
}
