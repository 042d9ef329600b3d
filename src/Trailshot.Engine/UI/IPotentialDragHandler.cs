namespace Trailshot.Engine.UI;

/// <summary>Told when the pointer goes down on an object that could be dragged, before it is known whether a drag follows (a scroll view stops gliding).</summary>
public interface IPotentialDragHandler
{
    void OnPotentialDrag(PointerEventData eventData);
}
