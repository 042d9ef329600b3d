using Trailshot.Engine.Rendering;

namespace Trailshot.Engine.UI;

/// <summary>
/// Picks one of a list of options. The caption shows the chosen option; a click opens the list over
/// everything else (see <see cref="UIDropdownList"/>), where choosing an option sets the value and
/// closes it, and a press outside closes it unchanged. The list takes its colours and text size from
/// the dropdown's own image and caption.
/// </summary>
public sealed class UIDropdown : UISelectable, IPointerClickHandler
{
    /// <summary>Sorting order of the open list's canvas: over every screen canvas.</summary>
    public const int ListSortingOrder = 30_000;

    private int _value;
    private UIDropdownList? _list;

    /// <summary>The choices in order; call <see cref="RefreshShownValue"/> after changing them.</summary>
    public List<string> Options { get; } = [];

    /// <summary>Index of the chosen option, kept inside the list; a change is told to <see cref="OnValueChanged"/>.</summary>
    public int Value
    {
        get => _value;
        set => Set(value, notify: true);
    }

    public UILabel? CaptionLabel { get; set; }

    /// <summary>Height of one row of the open list, in reference units; 0 takes the dropdown's own height.</summary>
    public float ItemHeight { get; set; }

    /// <summary>Rows shown at once; longer lists scroll.</summary>
    public int MaxVisibleItems { get; set; } = 6;

    /// <summary>Background of the chosen option's row in the open list.</summary>
    public Color HighlightColor { get; set; } = new(240, 176, 60);

    public bool IsOpen => _list is not null && _list.IsAlive;

    public UIValueEvent<int> OnValueChanged { get; } = new();

    public void SetValueWithoutNotify(int value) => Set(value, notify: false);

    /// <summary>Puts the chosen option in the caption (after the options changed).</summary>
    public void RefreshShownValue() => Set(_value, notify: false);

    public void Show()
    {
        if (IsOpen || !IsInteractable || Options.Count == 0)
        {
            return;
        }

        _list = UIDropdownList.Open(this);
    }

    public void Hide()
    {
        _list?.Close();
        _list = null;
    }

    public void OnPointerClick(PointerEventData eventData)
    {
        if (IsOpen)
        {
            Hide();
        }
        else
        {
            Show();
        }
    }

    /// <summary>An option row of the open list was chosen.</summary>
    internal void Choose(int index)
    {
        Hide();
        Value = index;
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        Hide();
    }

    private void Set(int value, bool notify)
    {
        var next = Options.Count == 0 ? 0 : Math.Clamp(value, 0, Options.Count - 1);
        var changed = next != _value;
        _value = next;
        if (CaptionLabel is not null)
        {
            CaptionLabel.Text = Options.Count > 0 ? Options[next] : string.Empty;
        }

        if (changed && notify)
        {
            OnValueChanged.Invoke(next);
        }
    }
}
