namespace Trailshot.Engine.UI;

/// <summary>Told when the pointer comes over this object's graphic (or a child graphic without a handler of its own).</summary>
public interface IPointerEnterHandler
{
    void OnPointerEnter(PointerEventData eventData);
}
