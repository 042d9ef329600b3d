/*
 * Queues quests whose progress changed and plays them back through one endless routine begun in
 * Start. The event handler fills the queue; the routine takes the next quest when CanAct allows,
 * builds a box from the template, and runs entrance, count and exit in turn before looking at the
 * queue again. Values are read from the quest when its box is shown, so updates that arrive while
 * it waits share that one box.
 */
using System.Collections;
using KorvoPackage.Animations;
using Scripts.General;
using Scripts.Modules.Gameplay;
using Systems.QuestMissions.DailyAndWeeklyQuests;
using Systems.QuestMissions.QuestMissions.UiComponentScripts;
using Systems.QuestMissions.QuestMissionsBehaviours;
using Trailshot.Engine.Core;
using Trailshot.Engine.Routines;

namespace Systems.QuestMissions.QuestMissionsControllers;

/// <summary>
/// Shows quest progress one box at a time, never over a loading screen and never during a match
/// before its hunting report, so a match's progress is shown on the report or back in the menu.
/// </summary>
public class QuestMissionController_ShowMissionsProgressTopPopup : Component
{
    /// <summary>
    /// Multiplied by the size of the change to give the count's speed: from 3 to 7 it is 4 * 1.5 =
    /// 6 a second, so 4 steps take about 0.67 seconds.
    /// </summary>
    private const float CountSpeedFactor = 1.5f;

    public Transform? parentOfQuestUpdateBox;
    public Template<QuestMissionUiComponent_QuestProgressUpdateBox>? questProgressUpdateBoxTemplate;
    public Queue<QuestMissionBehaviourParent> questMissionsThatUpdatedTheProgress = new();

    /// <summary>
    /// A missing GameManager or loading manager counts as not loading, and no gameplay scene counts
    /// as no match; a match without an end-game manager holds the boxes back.
    /// </summary>
    public bool CanAct =>
        GameManager.Instance?.LoadingManager is not { IsLoading: true }
        && (GameplaySceneManager.Instance is not { } match || match.endGameManager is { hasEndedGame: true });

    public void OnUpdatedProgressMission(C_DailyAndWeeklyQuestItemData record)
    {
        if (QuestMissionsManager.Instance?.GetSpecificMission(record.questUniqueId) is not { } tracker)
        {
            return;
        }

        // A finished quest is shown once.
        if (tracker.GetObjectiveProgressBeforeUpdatingInformation() >= tracker.GetTargetObjective())
        {
            return;
        }

        // A quest already waiting keeps its place and is not queued twice; once dequeued it can be
        // queued again, even while its box is on screen.
        if (!questMissionsThatUpdatedTheProgress.Contains(tracker))
        {
            questMissionsThatUpdatedTheProgress.Enqueue(tracker);
        }
    }

    public IEnumerator IE_DoProgressUpdateAnimation()
    {
        yield return new WaitForSeconds(0.25f);
        while (true)
        {
            yield return new WaitUntil(() => questMissionsThatUpdatedTheProgress.Count > 0 && CanAct);
            var tracker = questMissionsThatUpdatedTheProgress.Dequeue();
            if (questProgressUpdateBoxTemplate is null || !tracker)
            {
                continue;
            }

            var box = questProgressUpdateBoxTemplate.Instantiate(parentOfQuestUpdateBox);
            // The box opens on the values from before the update, which is where the bar and the
            // count start.
            box.InitializeUI(tracker.GetTitle() ?? string.Empty, tracker.GetDescription() ?? string.Empty, tracker.GetPercentageProgressBeforeUpdatingInformation(), tracker.GetProgressText(tracker.GetObjectiveProgressBeforeUpdatingInformation()), true);
            yield return new WaitForSeconds(0.35f);
            yield return box.IE_AnimateEntrance();
            yield return new WaitForSeconds(0.12f);
            yield return IE_DoAnimationOfProgress(box, tracker);
            yield return new WaitForSeconds(1.5f);
            yield return box.IE_AnimateExit();
            tracker.ShowedProgressUpdateBox();
            Runtime.Destroy(box.SceneObject);
        }
    }

    public IEnumerator IE_DoAnimationOfProgress(QuestMissionUiComponent_QuestProgressUpdateBox box, QuestMissionBehaviourParent tracker)
    {
        var current = tracker.GetCurrentObjectiveProgress();
        var before = tracker.GetObjectiveProgressBeforeUpdatingInformation();
        if (box.imgFillBar is { } bar)
        {
            // Started as its own routine so the bar fills while the number counts; yielding on it
            // here would make the count wait.
            StartRoutine(AnimationLibrary.IE_LerpImageFillAmount(bar, 0.35f, tracker.GetPercentageProgressBeforeUpdatingInformation(), tracker.GetCurrentPercentageProgress(), null, 0.15f));
        }

        void Finish() => box.SetTextForProgress(tracker.GetProgressText(current), tracker.GetCurrentPercentageProgress());

        // Whole numbers are compared, so a change from 2.2 to 2.9 counts as none and goes straight
        // to the final text.
        var from = (int)before;
        var to = (int)current;
        // The count lasts two thirds of a second whatever the difference; no difference, no count.
        if (from == to || box.txtProgress is null)
        {
            Finish();
            yield break;
        }

        yield return AnimationLibrary.IE_AnimateValueTextGoUpOrDown(box.txtProgress, to, from, System.Math.Abs(before - current) * CountSpeedFactor, null, string.Empty, " / " + QuestMissionBehaviourParent.Shortest(tracker.GetTargetObjective()), false, Finish);
    }

    protected override void Start()
    {
        QuestMissionsEvents.OnUpdatedProgressMission += OnUpdatedProgressMission;
        StartRoutine(IE_DoProgressUpdateAnimation());
    }

    protected override void OnDestroy()
    {
        // Left subscribed, the event would keep calling into a destroyed component.
        QuestMissionsEvents.OnUpdatedProgressMission -= OnUpdatedProgressMission;
        StopAllRoutines();
    }
}
