using Trailshot.Engine.Core;

namespace Trailshot.Engine.UI;

/// <summary>Tells the nearest enter handler above the hovered graphic when the pointer comes over it and when it leaves.</summary>
internal sealed class PointerHover
{
    private IPointerEnterHandler? _entered;

    public void Update(UIGraphic? hovered, PointerEventData eventData)
    {
        var now = UIEventSystem.HandlerFor<IPointerEnterHandler>(hovered);
        if (ReferenceEquals(now, _entered))
        {
            return;
        }

        Clear(eventData);
        _entered = now;
        now?.OnPointerEnter(eventData);
    }

    public void Clear(PointerEventData eventData)
    {
        var left = _entered;
        _entered = null;
        if (left is IPointerExitHandler exit && (left is not Component c || c.IsActiveAndEnabled))
        {
            exit.OnPointerExit(eventData);
        }
    }
}
