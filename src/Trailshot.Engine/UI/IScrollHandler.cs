namespace Trailshot.Engine.UI;

/// <summary>
/// Told when the mouse wheel turns over the object (<see cref="PointerEventData.ScrollDelta"/>). A
/// handler that has nothing to do with that turn (a row that only scrolls sideways, content that
/// fits its window) returns false, and the turn goes on to the next handler above it.
/// </summary>
public interface IScrollHandler
{
    bool OnScroll(PointerEventData eventData);
}
