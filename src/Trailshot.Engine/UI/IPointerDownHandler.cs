namespace Trailshot.Engine.UI;

/// <summary>Told when the pointer goes down on this object's graphic (or a child graphic without a handler of its own).</summary>
public interface IPointerDownHandler
{
    void OnPointerDown(PointerEventData eventData);
}
