using System.Numerics;
using Trailshot.Engine.Core;
using Trailshot.Engine.Tweening;
using Trailshot.Engine.UI;

namespace Scripts.Modules.Gameplay.UI;

/// <summary>
/// A banner that rises into place while fading in, stays, fades out and then reports its end. Runs on
/// real time so slow motion never holds up the turn it opens.
/// </summary>
public class RoundBanner : Component
{
    private const float RiseDistance = 300f;

    public float fadeDuration = 0.4f;
    public float stayDuration = 1.2f;
    public UIRect? selfRect;
    public UIGroup? canvasGroup;

    // The height the banner rests at, taken the first time: a banner restarted mid-rise would otherwise
    // come to rest lower each time.
    private float? restHeight;
    private Tween? rise;
    private Tween? fade;

    /// <summary>The turn banners let the turn's animal walk.</summary>
    public virtual void SendOnFinishNotify() => GameplaySceneManager.Instance?.Listeners?.OnTurnViewFinishListner.Notify(null);

    public void DoAnimation()
    {
        rise?.Kill();
        fade?.Kill();

        if (selfRect != null)
        {
            var rect = selfRect!;
            restHeight ??= rect.AnchoredPosition.Y;
            rect.AnchoredPosition = new Vector2(rect.AnchoredPosition.X, restHeight.Value - RiseDistance);
            rise = Tweens.To(() => rect.AnchoredPosition.Y, y => rect.AnchoredPosition = new Vector2(rect.AnchoredPosition.X, y), restHeight.Value, fadeDuration, rect).InRealTime();
        }

        if (canvasGroup == null)
        {
            fade = Tweens.Sequence().AppendInterval((2f * fadeDuration) + stayDuration).AppendCallback(Finish).InRealTime();
            return;
        }

        var group = canvasGroup!;
        group.Alpha = 0f;
        fade = Tweens.Fade(group, 1f, fadeDuration).InRealTime().WhenComplete(() =>
            fade = Tweens.Fade(group, 0f, fadeDuration).WithDelay(stayDuration).InRealTime().WhenComplete(Finish));
    }

    private void Finish()
    {
        SendOnFinishNotify();
        SceneObject.SetActive(false);
    }
}
