namespace Trailshot.Engine.UI;

/// <summary>Told when the pointer goes down and up again on this object's graphic (or a child graphic without a handler of its own).</summary>
public interface IPointerClickHandler
{
    void OnPointerClick(PointerEventData eventData);
}
