using Trailshot.Engine.Core;
using Trailshot.Engine.Rendering;

namespace Trailshot.Engine.UI;

/// <summary>
/// What every control shares: it reacts only while interactable, itself and through every UI group
/// above it; its target graphic darkens while pressed and greys out when it does not react.
/// </summary>
public abstract class UISelectable : Component, IPointerDownHandler, IPointerUpHandler
{
    private static readonly Color PressedTint = new(200, 200, 200);
    private static readonly Color DisabledTint = new(160, 160, 160, 160);
    private UIGraphic? _targetGraphic;

    public bool Interactable { get; set; } = true;

    /// <summary>The graphic that shows the pressed and disabled looks; the graphic on the control's own object unless set.</summary>
    public UIGraphic? TargetGraphic
    {
        get => _targetGraphic ?? GetComponent<UIGraphic>();
        set => _targetGraphic = value;
    }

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

    /// <summary>Whether the pointer went down on the control and has not come up yet.</summary>
    public bool IsPressed { get; private set; }

    public virtual void OnPointerDown(PointerEventData eventData)
    {
        if (!IsInteractable)
        {
            return;
        }

        IsPressed = true;
        Pressed(eventData);
    }

    public virtual void OnPointerUp(PointerEventData eventData)
    {
        if (!IsPressed)
        {
            return;
        }

        IsPressed = false;
        Released(eventData);
    }

    /// <summary>The pointer went down on the interactable control.</summary>
    protected virtual void Pressed(PointerEventData eventData)
    {
    }

    /// <summary>The pointer came up after <see cref="Pressed"/>, wherever it is now.</summary>
    protected virtual void Released(PointerEventData eventData)
    {
    }

    protected override void LateUpdate()
    {
        var graphic = TargetGraphic;
        if (graphic is not null)
        {
            graphic.StateTint = !IsInteractable ? DisabledTint : IsPressed ? PressedTint : Color.White;
        }
    }

    protected override void OnDisable() => IsPressed = false;
}
