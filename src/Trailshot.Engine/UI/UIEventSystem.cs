using Trailshot.Engine.Core;
using Trailshot.Engine.Input;

namespace Trailshot.Engine.UI;

/// <summary>
/// Sends the pointer to the UI in the input phase: down to the handler above the topmost hit graphic,
/// up to that same handler, and a click when the pointer comes up over the click handler it went down on.
/// </summary>
public sealed class UIEventSystem : IFrameSystem, IRuntimeFeature<UIEventSystem>
{
    private readonly List<Canvas> _canvases = [];
    private readonly List<UIHit> _hits = [];
    private readonly PointerEventData _event = new();
    private IPointerDownHandler? _pressHandler;
    private IPointerClickHandler? _clickCandidate;

    public FramePhase Phase => FramePhase.Input;

    /// <summary>The topmost graphic under the pointer this frame, if any.</summary>
    public UIGraphic? Hovered { get; private set; }

    /// <summary>False to keep the UI from reacting (the pointer still moves).</summary>
    public bool Enabled { get; set; } = true;

    public static UIEventSystem Create(Runtime runtime) => new();

    /// <summary>The topmost graphic at a drawing-space point, over every canvas.</summary>
    public UIGraphic? RaycastTop(System.Numerics.Vector2 drawPoint)
    {
        Raycast(drawPoint);
        return _hits.Count > 0 ? _hits[0].Graphic : null;
    }

    /// <summary>Every graphic at a drawing-space point, topmost first.</summary>
    public IReadOnlyList<UIHit> RaycastAll(System.Numerics.Vector2 drawPoint)
    {
        Raycast(drawPoint);
        return [.. _hits];
    }

    /// <summary>The handler of type <typeparamref name="T"/> on the graphic's object or the nearest one above it.</summary>
    public static T? HandlerFor<T>(UIGraphic? graphic)
        where T : class
    {
        for (var t = graphic?.Transform; t is not null; t = t.Parent)
        {
            foreach (var c in t.SceneObject.Components)
            {
                if (c is T handler && c.IsActiveAndEnabled)
                {
                    return handler;
                }
            }
        }

        return null;
    }

    public void Run(Runtime runtime)
    {
        var pointer = runtime.Feature<PointerDevice>();
        Hovered = Enabled ? RaycastTop(pointer.DrawPosition) : null;
        _event.Position = pointer.ScreenPosition;
        _event.Delta = pointer.Delta;
        _event.CurrentGraphic = Hovered;
        if (!Enabled)
        {
            _pressHandler = null;
            _clickCandidate = null;
            return;
        }

        if (pointer.PressedThisFrame)
        {
            _event.PressPosition = pointer.ScreenPosition;
            _event.PressedGraphic = Hovered;
            _pressHandler = HandlerFor<IPointerDownHandler>(Hovered);
            _clickCandidate = HandlerFor<IPointerClickHandler>(Hovered);
            _pressHandler?.OnPointerDown(_event);
        }

        if (pointer.ReleasedThisFrame)
        {
            var up = HandlerFor<IPointerUpHandler>(_event.PressedGraphic);
            up?.OnPointerUp(_event);
            var click = _clickCandidate;
            _pressHandler = null;
            _clickCandidate = null;
            if (click is not null && ReferenceEquals(HandlerFor<IPointerClickHandler>(Hovered), click) && IsAlive(click))
            {
                click.OnPointerClick(_event);
            }

            _event.PressedGraphic = null;
        }
    }

    internal void AddCanvas(Canvas canvas) => _canvases.Add(canvas);

    internal void RemoveCanvas(Canvas canvas) => _canvases.Remove(canvas);

    private static bool IsAlive(object handler) => handler is not Component c || c.IsActiveAndEnabled;

    private void Raycast(System.Numerics.Vector2 drawPoint)
    {
        _hits.Clear();
        if (_canvases.Count == 0)
        {
            return;
        }

        // Highest sorting order first; among equals the later-enabled canvas is on top.
        Canvas? previous = null;
        while (true)
        {
            var next = NextCanvasBelow(previous);
            if (next is null)
            {
                break;
            }

            var before = _hits.Count;
            next.Layout();
            next.Raycaster.Raycast(next, drawPoint, _hits);
            if (_hits.Count > before)
            {
                break;
            }

            previous = next;
        }
    }

    private Canvas? NextCanvasBelow(Canvas? above)
    {
        Canvas? best = null;
        var bestIndex = -1;
        var aboveIndex = above is null ? -1 : _canvases.IndexOf(above);
        for (var i = 0; i < _canvases.Count; i++)
        {
            var c = _canvases[i];
            if (above is not null && (c.SortingOrder > above.SortingOrder || (c.SortingOrder == above.SortingOrder && i >= aboveIndex)))
            {
                continue;
            }

            if (best is null || c.SortingOrder > best.SortingOrder || (c.SortingOrder == best.SortingOrder && i > bestIndex))
            {
                best = c;
                bestIndex = i;
            }
        }

        return best;
    }
}
