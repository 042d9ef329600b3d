using Trailshot.Engine.Core;
using Trailshot.Engine.Input;

namespace Trailshot.Engine.UI;

/// <summary>
/// Turns one pointer's samples into UI calls: down and up to the handlers above the graphic it went
/// down on, a drag once it has moved past the threshold while down, and a click when it comes up over
/// the click handler it went down on without having dragged.
/// </summary>
internal sealed class PointerGesture(PointerEventData eventData)
{
    private IPointerClickHandler? _clickCandidate;
    private IDragHandler? _dragHandler;

    public bool Dragging => eventData.Dragging;

    public void Run(PointerDevice pointer, UIGraphic? hovered, float dragThreshold)
    {
        if (pointer.PressedThisFrame)
        {
            Press(hovered);
        }

        if (pointer.IsDown && _dragHandler is not null)
        {
            Drag(dragThreshold);
        }

        if (pointer.ReleasedThisFrame)
        {
            Release(hovered);
        }
    }

    /// <summary>Drops the gesture without a click; a drag in progress is ended.</summary>
    public void Cancel()
    {
        EndDrag();
        _clickCandidate = null;
        _dragHandler = null;
        eventData.PressedGraphic = null;
    }

    private static bool IsAlive(object handler) => handler is not Component c || c.IsActiveAndEnabled;

    private void Press(UIGraphic? hovered)
    {
        eventData.PressPosition = eventData.Position;
        eventData.PressedGraphic = hovered;
        eventData.Dragging = false;
        _clickCandidate = UIEventSystem.HandlerFor<IPointerClickHandler>(hovered);
        _dragHandler = UIEventSystem.HandlerFor<IDragHandler>(hovered);
        (_dragHandler as IPotentialDragHandler)?.OnPotentialDrag(eventData);
        UIEventSystem.SendToAll<IPointerDownHandler>(hovered, h => h.OnPointerDown(eventData));
    }

    private void Drag(float dragThreshold)
    {
        var handler = _dragHandler!;
        if (!IsAlive(handler))
        {
            _dragHandler = null;
            eventData.Dragging = false;
            return;
        }

        if (!eventData.Dragging)
        {
            if ((eventData.Position - eventData.PressPosition).Length() < dragThreshold)
            {
                return;
            }

            // From here on the press is a drag, not a click.
            eventData.Dragging = true;
            _clickCandidate = null;
            (handler as IBeginDragHandler)?.OnBeginDrag(eventData);
            handler.OnDrag(eventData);
            return;
        }

        if (eventData.Delta != System.Numerics.Vector2.Zero)
        {
            handler.OnDrag(eventData);
        }
    }

    private void Release(UIGraphic? hovered)
    {
        UIEventSystem.SendToAll<IPointerUpHandler>(eventData.PressedGraphic, h => h.OnPointerUp(eventData));
        EndDrag();
        var click = _clickCandidate;
        _clickCandidate = null;
        _dragHandler = null;
        if (click is not null && ReferenceEquals(UIEventSystem.HandlerFor<IPointerClickHandler>(hovered), click) && IsAlive(click))
        {
            if (click is Component c)
            {
                UIEventSystem.SendToAll<IPointerClickHandler>(c.SceneObject, h => h.OnPointerClick(eventData));
            }
            else
            {
                click.OnPointerClick(eventData);
            }
        }

        eventData.PressedGraphic = null;
    }

    private void EndDrag()
    {
        if (eventData.Dragging && _dragHandler is { } handler && IsAlive(handler))
        {
            (handler as IEndDragHandler)?.OnEndDrag(eventData);
        }

        eventData.Dragging = false;
    }
}
