/*
 * Writes a text into a label letter by letter, with one typing run at a time. StartTyping replaces
 * the current run; a run ends by itself, by a tap that fills in the rest, or by StopTyping. The
 * first two endings call the OnFinishAnimation listeners, the last does not.
 */
using System.Collections;
using Trailshot.Engine.Core;
using Trailshot.Engine.Routines;
using Trailshot.Engine.UI;

namespace TutorialPackage.Scripts.Helpers;

/// <summary>Types a text one character after another and says when it has finished.</summary>
public class TutorialTextAnimationHelper : TutorialHelperBase
{
    public float defaultTypingDelay = 0.03f;

    /// <summary>The typing-finished event.</summary>
    public readonly List<Action> OnFinishAnimation = [];

    private TimedRoutine? typing;
    private UILabel? currentTextUi;
    private string currentFullText = string.Empty;

    public bool IsAnimating { get; private set; }

    public void StartTyping(UILabel textUI, string fullText, float typingDelay)
    {
        StopTyping();
        currentTextUi = textUI;
        currentFullText = fullText;
        IsAnimating = true;
        // A delay of zero or less selects defaultTypingDelay.
        typing = StartRoutine(Type(typingDelay <= 0f ? defaultTypingDelay : typingDelay));
    }

    public void ForceCompleteTextAnimation()
    {
        if (!IsAnimating)
        {
            return;
        }

        // Stopped before the full text is set, or the routine would append further letters to it.
        StopTyping();
        if (currentTextUi is not null)
        {
            currentTextUi.Text = currentFullText;
        }

        SendFinishTextAnimationEvent();
    }

    public void SendFinishTextAnimationEvent()
    {
        // Cleared before the listeners run, so one that starts the next text keeps its IsAnimating
        // set.
        IsAnimating = false;
        // The copy lets a listener add or remove listeners during the loop.
        foreach (var listener in OnFinishAnimation.ToArray())
        {
            listener();
        }
    }

    /// <summary>Completes the typing when there is one; whether there was.</summary>
    public bool OnTap()
    {
        var wasTyping = IsAnimating;
        ForceCompleteTextAnimation();
        return wasTyping;
    }

    /// <summary>Stops typing where it got to, without the finished event.</summary>
    public void StopTyping()
    {
        StopRoutine(typing);
        typing = null;
        IsAnimating = false;
    }

    private IEnumerator Type(float delay)
    {
        currentTextUi!.Text = string.Empty;
        for (var i = 0; i < currentFullText.Length; i++)
        {
            currentTextUi.Text += currentFullText[i];
            // The wait follows the last letter too: three letters at 0.03 take about 0.09 seconds
            // before the event, an empty text none.
            yield return new WaitForSeconds(delay);
        }

        // Dropped before the event, as a listener may store a new run here.
        typing = null;
        SendFinishTextAnimationEvent();
    }
}
