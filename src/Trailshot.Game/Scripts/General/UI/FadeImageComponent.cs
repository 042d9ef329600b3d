using Trailshot.Engine.Core;
using Trailshot.Engine.Tweening;
using Trailshot.Engine.UI;

namespace Scripts.General.UI;

/// <summary>Fades a full-screen image in, out, or in and back out around a change made while it covers the screen.</summary>
public sealed class FadeImageComponent : Component
{
    /// <summary>Seconds of one fade.</summary>
    public float fadeAnimationTime;

    /// <summary>Seconds the image stays opaque between fading in and fading out.</summary>
    public float fadeInOutDuration;

    public UIImage? image;

    public void FadeIn()
    {
        if (image is null)
        {
            return;
        }

        image.Color = image.Color.WithAlpha(0f);
        Tweens.Fade(image, 1f, fadeAnimationTime).WithEase(Ease.OutQuad);
    }

    public void FadeOut()
    {
        if (image is null)
        {
            return;
        }

        image.Color = image.Color.WithAlpha(1f);
        Tweens.Fade(image, 0f, fadeAnimationTime).WithEase(Ease.OutQuad);
    }

    /// <summary>Fades to opaque, calls <paramref name="onFadeIn"/> while the screen is covered, holds, then fades away.</summary>
    public void FadeInOut(Action? onFadeIn)
    {
        if (image is null)
        {
            onFadeIn?.Invoke();
            return;
        }

        Tweens.Sequence()
            .Append(Tweens.Fade(image, 1f, fadeAnimationTime).WithEase(Ease.OutQuad))
            .AppendCallback(() => onFadeIn?.Invoke())
            .AppendInterval(fadeInOutDuration)
            .Append(Tweens.Fade(image, 0f, fadeAnimationTime).WithEase(Ease.InQuad));
    }
}
