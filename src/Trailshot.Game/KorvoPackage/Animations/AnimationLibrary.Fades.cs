using System.Collections;
using KorvoPackage.HelperScripts;
using Trailshot.Engine.Routines;
using Trailshot.Engine.Spatial;
using Trailshot.Engine.UI;

namespace KorvoPackage.Animations;

// A material here is a mesh renderer: its colour stands for the material's colour property ("_Color"
// or a named one), and its named real properties live in MaterialFloatProperties.
public static partial class AnimationLibrary
{
    private const string ShineLocationProperty = "_ShineLocation";

    /// <summary>Fades a UI group linearly on real time, so a fade runs its course in slow motion too.</summary>
    public static IEnumerator IE_LerpCanvasGroupAlpha(UIGroup canvas, float duration, float startAlpha, float targetAlpha, Action? callback = null, float initialDelay = 0f)
    {
        yield return new WaitForSecondsRealtime(initialDelay);
        canvas.Alpha = startAlpha;
        var elapsed = 0f;
        while (elapsed < duration)
        {
            canvas.Alpha = Blend(startAlpha, targetAlpha, Clamp01(elapsed / duration));
            elapsed += Frame.RealDelta;
            yield return null;
        }

        canvas.Alpha = targetAlpha;
        callback?.Invoke();
    }

    public static IEnumerator IE_LerpImageFillAmount(UIImage img, float duration, float startFill, float targetFill, Action? callback = null, float initialDelay = 0f, AnimationCurve? curve = null)
    {
        yield return new WaitForSeconds(initialDelay);
        var elapsed = 0f;
        while (elapsed < duration)
        {
            img.FillAmount = Blend(startFill, targetFill, Eased(curve, elapsed / duration));
            elapsed += Frame.GameDelta;
            yield return null;
        }

        img.FillAmount = targetFill;
        callback?.Invoke();
    }

    /// <summary>Moves a named real property of the material from its current value to <paramref name="targetFill"/> in about 1/speed seconds.</summary>
    public static IEnumerator IE_LerpMaterialFillAmount(MeshRenderer material, string materialShaderVariableNameToEdit, float speed, float targetFill, AnimationCurve? curveAnim = null, Action? callback = null)
    {
        var properties = MaterialFloatProperties.Of(material);
        var start = properties.GetFloat(materialShaderVariableNameToEdit);
        var t = 0f;
        while (t < 1f)
        {
            t += Frame.GameDelta * speed;
            properties.SetFloat(materialShaderVariableNameToEdit, Blend(start, targetFill, Eased(curveAnim, t)));
            yield return null;
        }

        properties.SetFloat(materialShaderVariableNameToEdit, targetFill);
        callback?.Invoke();
    }

    public static IEnumerator IE_LerpMaterialFloat(MeshRenderer mat, float duration, float startVal, float targetVal, Action? callback = null, float initialDelay = 0f) =>
        LinearAfterDelay(initialDelay, duration, startVal, targetVal, value => MaterialFloatProperties.Of(mat).SetFloat(ShineLocationProperty, value), callback);

    public static IEnumerator IE_LerpImageColorAlpha(UIImage img, float duration, float startAlpha, float targetAlpha, Action? callback = null, float initialDelay = 0f) =>
        LinearAfterDelay(initialDelay, duration, startAlpha, targetAlpha, alpha => img.Color = img.Color.WithAlpha(alpha), callback);

    public static IEnumerator IE_LerpMaterialColorAlpha(MeshRenderer mat, float duration, float startVal, float targetVal, Action? callback = null, float initialDelay = 0f) =>
        LinearAfterDelay(initialDelay, duration, startVal, targetVal, alpha => mat.Color = mat.Color.WithAlpha(alpha), callback);

    /// <summary>Waits the game-time delay, sets the start value, then blends linearly to the target over the duration.</summary>
    private static IEnumerator LinearAfterDelay(float initialDelay, float duration, float start, float target, Action<float> write, Action? callback)
    {
        yield return new WaitForSeconds(initialDelay);
        write(start);
        var elapsed = 0f;
        while (elapsed < duration)
        {
            write(Blend(start, target, Clamp01(elapsed / duration)));
            elapsed += Frame.GameDelta;
            yield return null;
        }

        write(target);
        callback?.Invoke();
    }
}
