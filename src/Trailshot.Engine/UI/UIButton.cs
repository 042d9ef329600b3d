namespace Trailshot.Engine.UI;

/// <summary>A clickable control over the graphic on its object (see <see cref="UISelectable"/> for when it reacts).</summary>
public sealed class UIButton : UISelectable, IPointerClickHandler
{
    public UIEvent OnClick { get; } = new();

    public UIEvent OnDown { get; } = new();

    public UIEvent OnUp { get; } = new();

    public void OnPointerClick(PointerEventData eventData)
    {
        if (IsInteractable)
        {
            OnClick.Invoke();
        }
    }

    protected override void Pressed(PointerEventData eventData) => OnDown.Invoke();

    protected override void Released(PointerEventData eventData) => OnUp.Invoke();
}
