namespace Trailshot.Engine.UI;

/// <summary>Places the children side by side from the left (see <see cref="UILayoutGroup"/>).</summary>
public sealed class UIHorizontalLayout : UILayoutGroup
{
    protected override int MainAxis => 0;
}
