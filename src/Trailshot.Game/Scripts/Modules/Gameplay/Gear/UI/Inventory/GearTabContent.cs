using Trailshot.Engine.Core;

namespace Scripts.Modules.Gameplay.Gear.UI.Inventory;

/// <summary>The whole content of the inventory tab a panel sits in: what a full-screen list replaces.</summary>
public static class GearTabContent
{
    /// <summary>The inventory tab's object, or the panel's own parent when the panel stands alone.</summary>
    public static SceneObject? Of(Component panel)
    {
        var tab = panel.GetComponentInParent<GearInventoryView>();
        if (tab != null)
        {
            return tab!.SceneObject;
        }

        return panel.Transform.Parent?.SceneObject;
    }
}
