using Trailshot.Engine.Core;
using Trailshot.Engine.Rendering;

namespace Trailshot.Engine.UI;

/// <summary>
/// A clickable control over the graphic on its object. It reacts only while interactable, itself and
/// through every UI group above it; it darkens while pressed and greys out when not interactable.
/// </summary>
public sealed class UIButton : Component, IPointerDownHandler, IPointerUpHandler, IPointerClickHandler
{
    private static readonly Color PressedTint = new(200, 200, 200);
    private static readonly Color DisabledTint = new(160, 160, 160, 160);
    private bool _pressed;

    public bool Interactable { get; set; } = true;

    public UIEvent OnClick { get; } = new();

    public UIEvent OnDown { get; } = new();

    public UIEvent OnUp { get; } = new();

    public UIGraphic? TargetGraphic => GetComponent<UIGraphic>();

    /// <summary>Interactable itself and not inside a group that is not.</summary>
    public bool IsInteractable
    {
        get
        {
            if (!Interactable || !IsActiveAndEnabled)
            {
                return false;
            }

            for (var t = Transform; t is not null; t = t.Parent)
            {
                var group = t.SceneObject.GetComponent<UIGroup>();
                if (group is { Enabled: true })
                {
                    if (!group.Interactable)
                    {
                        return false;
                    }

                    if (group.IgnoreParentGroups)
                    {
                        break;
                    }
                }
            }

            return true;
        }
    }

    public void OnPointerDown(PointerEventData eventData)
    {
        if (!IsInteractable)
        {
            return;
        }

        _pressed = true;
        OnDown.Invoke();
    }

    public void OnPointerUp(PointerEventData eventData)
    {
        if (!_pressed)
        {
            return;
        }

        _pressed = false;
        OnUp.Invoke();
    }

    public void OnPointerClick(PointerEventData eventData)
    {
        if (IsInteractable)
        {
            OnClick.Invoke();
        }
    }

    protected override void LateUpdate()
    {
        var graphic = TargetGraphic;
        if (graphic is not null)
        {
            graphic.StateTint = !IsInteractable ? DisabledTint : _pressed ? PressedTint : Color.White;
        }
    }

    protected override void OnDisable() => _pressed = false;
}
