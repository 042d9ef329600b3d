using Trailshot.Engine.Core;
using Trailshot.Engine.Input;

namespace Trailshot.Engine.UI;

/// <summary>
/// Sends the pointer to the UI in the input phase: down to the handler above the topmost hit graphic,
/// up to that same handler, a drag once the pointer moves past <see cref="DragThreshold"/> while down,
/// and a click when the pointer comes up over the click handler it went down on without dragging.
/// A turn of the wheel goes to the scroll handler under the pointer (<see cref="IScrollHandler"/>).
/// Typed characters then go to the control with the focus; an Escape that no control takes is the
/// back key (<see cref="PressBack"/>).
/// </summary>
public sealed class UIEventSystem : IFrameSystem, IRuntimeFeature<UIEventSystem>
{
    private readonly List<Canvas> _canvases = [];
    private readonly List<UIHit> _hits = [];
    private readonly PointerEventData _event = new();
    private readonly PointerGesture _gesture;
    private readonly PointerHover _hover = new();
    private ITextInputHandler? _focus;

    public UIEventSystem() => _gesture = new PointerGesture(_event);

    public FramePhase Phase => FramePhase.Input;

    /// <summary>The topmost graphic under the pointer this frame, if any.</summary>
    public UIGraphic? Hovered { get; private set; }

    /// <summary>False to keep the UI from reacting (the pointer still moves).</summary>
    public bool Enabled { get; set; } = true;

    /// <summary>Pixels the pointer must move while down before a drag begins (and the click is off).</summary>
    public float DragThreshold { get; set; } = 10f;

    /// <summary>Whether the pointer is dragging something now.</summary>
    public bool IsDragging => _gesture.Dragging;

    /// <summary>Where typed characters come from; the desktop puts the keyboard here.</summary>
    public ITextInputSource TextInput { get; set; } = new ManualTextInputSource();

    /// <summary>The control that takes typing, if any (a text field after a click on it).</summary>
    public ITextInputHandler? Focus => _focus is not null && IsAlive(_focus) ? _focus : null;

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
            // Indexed: a foreach over the read-only list would box its enumerator every frame.
            var components = t.SceneObject.Components;
            for (var i = 0; i < components.Count; i++)
            {
                if (components[i] is T handler && components[i].IsActiveAndEnabled)
                {
                    return handler;
                }
            }
        }

        return null;
    }

    /// <summary>
    /// Calls every live handler of type <typeparamref name="T"/> on the object that holds the nearest
    /// one above the graphic, so several components of one control (a button and its press effect)
    /// all hear the event.
    /// </summary>
    public static void SendToAll<T>(UIGraphic? graphic, Action<T> send)
        where T : class
    {
        if (HandlerFor<T>(graphic) is Component first)
        {
            SendToAll(first.SceneObject, send);
        }
        else
        {
            // A handler that is not a component cannot share an object; only it hears the event.
            var handler = HandlerFor<T>(graphic);
            if (handler is not null)
            {
                send(handler);
            }
        }
    }

    public static void SendToAll<T>(SceneObject target, Action<T> send)
        where T : class
    {
        var components = target.Components;
        for (var i = 0; i < components.Count; i++)
        {
            if (components[i] is T handler && components[i].IsActiveAndEnabled)
            {
                send(handler);
            }
        }
    }

    public void Run(Runtime runtime)
    {
        var pointer = runtime.Feature<PointerDevice>();
        Hovered = Enabled ? RaycastTop(pointer.DrawPosition) : null;
        _event.Position = pointer.ScreenPosition;
        _event.DrawPosition = pointer.DrawPosition;
        _event.Delta = pointer.Delta;
        _event.CurrentGraphic = Hovered;
        if (!Enabled)
        {
            _gesture.Cancel();
            _hover.Clear(_event);
            SetFocus(null);
            while (TextInput.TryRead(out _))
            {
            }

            return;
        }

        _hover.Update(Hovered, _event);
        if (pointer.PressedThisFrame && _focus is not null && !ReferenceEquals(HandlerFor<ITextInputHandler>(Hovered), _focus))
        {
            SetFocus(null);
        }

        _gesture.Run(pointer, Hovered, DragThreshold);
        _event.ScrollDelta = pointer.Wheel;
        if (pointer.Wheel != System.Numerics.Vector2.Zero && !_gesture.Dragging)
        {
            Scroll(Hovered);
        }

        DeliverTyping(runtime);
    }

    /// <summary>
    /// The back key: presses the back or close button (<see cref="UIBackButton"/>) of the topmost screen
    /// or popup, as a click on it would. Only a button a click could reach counts: shown, interactable
    /// and not covered where its centre is. False, and nothing happens, when there is none.
    /// </summary>
    public bool PressBack(Runtime runtime)
    {
        UIButton? top = null;
        var topRank = (Order: int.MinValue, Canvas: -1);
        foreach (var marker in runtime.FindObjectsOfType<UIBackButton>())
        {
            var button = marker.GetComponent<UIButton>();
            var canvas = marker.GetComponentInParent<Canvas>();
            if (button is not { IsActiveAndEnabled: true, IsInteractable: true } || canvas is null || button.GetComponent<UIRect>() is not { } rect)
            {
                continue;
            }

            canvas.Layout();
            if (!ReferenceEquals(HandlerFor<UIButton>(RaycastTop(rect.DrawRect.Center)), button))
            {
                continue;
            }

            // Uncovered buttons on several canvases: the one drawn last is on top; on one canvas, the newest.
            var rank = (canvas.SortingOrder, _canvases.IndexOf(canvas));
            if (rank.CompareTo(topRank) >= 0)
            {
                top = button;
                topRank = rank;
            }
        }

        if (top is null)
        {
            return false;
        }

        _event.CurrentGraphic = top.GetComponent<UIGraphic>();
        SendToAll<IPointerClickHandler>(top.SceneObject, h => h.OnPointerClick(_event));
        return true;
    }

    /// <summary>Gives the focus (and so the typing) to a control, or to none; the control that had it is told.</summary>
    public void SetFocus(ITextInputHandler? handler)
    {
        if (ReferenceEquals(handler, _focus))
        {
            return;
        }

        var previous = _focus;
        _focus = handler;
        if (previous is not null && IsAlive(previous))
        {
            previous.OnFocusLost();
        }
    }

    // A control going away drops the focus quietly: it can no longer be told.
    internal void ReleaseFocus(ITextInputHandler handler)
    {
        if (ReferenceEquals(_focus, handler))
        {
            _focus = null;
        }
    }

    internal void AddCanvas(Canvas canvas) => _canvases.Add(canvas);

    internal void RemoveCanvas(Canvas canvas) => _canvases.Remove(canvas);

    private static bool IsAlive(object handler) => handler is not Component c || c.IsActiveAndEnabled;

    // Characters are read every frame, so nothing typed before a field had the focus turns up in it later.
    private void DeliverTyping(Runtime runtime)
    {
        while (TextInput.TryRead(out var c))
        {
            var focus = Focus;
            if (focus is null && c == ITextInputSource.Escape)
            {
                PressBack(runtime);
                continue;
            }

            focus?.OnTextInput(c);
        }
    }

    // The wheel goes to the nearest handler above the graphic under the pointer that takes it.
    private void Scroll(UIGraphic? hovered)
    {
        for (var t = hovered?.Transform; t is not null; t = t.Parent)
        {
            var components = t.SceneObject.Components;
            for (var i = 0; i < components.Count; i++)
            {
                if (components[i] is IScrollHandler handler && components[i].IsActiveAndEnabled && handler.OnScroll(_event))
                {
                    return;
                }
            }
        }
    }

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
