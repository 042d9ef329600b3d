using Trailshot.Engine.UI;

namespace Scripts.General.UI;

/// <summary>Texts of screens whose parts a template may leave out.</summary>
public static class LabelExtensions
{
    public static void SetTextIfPresent(this UILabel? label, string text)
    {
        if (label is not null)
        {
            label.Text = text;
        }
    }
}
