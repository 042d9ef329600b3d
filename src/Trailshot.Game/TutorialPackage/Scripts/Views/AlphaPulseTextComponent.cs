/*
 * Animates a label's opacity for as long as the component is enabled. Enabling starts a routine
 * that computes an eased value each frame and writes it to the label's alpha byte; disabling stops
 * it and leaves the label at the opacity last written. The label is looked up on the same object
 * if none was assigned, and without one nothing starts.
 */
using System.Collections;
using Trailshot.Engine.Core;
using Trailshot.Engine.Routines;
using Trailshot.Engine.UI;

namespace TutorialPackage.Scripts.Views;

/// <summary>Pulses a text's opacity from where it is down to <see cref="minAlpha"/> and back, in game time.</summary>
public class AlphaPulseTextComponent : Component
{
    public float minAlpha = 0.3f;

    /// <summary>Not read: the pulse returns to the opacity it started from.</summary>
    public float maxAlpha = 1f;

    public float duration = 1f;
    public bool loop = true;
    public UILabel? textComponent;

    private TimedRoutine? tween;

    /// <summary>The opacity the pulse last wrote, 0..1.</summary>
    public float Alpha { get; private set; }

    protected override void OnEnable() => StartPulsing();

    protected override void OnDisable()
    {
        StopRoutine(tween);
        tween = null;
    }

    public void StartPulsing()
    {
        textComponent ??= GetComponent<UILabel>();
        if (textComponent is null)
        {
            return;
        }

        // A pulse already running is stopped first, so that two routines never write to the same
        // label.
        StopRoutine(tween);
        Alpha = textComponent.Color.A / 255f;
        tween = StartRoutine(Pulse(Alpha));
    }

    private IEnumerator Pulse(float from)
    {
        var half = duration * 0.5f;
        for (var elapsed = 0f; ; elapsed += Time.GameDelta)
        {
            var leg = elapsed / half;
            // One leg lasts half the duration. Without looping the routine ends after the first
            // leg, resting at the minimum.
            if (!loop && leg >= 1f)
            {
                Write(minAlpha);
                yield break;
            }

            // The phase folds time into a triangle, 0 to 1 and back. With a duration of 1 s, 0.75
            // s gives leg 1.5 and t 0.5; the cosine eases that to 0.5, so a pulse from 1 to 0.3
            // stands at 0.65.
            var phase = leg % 2f;
            var t = phase <= 1f ? phase : 2f - phase;
            var eased = -(MathF.Cos(MathF.PI * t) - 1f) / 2f;
            Write(from + ((minAlpha - from) * eased));
            yield return null;
        }
    }

    private void Write(float alpha)
    {
        Alpha = alpha;
        var colour = textComponent!.Color;
        textComponent.Color = colour with { A = (byte)System.Math.Round(System.Math.Clamp(alpha, 0f, 1f) * 255f) };
    }
}
