using Trailshot.Engine.Rendering;

namespace Scripts.Modules.Gameplay.ScoreModule;

/// <summary>The picture shown for one class of shot.</summary>
public class S_ScoreShotTypeAndItsImage
{
    public ScoreShotType shotType;
    public Sprite? sprite;
}
