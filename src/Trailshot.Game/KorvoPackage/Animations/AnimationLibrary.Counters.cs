using System.Collections;
using System.Globalization;
using KorvoPackage.HelperScripts;
using Trailshot.Engine.Routines;
using Trailshot.Engine.UI;

namespace KorvoPackage.Animations;

public static partial class AnimationLibrary
{
    /// <summary>
    /// Counts a label from one number to another at <paramref name="animationSpeed"/> numbers per second
    /// of game time; the speed must be above 0 unless both numbers are equal.
    /// </summary>
    public static IEnumerator IE_AnimateValueTextGoUpOrDown(UILabel txtToEdit, int valueToReach, int initialValue, float animationSpeed, AnimationCurve? curve = null, string textPrefix = "", string textPostFix = "", bool changeColor = true, Action? callback = null)
    {
        var duration = MathF.Abs((float)initialValue - valueToReach) / animationSpeed;
        return CountText(txtToEdit, valueToReach, initialValue, duration, curve, textPrefix, textPostFix, changeColor, callback, delay: null);
    }

    /// <summary>Counts a label from one number to another over <paramref name="duration"/> seconds of game time, after <paramref name="delay"/>.</summary>
    public static IEnumerator IE_AnimateValueTextGoUpOrDownWithDuration(UILabel txtToEdit, int valueToReach, int initialValue, float duration, AnimationCurve? curve = null, string textPrefix = "", string textPostFix = "", bool changeColor = true, Action? callback = null, float delay = 0f) =>
        CountText(txtToEdit, valueToReach, initialValue, duration, curve, textPrefix, textPostFix, changeColor, callback, delay);

    private static string Digits(int value) => value.ToString(CultureInfo.InvariantCulture);

    /// <param name="delay">Null for the speed form, which neither waits nor shows the first number up front.</param>
    private static IEnumerator CountText(UILabel label, int valueToReach, int initialValue, float duration, AnimationCurve? curve, string textPrefix, string textPostFix, bool changeColor, Action? callback, float? delay)
    {
        if (delay is { } seconds)
        {
            yield return new WaitForSeconds(seconds);
        }

        var colorBefore = label.Color;
        if (delay is not null)
        {
            label.Text = Digits(initialValue);
        }

        if (changeColor)
        {
            label.Color = initialValue < valueToReach ? TextGoingUp : TextGoingDown;
        }

        var elapsed = 0f;
        while (elapsed < duration)
        {
            yield return WaitForEndOfFrame.Instance;
            var fraction = MathF.Min(elapsed / duration, 1f);

            // In double so large amounts (cash) count without float rounding; cut toward zero.
            var value = (int)(initialValue + (((double)valueToReach - initialValue) * Eased(curve, fraction)));
            label.Text = textPrefix + Digits(value) + textPostFix;
            elapsed += Frame.GameDelta;
        }

        label.Text = Digits(valueToReach);
        if (changeColor)
        {
            label.Color = colorBefore;
        }

        callback?.Invoke();
    }
}
