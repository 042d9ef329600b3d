using Trailshot.Engine.UI;

namespace Scripts.Modules.Leaderboards.View;

/// <summary>Before a list of new rows is scrolled by hand: its size is laid out now and any glide stops, so the list stays where it is put.</summary>
public static class ScrollRows
{
    public static void Settle(UIRect content)
    {
        UILayout.RebuildImmediate(content);
        content.GetComponentInParent<UIScrollView>()?.StopMovement();
    }
}
