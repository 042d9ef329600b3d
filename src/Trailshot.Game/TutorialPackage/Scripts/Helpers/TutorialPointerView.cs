using System.Collections;
using System.Numerics;
using Trailshot.Engine.Core;
using Trailshot.Engine.Routines;
using Trailshot.Engine.UI;

namespace TutorialPackage.Scripts.Helpers;

/// <summary>An arrow that bobs towards what it points at.</summary>
public class TutorialPointerView : Component
{
    public UIRect? rect;
    public UIRect? arrowViewRect;
    public UILabel? arrowLabel;
    public float moveDistance = 20f;
    public float duration = 1f;

    private TimedRoutine? animation;

    public UIRect? Rect => rect;

    /// <summary>The arrow's turn about the view axis, in degrees: UP 0, RIGHT -90, LEFT 90, DOWN 180.</summary>
    public float RotationDegrees { get; private set; }

    public void SetRotation(float degrees)
    {
        RotationDegrees = degrees;
        if (arrowLabel is not null)
        {
            // Drawn arrows point up at 0°; the renderer draws no turned text, so the glyph turns instead.
            arrowLabel.Text = ((int)degrees) switch
            {
                -90 => "▶",
                90 => "◀",
                180 => "▼",
                _ => "▲",
            };
        }
    }

    public void StartAnimation()
    {
        StopRoutine(animation);
        animation = StartRoutine(Bob());
    }

    public void KillAnimation()
    {
        StopRoutine(animation);
        animation = null;
        if (arrowViewRect is not null)
        {
            arrowViewRect.AnchoredPosition = arrowViewRect.AnchoredPosition with { Y = 0f };
        }
    }

    // Down by moveDistance and back, in-out-sine, game time, without end.
    private IEnumerator Bob()
    {
        if (arrowViewRect is null)
        {
            yield break;
        }

        var start = arrowViewRect.AnchoredPosition.Y;
        for (var elapsed = 0f; ; elapsed += Time.GameDelta)
        {
            var phase = elapsed / duration % 2f;
            var t = phase <= 1f ? phase : 2f - phase;
            var eased = -(MathF.Cos(MathF.PI * t) - 1f) / 2f;
            arrowViewRect.AnchoredPosition = new Vector2(arrowViewRect.AnchoredPosition.X, start - (moveDistance * eased));
            yield return null;
        }
    }
}
