namespace Trailshot.Engine.UI;

/// <summary>
/// A value between a minimum and a maximum, shown left to right: the fill's right edge and the handle sit
/// at the value's fraction of the track. Pressing on the track jumps the value there and dragging moves it.
/// </summary>
public sealed class UISlider : UISelectable, IDragHandler
{
    private float _min;
    private float _max = 1f;
    private float _value;
    private bool _wholeNumbers;
    private UIRect? _fillRect;
    private UIRect? _handleRect;

    public float MinValue
    {
        get => _min;
        set
        {
            _min = value;
            Set(_value, notify: true);
        }
    }

    public float MaxValue
    {
        get => _max;
        set
        {
            _max = value;
            Set(_value, notify: true);
        }
    }

    /// <summary>Rounds the value to whole numbers.</summary>
    public bool WholeNumbers
    {
        get => _wholeNumbers;
        set
        {
            _wholeNumbers = value;
            Set(_value, notify: true);
        }
    }

    /// <summary>Clamped to the range (and rounded for whole numbers); a change is told to <see cref="OnValueChanged"/>.</summary>
    public float Value
    {
        get => _value;
        set => Set(value, notify: true);
    }

    /// <summary>The value as a fraction of the range, 0..1.</summary>
    public float NormalizedValue
    {
        get => _max == _min ? 0f : Math.Clamp((_value - _min) / (_max - _min), 0f, 1f);
        set => Value = _min + ((_max - _min) * Math.Clamp(value, 0f, 1f));
    }

    /// <summary>Stretched from the track's left edge to the value; its horizontal anchors are driven.</summary>
    public UIRect? FillRect
    {
        get => _fillRect;
        set
        {
            _fillRect = value;
            ShowValue();
        }
    }

    /// <summary>Placed at the value; its horizontal anchors are driven.</summary>
    public UIRect? HandleRect
    {
        get => _handleRect;
        set
        {
            _handleRect = value;
            ShowValue();
        }
    }

    /// <summary>The rect the pointer position is read against; the slider's own rect unless set.</summary>
    public UIRect? TrackRect { get; set; }

    public UIValueEvent<float> OnValueChanged { get; } = new();

    /// <summary>Sets the value without telling the listeners (to show a value loaded from elsewhere).</summary>
    public void SetValueWithoutNotify(float value) => Set(value, notify: false);

    public void OnDrag(PointerEventData eventData)
    {
        if (IsPressed && IsInteractable)
        {
            FollowPointer(eventData);
        }
    }

    protected override void Pressed(PointerEventData eventData) => FollowPointer(eventData);

    private void FollowPointer(PointerEventData eventData)
    {
        var track = TrackRect ?? GetComponent<UIRect>();
        if (track is null || track.Rect.Size.X <= 0f)
        {
            return;
        }

        var local = track.ScreenToLocal(eventData.Position);
        NormalizedValue = (local.X - track.Rect.Min.X) / track.Rect.Size.X;
    }

    private void Set(float value, bool notify)
    {
        var low = MathF.Min(_min, _max);
        var high = MathF.Max(_min, _max);
        var next = Math.Clamp(value, low, high);
        if (_wholeNumbers)
        {
            next = MathF.Round(next, MidpointRounding.AwayFromZero);
        }

        var changed = next != _value;
        _value = next;
        ShowValue();
        if (changed && notify)
        {
            OnValueChanged.Invoke(next);
        }
    }

    private void ShowValue()
    {
        var t = NormalizedValue;
        if (_fillRect is not null)
        {
            _fillRect.AnchorMin = _fillRect.AnchorMin with { X = 0f };
            _fillRect.AnchorMax = _fillRect.AnchorMax with { X = t };
        }

        if (_handleRect is not null)
        {
            _handleRect.AnchorMin = _handleRect.AnchorMin with { X = t };
            _handleRect.AnchorMax = _handleRect.AnchorMax with { X = t };
        }
    }
}
