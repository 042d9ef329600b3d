/*
 * Fills a tutorial card and passes the player's press of continue on to the waiting callbacks.
 * Initialize queues the callback and wires the button to ClickOnContinue. On the last card the
 * callbacks run at once; on another, a fade and a timer of the same length start together, and the
 * timer runs the callbacks. The transitioning flag covers that wait.
 */
using System.Numerics;
using Trailshot.Engine.Core;
using Trailshot.Engine.UI;

namespace TutorialPackage.Scripts.Helpers;

/// <summary>
/// A card with a title, a looping demonstration, a bottom text and a continue button. Continue on a
/// card that is not the last plays its fade-out and waits before it goes on.
/// </summary>
public class TutorialVideo : Component
{
    public UILabel? videoTitleText;
    public UILabel? shortVideoBottomText;
    public TutorialDemonstration? videoPlayer;
    public UIButton? continueButton;
    public UIGroup? animator;
    public string fadeOutAnimatorKey = "FadeOut";
    public float timeToWaitToChangeVideo = 0.5f;

    public readonly List<Action> continueAction = [];
    public bool transitioning;
    public bool lastVideo;

    /// <summary>The fade-out triggers fired so far, by name.</summary>
    public List<string> FiredTriggers { get; } = [];

    public void Initialize(string title, string bottomText, string videoClip, Vector3 videoOffset, Action continueCallback, bool isLastVideo)
    {
        // Callbacks are added, not replaced: two calls before a continue make both run, in order.
        continueAction.Add(continueCallback);
        if (videoTitleText is not null)
        {
            videoTitleText.Text = title;
        }

        if (shortVideoBottomText is not null)
        {
            shortVideoBottomText.Text = bottomText;
        }

        lastVideo = isLastVideo;
        if (videoPlayer is not null)
        {
            videoPlayer.SceneObject.SetActive(true);
            videoPlayer.Transform.LocalPosition = videoOffset;
            videoPlayer.Play(videoClip);
        }

        if (continueButton is not null)
        {
            // Clearing first keeps a repeated Initialize from handling one press twice.
            continueButton.OnClick.RemoveAllListeners();
            continueButton.OnClick.AddListener(ClickOnContinue);
        }
    }

    public void ClickOnContinue()
    {
        // Presses during the fade are dropped; otherwise each would start another fade and another
        // timer.
        if (transitioning)
        {
            return;
        }

        if (lastVideo)
        {
            CallContinue();
            return;
        }

        FiredTriggers.Add(fadeOutAnimatorKey);
        StartRoutine(FadeOut());
        transitioning = true;
        CallAfter(timeToWaitToChangeVideo, () =>
        {
            transitioning = false;
            CallContinue();
        });
    }

    public void Terminate() => Runtime.Destroy(SceneObject);

    private void CallContinue()
    {
        // The list is copied and emptied before the calls, so each callback runs once, and one
        // that queues a new callback neither disturbs this loop nor loses its entry.
        var callbacks = continueAction.ToArray();
        continueAction.Clear();
        foreach (var callback in callbacks)
        {
            callback();
        }
    }

    private System.Collections.IEnumerator FadeOut()
    {
        if (animator is null)
        {
            yield break;
        }

        // With a wait of 0.5 s, the alpha at 0.25 s is 1 - 0.25 / 0.5 = 0.5. A wait of zero skips
        // the loop, and so the division.
        for (var elapsed = 0f; elapsed < timeToWaitToChangeVideo; elapsed += Time.GameDelta)
        {
            animator.Alpha = 1f - (elapsed / timeToWaitToChangeVideo);
            yield return null;
        }

        animator.Alpha = 0f;
    }
}
