/*
 * Places arrows beside UI elements and sets them bobbing. Each request takes the first inactive
 * pointer or builds one from the template, resets and turns it, then works out its place in the
 * container's units from the target's canvas rectangle. Hiding only deactivates the pointers,
 * which frees them for the next request.
 */
using System.Numerics;
using Trailshot.Engine.Core;
using Trailshot.Engine.UI;

namespace TutorialPackage.Scripts.Helpers;

/// <summary>Arrows pointing at UI elements, from a pool that only grows.</summary>
public class TutorialPointerHelper : TutorialHelperBase
{
    public Func<Transform, TutorialPointerView>? pointerTemplate;
    public UIRect? tutorialPointersContainer;
    public readonly List<TutorialPointerView> pointerInstances = [];

    /// <summary>
    /// Puts a pointer on the side of the target opposite to where it points, half the target's size
    /// plus half the pointer's height away from its centre, moved by <paramref name="offset"/>.
    /// </summary>
    public TutorialPointerView ShowTutorialPointer(SceneObject objectToPointerTo, Vector2 offset, TutorialPointerDirection direction, bool animate)
    {
        var pointer = FreePointer();
        // A reused pointer may still carry its last bob; this returns the arrow to height 0, from
        // which the next bob takes its start.
        pointer.KillAnimation();
        // Being active also claims the pointer, so the next FreePointer call passes over it.
        pointer.SceneObject.SetActive(true);
        switch (direction)
        {
            case TutorialPointerDirection.RIGHT: pointer.SetRotation(-90f); break;
            case TutorialPointerDirection.LEFT: pointer.SetRotation(90f); break;
            case TutorialPointerDirection.UP: pointer.SetRotation(0f); break;
            case TutorialPointerDirection.DOWN: pointer.SetRotation(180f); break;
        }

        var target = objectToPointerTo.GetComponent<UIRect>();
        var size = target?.Size ?? Vector2.Zero;
        // A target without a UIRect counts as a point of no size at the container's centre.
        var centre = target is null ? Vector2.Zero : TutorialOverlayUnits.FromContainerCentre(tutorialPointersContainer, target.CanvasRect.Min + (target.CanvasRect.Size / 2f));
        var pointerHeight = pointer.Rect?.SizeDelta.Y ?? 0f;
        // For RIGHT, a target 100 wide centred on x = 200 and a pointer 60 high give 200 - (50 +
        // 30) = 120. The pointer's height is used on both axes.
        var point = direction switch
        {
            TutorialPointerDirection.RIGHT => centre with { X = centre.X - ((size.X / 2f) + (pointerHeight / 2f)) },
            TutorialPointerDirection.LEFT => centre with { X = centre.X + ((size.X / 2f) + (pointerHeight / 2f)) },
            TutorialPointerDirection.UP => centre with { Y = centre.Y - ((size.Y / 2f) + (pointerHeight / 2f)) },
            TutorialPointerDirection.DOWN => centre with { Y = centre.Y + ((size.Y / 2f) + (pointerHeight / 2f)) },
            _ => centre,
        };
        if (pointer.Rect is not null)
        {
            pointer.Rect.AnchoredPosition = point + offset;
        }

        if (animate)
        {
            pointer.StartAnimation();
        }

        return pointer;
    }

    /// <summary>One pointer per target, all started together so they move in step.</summary>
    public void ShowTutorialPointers(IReadOnlyList<SceneObject> objectsToPointerTo, Vector2 offset, TutorialPointerDirection direction)
    {
        // ToList places every pointer before the first bob starts; the lazy query would place each
        // one only as the loop reached it.
        var shown = objectsToPointerTo.Select(target => ShowTutorialPointer(target, offset, direction, false)).ToList();
        foreach (var pointer in shown)
        {
            pointer.StartAnimation();
        }
    }

    public void HideAllPointers()
    {
        foreach (var pointer in pointerInstances)
        {
            pointer.SceneObject.SetActive(false);
        }
    }

    private TutorialPointerView FreePointer()
    {
        foreach (var pointer in pointerInstances)
        {
            if (!pointer.SceneObject.ActiveSelf)
            {
                return pointer;
            }
        }

        // The template must be set before a pointer is asked for while none is free.
        var created = pointerTemplate!(tutorialPointersContainer?.Transform ?? Transform);
        pointerInstances.Add(created);
        return created;
    }
}
