using Trailshot.Engine.Core;
using Trailshot.Engine.UI;

namespace TutorialPackage.Scripts.Raycast;

/// <summary>The standard hit test, keeping only hits on the layers the filter manager allows.</summary>
public class TagFilteredRaycaster : GraphicRaycaster
{
    public static bool IsInLayerMask(SceneObject obj, int mask) => (mask & (1 << (obj.Layer % 32))) != 0;

    // Without a filter manager nothing is filtered: a canvas must stay usable outside a tutorial.
    protected override bool Accepts(UIGraphic graphic) =>
        base.Accepts(graphic) && IsInLayerMask(graphic.SceneObject, FilteredTagRaycastManager.Instance?.TargetLayers ?? FilteredTagRaycastManager.AllLayers);
}
