/*
 * Holds the label and the rectangle of one pooled text box; setting text on a view without a label
 * does nothing.
 */
using Trailshot.Engine.Core;
using Trailshot.Engine.UI;

namespace TutorialPackage.Scripts.Helpers;

/// <summary>One text box of the overlay.</summary>
public class TutorialTextView : Component
{
    public UILabel? textReference;
    public UIRect? rect;

    public UILabel? TextReference => textReference;

    public UIRect? Rect => rect;

    public void SetText(string text)
    {
        if (textReference is not null)
        {
            textReference.Text = text;
        }
    }
}
