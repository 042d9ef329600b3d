/*
 * Moves a light band sideways between two X positions when the matching trigger string arrives,
 * showing it only while it moves; any other string, or a missing band, does nothing.
 */
using System.Numerics;
using Trailshot.Engine.Core;
using Trailshot.Engine.Tweening;
using Trailshot.Engine.UI;

namespace Systems.QuestMissions.QuestMissions.UiComponentScripts.Juice;

/// <summary>A band of light that crosses its box once when triggered.</summary>
public class QuestGlowSweep : Component
{
    public const string SweepTrigger = "Sweep";
    private const float SweepSeconds = 0.45f;

    public UIRect? band;
    public float from;
    public float to;

    public void SetTrigger(string trigger)
    {
        if (trigger != SweepTrigger || band is null)
        {
            return;
        }

        band.SceneObject.SetActive(true);
        band.AnchoredPosition = new Vector2(from, band.AnchoredPosition.Y);
        Tweens.Move(band, new Vector2(to, band.AnchoredPosition.Y), SweepSeconds).OnComplete = () =>
        {
            // The band can be destroyed while the tween runs, so it is checked again before being
            // hidden.
            if (band)
            {
                band.SceneObject.SetActive(false);
            }
        };
    }
}
