using System.Numerics;
using Trailshot.Engine.Core;
using Trailshot.Engine.Rendering;

namespace Trailshot.Engine.UI;

/// <summary>
/// The standard hit test: pointer-target graphics whose drawn rectangle holds the point, inside every
/// mask above them, under groups that block the pointer, on a layer in <see cref="LayerMask"/>.
/// </summary>
public class GraphicRaycaster : IUIRaycaster
{
    /// <summary>Layer bits of the objects that can be hit.</summary>
    public int LayerMask { get; set; } = -1;

    public virtual void Raycast(Canvas canvas, Vector2 drawPoint, List<UIHit> results)
    {
        var root = canvas.SceneObject;
        if (!root.ActiveInHierarchy)
        {
            return;
        }

        var rootGroup = root.GetComponent<UIGroup>();
        if (rootGroup is { Enabled: true, BlocksPointer: false })
        {
            return;
        }

        Visit(canvas, root.Transform, drawPoint, null, results);
        HitOwn(canvas, root, drawPoint, null, results);
    }

    /// <summary>Whether a graphic that is otherwise hit counts; override to filter further.</summary>
    protected virtual bool Accepts(UIGraphic graphic) => (LayerMask & (1 << graphic.SceneObject.Layer)) != 0;

    // Children are drawn after their parent and later siblings over earlier ones, so test in reverse.
    private void Visit(Canvas canvas, Transform node, Vector2 p, ScreenRect? clip, List<UIHit> results)
    {
        var children = node.Children;
        for (var i = children.Count - 1; i >= 0; i--)
        {
            var child = children[i].SceneObject;
            if (!child.ActiveSelf || child.GetComponent<Canvas>() is not null)
            {
                continue;
            }

            var rect = child.GetComponent<UIRect>();

            // Nothing of an element wholly outside the masks above it can be hit.
            if (rect is not null && clip is { } outer && UIRectPass.IsOutside(rect.Bounds, outer))
            {
                continue;
            }

            var group = child.GetComponent<UIGroup>();
            if (group is { Enabled: true, BlocksPointer: false })
            {
                continue;
            }

            var childClip = clip;
            if (rect is not null && child.GetComponent<UIRectMask>() is { Enabled: true })
            {
                childClip = UIRectPass.InsideMask(clip, rect.LaidOutDrawRect);
            }

            Visit(canvas, child.Transform, p, childClip, results);
            HitOwn(canvas, child, p, clip, results);
        }
    }

    private void HitOwn(Canvas canvas, SceneObject o, Vector2 p, ScreenRect? clip, List<UIHit> results)
    {
        if (clip is { } c && !c.Contains(p))
        {
            return;
        }

        var rect = o.GetComponent<UIRect>();
        if (rect is null || !rect.LaidOutDrawRect.Contains(p))
        {
            return;
        }

        var components = o.Components;
        for (var i = components.Count - 1; i >= 0; i--)
        {
            if (components[i] is UIGraphic { Enabled: true, PointerTarget: true } g && Accepts(g))
            {
                results.Add(new UIHit(g, canvas));
            }
        }
    }
}
