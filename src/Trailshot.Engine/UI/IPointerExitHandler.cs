namespace Trailshot.Engine.UI;

/// <summary>Told when the pointer leaves the graphics that made it enter (see IPointerEnterHandler).</summary>
public interface IPointerExitHandler
{
    void OnPointerExit(PointerEventData eventData);
}
