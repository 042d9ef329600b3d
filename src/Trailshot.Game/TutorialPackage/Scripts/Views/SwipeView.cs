/*
 * Loops a swipe gesture on a hand image from the first enable that finds a hand view. The routine
 * turns elapsed time into a progress of 0 to 1, and Pose derives height, turn and opacity from it,
 * measured from the remembered start position. The turn is only published as a property here, not
 * applied to the view.
 */
using System.Collections;
using System.Numerics;
using Trailshot.Engine.Core;
using Trailshot.Engine.UI;

namespace TutorialPackage.Scripts.Views;

/// <summary>A hand that shows a swipe: rises, turns to 45° and fades, then starts again from its place.</summary>
public class SwipeView : Component
{
    public UIRect? handView;
    public UIImage? handImage;
    public float handMoveDistance = 50f;
    public float handAnimDuration = 1f;

    private bool started;
    private Vector2 startPosition;

    /// <summary>The hand's turn about the view axis, in degrees.</summary>
    public float RotationDegrees { get; private set; }

    protected override void OnEnable()
    {
        // Later enables stop here, so the start position is read once, before a pose has moved the
        // hand, and a second loop is never started.
        if (started || handView is null)
        {
            return;
        }

        started = true;
        startPosition = handView.AnchoredPosition;
        StartRoutine(AnimateHand());
    }

    private IEnumerator AnimateHand()
    {
        while (true)
        {
            // The duration has to be above zero, because the routine's only yield is inside this
            // loop.
            for (var elapsed = 0f; elapsed < handAnimDuration; elapsed += Time.GameDelta)
            {
                Pose(elapsed / handAnimDuration);
                yield return null;
            }

            Pose(1f);
            handView!.AnchoredPosition = startPosition;
            RotationDegrees = 0f;
            SetOpacity(1f);
        }
    }

    private void Pose(float t)
    {
        // The ends are set outright because the powers only come close: 2^-10 is about 0.001, not
        // 0. Halfway, the rise is 1 - 2^-5 = 0.969 of the distance while the fade has reached only
        // 0.031, so the hand moves early and vanishes late.
        var outExpo = t >= 1f ? 1f : 1f - MathF.Pow(2f, -10f * t);
        var inExpo = t <= 0f ? 0f : MathF.Pow(2f, 10f * (t - 1f));
        handView!.AnchoredPosition = startPosition + new Vector2(0f, handMoveDistance * outExpo);
        RotationDegrees = 45f * outExpo;
        SetOpacity(1f - inExpo);
    }

    private void SetOpacity(float opacity)
    {
        if (handImage is not null)
        {
            handImage.Color = handImage.Color with { A = (byte)System.Math.Round(System.Math.Clamp(opacity, 0f, 1f) * 255f) };
        }
    }
}
