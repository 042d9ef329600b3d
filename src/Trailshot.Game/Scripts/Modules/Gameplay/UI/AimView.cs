using Trailshot.Engine.Core;
using Trailshot.Engine.UI;

namespace Scripts.Modules.Gameplay.UI;

/// <summary>The scope overlay: magnification, the aiming time left, the shot's punch and glow, the fade after the shot.</summary>
public class AimView : Component
{
    public UIRect? rectTransformOfView;

    public UIRect? RectTransformOfView => rectTransformOfView;

    public virtual void Initialize(int magnification) => _ = magnification;

    public virtual void UpdateAimTimeLeft(float currentElapsedTime, float maxTime)
    {
        _ = currentElapsedTime;
        _ = maxTime;
    }

    public virtual void PunchScale()
    {
    }

    public virtual void ShotGlow()
    {
    }

    public virtual void FadeOut(Action? endFadeAction) => endFadeAction?.Invoke();

    public virtual void Terminate()
    {
    }
}
