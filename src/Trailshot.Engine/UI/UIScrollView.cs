using System.Numerics;
using Trailshot.Engine.Core;

namespace Trailshot.Engine.UI;

/// <summary>
/// Moves a content rect inside a viewport: dragging moves it with the pointer, and after release it
/// glides on and slows down (inertia), springing back or stopping at the edges. The mouse wheel moves
/// it too, within the same edges. It drives the
/// content's anchored position; the content must be a direct child of the viewport, which clips it.
/// Velocity is in reference units per second of real time, so lists still scroll while the game is paused.
/// </summary>
public sealed class UIScrollView : Component, IPotentialDragHandler, IBeginDragHandler, IDragHandler, IEndDragHandler, IScrollHandler
{
    private const float StopSpeed = 1f;
    private long _wheelFrame = -1;
    private UIRect? _viewport;
    private Vector2 _pointerStart;
    private Vector2 _contentStart;
    private Vector2 _lastPosition;
    private Vector2 _framePosition;
    private Vector2 _velocity;

    public UIRect? Content { get; set; }

    /// <summary>The rect the content shows through; the scroll view's own rect unless set. It gets a mask if it has none.</summary>
    public UIRect? Viewport
    {
        get => _viewport ?? GetComponent<UIRect>();
        set
        {
            _viewport = value;
            if (value is not null && value.GetComponent<UIRectMask>() is null)
            {
                value.SceneObject.AddComponent<UIRectMask>();
            }
        }
    }

    public bool Horizontal { get; set; } = true;

    public bool Vertical { get; set; } = true;

    public ScrollMovement Movement { get; set; } = ScrollMovement.Elastic;

    /// <summary>Seconds the content takes to spring back inside after an elastic pull.</summary>
    public float Elasticity { get; set; } = 0.1f;

    public bool Inertia { get; set; } = true;

    /// <summary>Fraction of its speed the gliding content keeps after one second.</summary>
    public float DecelerationRate { get; set; } = 0.135f;

    /// <summary>The content's speed; set it to fling the content or to stop it (a snapping carousel does).</summary>
    public Vector2 Velocity
    {
        get => _velocity;
        set => _velocity = value;
    }

    public bool IsDragging { get; private set; }

    /// <summary>Reference units the content moves for one notch of the wheel.</summary>
    public float ScrollSensitivity { get; set; } = 120f;

    /// <summary>Whether the wheel moved the content this frame; a snapping list waits while it turns, as it waits for a finger.</summary>
    public bool WheelTurnedThisFrame => _wheelFrame == Time.FrameCount;

    /// <summary>Told the normalised position whenever the content moves.</summary>
    public UIValueEvent<Vector2> OnValueChanged { get; } = new();

    /// <summary>
    /// Per axis 0..1: horizontally 0 shows the content's left end, vertically 0 its bottom and 1 its top.
    /// Setting clamps to 0..1 and moves the content at once. Uses the sizes of the last layout pass
    /// (call <see cref="Canvas.ForceLayout"/> first after changing the content).
    /// </summary>
    public Vector2 NormalizedPosition
    {
        get => new(NormalizedOn(0), NormalizedOn(1));
        set
        {
            SetNormalizedOn(0, value.X);
            SetNormalizedOn(1, value.Y);
        }
    }

    public float HorizontalNormalizedPosition
    {
        get => NormalizedOn(0);
        set => SetNormalizedOn(0, value);
    }

    public float VerticalNormalizedPosition
    {
        get => NormalizedOn(1);
        set => SetNormalizedOn(1, value);
    }

    public void StopMovement() => _velocity = Vector2.Zero;

    public void OnPotentialDrag(PointerEventData eventData) => _velocity = Vector2.Zero;

    public void OnBeginDrag(PointerEventData eventData)
    {
        if (Content is null || Viewport is not { } viewport)
        {
            return;
        }

        IsDragging = true;
        _pointerStart = viewport.ScreenToLocal(eventData.Position);
        _contentStart = Content.AnchoredPosition;
    }

    public void OnDrag(PointerEventData eventData)
    {
        if (!IsDragging || Content is null || Viewport is not { } viewport)
        {
            return;
        }

        var moved = viewport.ScreenToLocal(eventData.Position) - _pointerStart;
        var position = Content.AnchoredPosition;
        for (var axis = 0; axis < 2; axis++)
        {
            if (!Scrolls(axis))
            {
                continue;
            }

            var wanted = _contentStart.Get(axis) + moved.Get(axis);
            position = position.With(axis, wanted + EdgePull(axis, wanted - position.Get(axis), viewport));
        }

        Content.AnchoredPosition = position;
        NotifyIfMoved();
    }

    public void OnEndDrag(PointerEventData eventData) => IsDragging = false;

