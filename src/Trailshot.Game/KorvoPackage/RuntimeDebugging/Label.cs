using Trailshot.Engine.Core;
using Trailshot.Engine.UI;

namespace RuntimeDebug;

/// <summary>The title row above one asset's fields.</summary>
public sealed class Label : Component
{
    public UILabel? label;

    public void Initialize(string labelName)
    {
        if (label is not null)
        {
            label.Text = labelName;
        }
    }
}
