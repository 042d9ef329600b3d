namespace Trailshot.Engine.UI;

/// <summary>
/// A one-line text field. A click gives it the focus; while focused it takes the characters typed
/// (through <see cref="UIEventSystem.TextInput"/>) up to its character limit and shows a blinking caret.
/// Enter, Escape or a press elsewhere ends the edit. The placeholder shows while it is empty and not focused.
/// </summary>
public sealed class UITextInput : UISelectable, IPointerClickHandler, ITextInputHandler
{
    private const string Caret = "|";
    private string _text = string.Empty;

    public string Text
    {
        get => _text;
        set => Set(value, notify: true);
    }

    /// <summary>Most characters the text may have; 0 for no limit.</summary>
    public int CharacterLimit { get; set; }

    public TextInputContent ContentType { get; set; } = TextInputContent.Standard;

    /// <summary>The label that shows the text (and the caret).</summary>
    public UILabel? TextLabel { get; set; }

    public UIGraphic? Placeholder { get; set; }

    public bool IsFocused { get; private set; }

    /// <summary>Told the text after every change.</summary>
    public UIValueEvent<string> OnValueChanged { get; } = new();

    /// <summary>Told the text when an edit ends.</summary>
    public UIValueEvent<string> OnEndEdit { get; } = new();

    public void SetTextWithoutNotify(string value) => Set(value, notify: false);

    /// <summary>Takes the focus, as a click does.</summary>
    public void Focus()
    {
        if (!IsInteractable)
        {
            return;
        }

        Runtime.Feature<UIEventSystem>().SetFocus(this);
        IsFocused = true;
    }

    public void OnPointerClick(PointerEventData eventData) => Focus();

    public void OnTextInput(char c)
    {
        switch (c)
        {
            case ITextInputSource.Backspace:
                if (_text.Length > 0)
                {
                    Text = _text[..^1];
                }

                break;
            case ITextInputSource.Enter or ITextInputSource.Escape:
                Runtime.Feature<UIEventSystem>().SetFocus(null);
                break;
            default:
                if (Accepts(c) && (CharacterLimit <= 0 || _text.Length < CharacterLimit))
                {
                    Text = _text + c;
                }

                break;
        }
    }

    public void OnFocusLost()
    {
        if (!IsFocused)
        {
            return;
        }

        IsFocused = false;
        OnEndEdit.Invoke(_text);
    }

    protected override void LateUpdate()
    {
        base.LateUpdate();
        var caretOn = IsFocused && (Time.RealTime % 1.0) < 0.5;
        if (TextLabel is not null)
        {
            TextLabel.Text = caretOn ? _text + Caret : _text;
        }

        if (Placeholder is not null)
        {
            Placeholder.Enabled = _text.Length == 0 && !IsFocused;
        }
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        if (IsFocused)
        {
            IsFocused = false;
            Runtime.Feature<UIEventSystem>().ReleaseFocus(this);
        }
    }

    private bool Accepts(char c)
    {
        if (char.IsControl(c))
        {
            return false;
        }

        return ContentType switch
        {
            TextInputContent.Integer => char.IsAsciiDigit(c) || (c == '-' && _text.Length == 0),
            TextInputContent.Decimal => char.IsAsciiDigit(c) || (c == '-' && _text.Length == 0) || (c == '.' && !_text.Contains('.')),
            _ => true,
        };
    }

    private void Set(string value, bool notify)
    {
        if (CharacterLimit > 0 && value.Length > CharacterLimit)
        {
            value = value[..CharacterLimit];
        }

        if (value == _text)
        {
            return;
        }

        _text = value;
        if (notify)
        {
            OnValueChanged.Invoke(value);
        }
    }
}
