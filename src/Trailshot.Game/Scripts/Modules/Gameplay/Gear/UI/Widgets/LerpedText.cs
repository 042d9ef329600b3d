using System.Numerics;
using Trailshot.Engine.Core;
using Trailshot.Engine.Tweening;
using Trailshot.Engine.UI;

namespace Scripts.Modules.Gameplay.Gear.UI.Widgets;

/// <summary>A hint that rises from the widget's origin and then fades out.</summary>
public class LerpedText : Component
{
    /// <summary>Rise in local units.</summary>
    public float distanceLerp = 120f;

    public float lerpDuration = 0.6f;

    public float fadeDuration = 0.4f;

    public UILabel? text;

    public UIGroup? textCanvasGroup;

    public Tween? currentTween;

    public void Initialize(string textString)
    {
        // A new hint restarts from the bottom rather than finishing the old one first.
        currentTween?.Kill(complete: false);
        currentTween = null;
        if (text == null || textCanvasGroup == null)
        {
            return;
        }

        text!.Text = textString;
        textCanvasGroup!.Alpha = 1f;
        var rect = GetComponent<UIRect>();
        if (rect == null)
        {
            return;
        }

        rect!.AnchoredPosition = Vector2.Zero;
        Transform.LocalPosition = Vector3.Zero;
        var group = textCanvasGroup;
        currentTween = Tweens.Move(rect, new Vector2(0f, distanceLerp), lerpDuration)
            .WithEase(Ease.Linear)
            .WhenComplete(() => currentTween = Tweens.Fade(group, 0f, fadeDuration).WithEase(Ease.Linear));
    }
}
