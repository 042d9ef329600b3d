namespace Trailshot.Engine.UI;

/// <summary>Told when the pointer goes up on this object's graphic (or a child graphic without a handler of its own).</summary>
public interface IPointerUpHandler
{
    void OnPointerUp(PointerEventData eventData);
}
