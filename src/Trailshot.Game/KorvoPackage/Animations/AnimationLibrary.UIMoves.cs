/*
 * Moves UI elements step by step, blending from a start to a target with the shared Eased and
 * Blend helpers. Two routines measure elapsed game time against a duration and finish by writing
 * the exact target; the third advances a progress value by speed and ends on its last step. The
 * anchored move reads and writes through two helpers that treat anchored x and y plus local z as
 * one vector.
 */
using System.Collections;
using System.Globalization;
using System.Numerics;
using KorvoPackage.HelperScripts;
using Trailshot.Engine.Core;
using Trailshot.Engine.Logging;
using Trailshot.Engine.Routines;
using Trailshot.Engine.UI;

namespace KorvoPackage.Animations;

public static partial class AnimationLibrary
{
    /// <summary>Moves a UI element's anchored position (x, y, with the local depth as z) from where it is to the target.</summary>
    public static IEnumerator IE_LerpUIPosition(float lerpDuration, UIRect uiRectTransform, Vector3 targetPosition, AnimationCurve? curve = null, Action? callback = null)
    {
        // Read when the routine takes its first step, not when it is created, so a move made
        // earlier still starts from the current place.
        var start = AnchoredPosition3D(uiRectTransform);
        var elapsed = 0f;
        while (elapsed < lerpDuration)
        {
            SetAnchoredPosition3D(uiRectTransform, Blend(start, targetPosition, Eased(curve, elapsed / lerpDuration)));
            elapsed += Frame.GameDelta;
            yield return WaitForEndOfFrame.Instance;
        }

        // The loop's last write falls short of the full duration, so this closes the gap; a
        // duration of 0 skips the loop and lands here at once.
        SetAnchoredPosition3D(uiRectTransform, targetPosition);
        callback?.Invoke();
    }

    public static IEnumerator IE_LerpUILocalPosition2D(Transform uielement, float lerpDuration, Vector3 startPosition, Vector3 targetPosition, AnimationCurve? curve = null, Action? callback = null)
    {
        Logger.Info("Target " + VectorText(targetPosition));
        uielement.LocalPosition = startPosition;
        var elapsed = 0f;
        while (elapsed < lerpDuration)
        {
            uielement.LocalPosition = Blend(startPosition, targetPosition, Eased(curve, elapsed / lerpDuration));
            elapsed += Frame.GameDelta;
            yield return WaitForEndOfFrame.Instance;
        }

        uielement.LocalPosition = targetPosition;
        callback?.Invoke();
    }

    /// <summary>
    /// Moves an item's world position in the plane (depth forced to 0) towards a destination. There is
    /// no final snap: the item stays where its last step put it.
    /// </summary>
    public static IEnumerator IE_UITravelCurrencyEffect(UIRect uiItemToMove, Vector2 uiDestinationPosition, float speed, AnimationCurve? animCurve = null, Action? callback = null)
    {
        var transform = uiItemToMove.Transform;
        var start = new Vector2(transform.Position.X, transform.Position.Y);
        var t = 0f;
        while (t < 1f)
        {
            // Advanced before the write, so the last t may pass 1; Eased limits the fraction.
            // Speed 2 takes about half a second.
            t += Frame.GameDelta * speed;
            var fraction = Eased(animCurve, t);
            transform.Position = new Vector3(start + ((uiDestinationPosition - start) * fraction), 0f);
            yield return null;
        }

        callback?.Invoke();
    }

    private static Vector3 AnchoredPosition3D(UIRect rect) => new(rect.AnchoredPosition, rect.Transform.LocalPosition.Z);

    private static void SetAnchoredPosition3D(UIRect rect, Vector3 value)
    {
        rect.AnchoredPosition = new Vector2(value.X, value.Y);
        // Reads the local position after the anchored write and replaces only z, so x and y stay
        // as that write left them.
        rect.Transform.LocalPosition = rect.Transform.LocalPosition with { Z = value.Z };
    }

    private static string VectorText(Vector3 v) => string.Create(CultureInfo.InvariantCulture, $"({v.X:F2}, {v.Y:F2}, {v.Z:F2})");
}