    /// <summary>
    /// Moves the content by the wheel's turn on the axes it scrolls, as far as a drag of that length
    /// would: stopped at a clamped edge, pulled a little past an elastic one and sprung back after.
    /// A turn along no axis it scrolls, or content that fits its window, is left to the handler above.
    /// </summary>
    public bool OnScroll(PointerEventData eventData)
    {
        if (Content is null || Viewport is not { } viewport)
        {
            return false;
        }

        // The wheel names where the view goes; the content moves the other way.
        var move = -eventData.ScrollDelta * ScrollSensitivity;
        var position = Content.AnchoredPosition;
        var moved = false;
        for (var axis = 0; axis < 2; axis++)
        {
            var shift = move.Get(axis);
            if (!Scrolls(axis) || shift == 0f || !Overflows(axis))
            {
                continue;
            }

            position = position.With(axis, position.Get(axis) + shift + EdgePull(axis, shift, viewport));
            _velocity = _velocity.With(axis, 0f);
            moved = true;
        }

        if (!moved)
        {
            return false;
        }

        _wheelFrame = Time.FrameCount;
        Content.AnchoredPosition = position;
        NotifyIfMoved();
        return true;
    }

    protected override void LateUpdate()
    {
        if (Content is null || Viewport is null)
        {
            return;
        }

        var dt = Time.RealDelta;
        if (dt > 0f)
        {
            if (IsDragging)
            {
                // Follow the pointer's recent speed, smoothed, so a flick keeps going after release.
                var current = (Content.AnchoredPosition - _framePosition) / dt;
                _velocity = Inertia ? Vector2.Lerp(_velocity, current, MathF.Min(1f, dt * 10f)) : Vector2.Zero;
            }
            else
            {
                Glide(dt);
            }
        }

        for (var axis = 0; axis < 2; axis++)
        {
            if (!Scrolls(axis))
            {
                _velocity = _velocity.With(axis, 0f);
            }
        }

        NotifyIfMoved();
        _framePosition = Content.AnchoredPosition;
    }

    protected override void OnDisable()
    {
        IsDragging = false;
        _velocity = Vector2.Zero;
    }

    private bool Scrolls(int axis) => axis == 0 ? Horizontal : Vertical;

    // Unrestricted content (a snapping row) always has somewhere to go.
    private bool Overflows(int axis) => Movement == ScrollMovement.Unrestricted || Content!.CurrentRect.Size.Get(axis) > Viewport!.Rect.Size.Get(axis) + 0.001f;

    private void Glide(float dt)
    {
        var content = Content!;
        var position = content.AnchoredPosition;
        for (var axis = 0; axis < 2; axis++)
        {
            if (!Scrolls(axis))
            {
                continue;
            }

            var value = position.Get(axis);
            var speed = _velocity.Get(axis);
            var offset = Movement == ScrollMovement.Unrestricted ? 0f : OffsetOn(axis, 0f);
            if (Movement == ScrollMovement.Elastic && offset != 0f)
            {
                value = ScrollMath.Spring(value, value + offset, ref speed, Elasticity, dt);
            }
            else if (Inertia)
            {
                speed *= MathF.Pow(DecelerationRate, dt);
                value += speed * dt;
            }
            else
            {
                speed = 0f;
            }

            if (MathF.Abs(speed) < StopSpeed)
            {
                speed = 0f;
            }

            if (Movement == ScrollMovement.Clamped)
            {
                var past = OffsetOn(axis, value - position.Get(axis));
                if (past != 0f)
                {
                    value += past;
                    speed = 0f;
                }
            }

            position = position.With(axis, value);
            _velocity = _velocity.With(axis, speed);
        }

        content.AnchoredPosition = position;
    }

    // What the edges do to a move of the content by `shift` from where it is now: a clamped edge stops it,
    // an elastic one lets it only part of the way past.
    private float EdgePull(int axis, float shift, UIRect viewport)
    {
        var offset = OffsetOn(axis, shift);
        return Movement switch
        {
            ScrollMovement.Clamped => offset,
            ScrollMovement.Elastic => offset - ScrollMath.Resist(offset, viewport.Rect.Size.Get(axis)),
            _ => 0f,
        };
    }

    // How far the content, moved by `shift` from where it is now, must move back to be inside.
    private float OffsetOn(int axis, float shift)
    {
        var content = Content!.CurrentRect;
        var view = Viewport!.Rect;
        return ScrollMath.Offset(content.Min.Get(axis) + shift, content.Size.Get(axis), view.Min.Get(axis), view.Size.Get(axis), Content.Pivot.Get(axis));
    }

    private float NormalizedOn(int axis)
    {
        if (Content is null || Viewport is not { } viewport)
        {
            return 0f;
        }

        var content = Content.CurrentRect;
        var view = viewport.Rect;
        return ScrollMath.Normalized(content.Min.Get(axis), content.Size.Get(axis), view.Min.Get(axis), view.Size.Get(axis), Content.Pivot.Get(axis));
    }

    private void SetNormalizedOn(int axis, float value)
    {
        if (Content is null || Viewport is not { } viewport)
        {
            return;
        }

        var content = Content.CurrentRect;
        var view = viewport.Rect;
        var move = ScrollMath.MoveTo(value, content.Min.Get(axis), content.Size.Get(axis), view.Min.Get(axis), view.Size.Get(axis));
        Content.AnchoredPosition = Content.AnchoredPosition.With(axis, Content.AnchoredPosition.Get(axis) + move);
        NotifyIfMoved();
    }

    private void NotifyIfMoved()
    {
        var position = Content!.AnchoredPosition;
        if (position == _lastPosition)
        {
            return;
        }

        _lastPosition = position;
        OnValueChanged.Invoke(NormalizedPosition);
    }
}
