using Trailshot.Engine.UI;

namespace Scripts.General.UI;

/// <summary>
/// A label's text made only when what it shows changes: a countdown asked every second or every frame formats
/// its figures, and allocates, only when they read differently, or when the label was given another text since.
/// </summary>
public sealed class ShownText
{
    private UILabel? _label;
    private string? _text;
    private long _shown;

    /// <summary>A countdown's figures in one number for <see cref="Set"/>: which form it reads in, and its two figures.</summary>
    public static long Figures(int form, long major, int minor) => ((long)form << 40) | (major << 8) | (uint)minor;

    /// <summary>Shows <paramref name="format"/> of <paramref name="state"/> unless <paramref name="shown"/>, the figures it reads as, is what the label shows already.</summary>
    public void Set<TState>(UILabel? label, long shown, TState state, Func<TState, string> format)
    {
        if (label is null)
        {
            return;
        }

        if (ReferenceEquals(label, _label) && shown == _shown && ReferenceEquals(label.Text, _text))
        {
            return;
        }

        label.Text = format(state);
        (_label, _text, _shown) = (label, label.Text, shown);
    }
}
