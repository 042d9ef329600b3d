using System.Numerics;
using Scripts.Modules.Gameplay.ScoreModule;
using Trailshot.Engine.Core;

namespace Scripts.Modules.Gameplay.UI;

/// <summary>Marks a hit on the animal: the bouncing circle, the damage number and the shot type.</summary>
public class HitVfxView : Component
{
    public virtual void AnimateVfx(int damage, float duration, ScoreShotType score, float delay, Vector3 hitPointInAnimalLocalPosition)
    {
        _ = damage;
        _ = duration;
        _ = score;
        _ = delay;
        _ = hitPointInAnimalLocalPosition;
    }
}
