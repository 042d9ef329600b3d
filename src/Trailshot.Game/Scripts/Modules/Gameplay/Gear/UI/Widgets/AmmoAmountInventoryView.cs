/*
 * Shows the first icons up to the given amount; zero or less hides them all, and a surplus shows
 * them all.
 */
using Trailshot.Engine.Core;

namespace Scripts.Modules.Gameplay.Gear.UI.Widgets;

/// <summary>The magazine: one bullet icon per round.</summary>
public class AmmoAmountInventoryView : Component
{
    public List<SceneObject> bullets = [];

    public void SetAmount(int amount)
    {
        for (var i = 0; i < bullets.Count; i++)
        {
            bullets[i].SetActive(i < amount);
        }
    }
}
