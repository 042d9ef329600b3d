using KorvoPackage.HelperScripts;

namespace KorvoPackage.Animations;

/// <summary>The easing curves the game shares, edited as a data asset (over progress 0..1, giving the blend factor).</summary>
public sealed class AnimationCurves
{
    /// <summary>Curve of the animated punch of <see cref="ButtonPunchScale"/>.</summary>
    public AnimationCurve? buttonPunchScale;

    /// <summary>The fill bar's ease, read through the visual settings that hold this asset.</summary>
    public AnimationCurve? easeInEaseOut;
}
