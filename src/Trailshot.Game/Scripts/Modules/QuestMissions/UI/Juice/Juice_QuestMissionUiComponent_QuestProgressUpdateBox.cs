/*
 * Plays the finish effect of a quest progress box: Start looks up the box component on the same
 * object and subscribes GoldTime to its OnProgressIs1, and OnDestroy unsubscribes it.
 */
using System.Numerics;
using Trailshot.Engine.Core;
using Trailshot.Engine.Rendering;
using Trailshot.Engine.Tweening;
using Trailshot.Engine.UI;

namespace Systems.QuestMissions.QuestMissions.UiComponentScripts.Juice;

/// <summary>A finished quest's box turns gold with a punch and a sweep of light.</summary>
public class Juice_QuestMissionUiComponent_QuestProgressUpdateBox : Component
{
    public UIImage? bgImg;
    public Sprite? goldBgSprite;
    public QuestGlowSweep? glowSweep;

    private QuestMissionUiComponent_QuestProgressUpdateBox? _box;

    public void GoldTime()
    {
        if (bgImg is not null)
        {
            bgImg.Sprite = goldBgSprite;
        }

        // The punch plays even without a background image or sweep, since each of those is checked
        // on its own.
        Tweens.PunchScale(Transform, new Vector3(0.1f), 0.3f, 5, 0.5f);
        if (glowSweep)
        {
            glowSweep!.SetTrigger(QuestGlowSweep.SweepTrigger);
        }
    }

    protected override void Start()
    {
        _box = GetComponent<QuestMissionUiComponent_QuestProgressUpdateBox>();
        if (_box is not null)
        {
            _box.OnProgressIs1 += GoldTime;
        }
    }

    protected override void OnDestroy()
    {
        // The box is null here if Start never ran or found none, and then there is no subscription
        // to remove.
        if (_box is not null)
        {
            _box.OnProgressIs1 -= GoldTime;
        }
    }
}
