/*
 * Shows tutorial texts at given offsets, at once or after a delay, either typed out through the
 * manager's animation helper or written whole. A view's active flag doubles as its pool state: an
 * inactive one is free to reuse, and hiding deactivates the views without destroying them. A
 * delayed text waits in a routine and then takes the same path as an immediate one.
 */
using System.Collections;
using System.Numerics;
using Trailshot.Engine.Core;
using Trailshot.Engine.Routines;

namespace TutorialPackage.Scripts.Helpers;

/// <summary>Text boxes at offsets on the overlay, from a pool that only grows.</summary>
public class TutorialTextsHelper : TutorialHelperBase
{
    /// <summary>Makes a new text view inside the container.</summary>
    public Func<Transform, TutorialTextView>? textViewTemplate;
    public Transform? tutorialTextsContainer;
    public readonly List<TutorialTextView> tutorialTextViewInstances = [];

    public void ShowTutorialText(Vector2 offset, string text, bool animateText)
    {
        var view = FreeView();
        view.SceneObject.SetActive(true);
        var animation = tutorialManager?.TextAnimationHelper;
        if (animateText && animation is not null && view.TextReference is { } label)
        {
            view.SetText(string.Empty);
            animation.StartTyping(label, text, -1f);
        }
        else
        {
            // Text written whole has no typing to end it, so the finish event is sent straight
            // away. An animation that was asked for but has no label to type into ends up here
            // too.
            view.SetText(text);
            animation?.SendFinishTextAnimationEvent();
        }

        if (view.Rect is { } rect)
        {
            rect.AnchoredPosition = offset;
        }
    }

    public void ShowTutorialTextWithDelay(Vector2 offset, string text, float seconds, bool animateText) =>
        StartRoutine(ShowAfter(offset, text, seconds, animateText));

    public void HideAllTexts()
    {
        foreach (var view in tutorialTextViewInstances)
        {
            view.SceneObject.SetActive(false);
        }

        // Delayed texts still waiting are cancelled as well, or they would appear after everything
        // was hidden.
        StopAllRoutines();
        tutorialManager?.TextAnimationHelper?.StopTyping();
    }

    private IEnumerator ShowAfter(Vector2 offset, string text, float seconds, bool animateText)
    {
        yield return new WaitForSeconds(seconds);
        ShowTutorialText(offset, text, animateText);
    }

    private TutorialTextView FreeView()
    {
        foreach (var view in tutorialTextViewInstances)
        {
            if (!view.SceneObject.ActiveSelf)
            {
                return view;
            }
        }

        // The template is needed only when no inactive view is left, and it must be set by then.
        var created = textViewTemplate!(tutorialTextsContainer ?? Transform);
        tutorialTextViewInstances.Add(created);
        return created;
    }
}
