using System.Collections;
using System.Numerics;
using Trailshot.Engine.Core;
using Trailshot.Engine.UI;

namespace KorvoPackage.Popups;

/// <summary>
/// A popup's entrance: the backdrop fades in while the panel grows from nothing. Runs on real time so
/// a paused or slowed game still shows its popups at full speed.
/// </summary>
public sealed class PopUpAnimated : Component
{
    private const float EntranceDuration = 0.1f;
    private const float BackdropAlpha = 0.95f;

    public UIImage? blockingPanel;
    public Transform? infoPanel;

    /// <summary>Set for popups made from a template each time (entrance once, when created); clear for popups switched on and off.</summary>
    public bool isPrefab;

    public void BringInPopUp()
    {
        if (blockingPanel)
        {
            StartRoutine(LerpImageAlpha(blockingPanel!, EntranceDuration, 0f, BackdropAlpha));
        }

        if (infoPanel is not null && infoPanel.SceneObject)
        {
            StartRoutine(IE_PunchScaleObject(infoPanel.SceneObject, EntranceDuration, Vector3.Zero, Vector3.One));
        }
    }

    protected override void Awake()
    {
        if (isPrefab)
        {
            BringInPopUp();
        }
    }

    protected override void OnEnable()
    {
        if (!isPrefab)
        {
            BringInPopUp();
        }
    }

    private static float Progress(float elapsed, float duration) => System.Math.Clamp(elapsed / duration, 0f, 1f);

    private IEnumerator LerpImageAlpha(UIImage image, float duration, float startAlpha, float targetAlpha)
    {
        image.Color = image.Color.WithAlpha(startAlpha);
        var elapsed = 0f;
        while (elapsed < duration)
        {
            image.Color = image.Color.WithAlpha(startAlpha + ((targetAlpha - startAlpha) * Progress(elapsed, duration)));
            elapsed += Time.RealDelta;
            yield return null;
        }

        image.Color = image.Color.WithAlpha(targetAlpha);
    }

    private IEnumerator IE_PunchScaleObject(SceneObject target, float duration, Vector3 originScale, Vector3 scaleDestination)
    {
        target.Transform.LocalScale = originScale;
        var elapsed = 0f;
        while (elapsed < duration)
        {
            target.Transform.LocalScale = originScale + ((scaleDestination - originScale) * Progress(elapsed, duration));
            elapsed += Time.RealDelta;
            yield return null;
        }

        target.Transform.LocalScale = scaleDestination;
    }
}
