namespace Trailshot.Engine.UI;

/// <summary>Makes an object draggable: told every frame the pointer moves while a drag of it lasts. The drag goes to the nearest such handler above the graphic the pointer went down on.</summary>
public interface IDragHandler
{
    void OnDrag(PointerEventData eventData);
}
