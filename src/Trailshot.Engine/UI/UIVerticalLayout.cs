namespace Trailshot.Engine.UI;

/// <summary>Stacks the children from the top down (see <see cref="UILayoutGroup"/>).</summary>
public sealed class UIVerticalLayout : UILayoutGroup
{
    protected override int MainAxis => 1;
}
