/*
 * Switches every pip off, then lights the first ones in proportion to the stat's share of its
 * maximum.
 */
using Trailshot.Engine.Core;

namespace Scripts.Modules.Gameplay.Gear.UI.Widgets;

/// <summary>A stat shown as a row of segments.</summary>
public class AmmoStatBar : Component
{
    public List<SceneObject> pips = [];

    public void SetStat(float statAmount, float maxStatAmount)
    {
        foreach (var pip in pips)
        {
            pip.SetActive(false);
        }

        var share = statAmount / maxStatAmount * pips.Count;
        // Zero over zero gives NaN and lights nothing.
        if (float.IsNaN(share) || share < 0f)
        {
            return;
        }

        // Infinity or an excess fills the row before any cast; 5 of 10 over five pips is 2.5,
        // which rounds to 2.
        var n = share >= pips.Count ? pips.Count : (int)MathF.Round(share, MidpointRounding.ToEven);
        for (var i = 0; i < n; i++)
        {
            pips[i].SetActive(true);
        }
    }
}
