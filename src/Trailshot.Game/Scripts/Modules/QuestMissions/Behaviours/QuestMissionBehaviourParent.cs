using System.Collections;
using System.Globalization;
using System.Reflection;
using Scripts.General;
using Scripts.Modules.Gameplay;
using Systems.QuestMissions.DailyAndWeeklyQuests;
using Systems.QuestMissions.Data;
using Trailshot.Engine.Core;
using Trailshot.Engine.Routines;

namespace Systems.QuestMissions.QuestMissionsBehaviours;

/// <summary>
/// Follows one ongoing quest: counts the events its kind asks for into the record's first progress
/// value, has the quest manager save each change and completes the quest once at its target.
/// </summary>
public abstract class QuestMissionBehaviourParent : Component
{
    public QuestMissionItemData? mySo;
    public C_DailyAndWeeklyQuestItemData? myQuestInformation;
    public List<float> objectiveAmountBeforeStartingMatch = [];
    public List<float> objectiveAmountBeforeUpdatingInformation = [];
    public bool finishedMission;
    public bool acting;
    public Action? OnUpdatedObjective;
    public Action? OnCompletedObjective;

    private bool _announcedForDestruction;

    public QuestMissionItemData? MySo => mySo;

    public bool Acting => acting;

    /// <summary>The quest manager has said it is about to go; it never acts again.</summary>
    public bool IsAnnouncedForDestruction => _announcedForDestruction;

    public string? QuestUniqueId => myQuestInformation?.questUniqueId;

    protected static QuestMissionsManager? Manager => QuestMissionsManager.Instance;

    protected static GameplaySceneManager? Match => GameplaySceneManager.Instance;

    /// <summary>
    /// A new tracker with this one as its template: of the same kind, with every setting the template
    /// holds (the public fields of the tracker kinds; lists copied, so no two trackers share one), and
    /// none of the template's callbacks. It acts once it is placed and has started.
    /// </summary>
    public QuestMissionBehaviourParent MakeFromTemplate()
    {
        var tracker = (QuestMissionBehaviourParent)Activator.CreateInstance(GetType())!;
        foreach (var field in GetType().GetFields(BindingFlags.Public | BindingFlags.Instance))
        {
            // The engine's own fields belong to the object a component sits on, never to the template.
            if (field.IsInitOnly || !typeof(QuestMissionBehaviourParent).IsAssignableFrom(field.DeclaringType) || typeof(Delegate).IsAssignableFrom(field.FieldType))
            {
                continue;
            }

            var value = field.GetValue(this);
            field.SetValue(tracker, value is IList list && value.GetType().IsGenericType && value.GetType().GetGenericTypeDefinition() == typeof(List<>)
                ? Activator.CreateInstance(value.GetType(), list)
                : value);
        }

        return tracker;
    }

    /// <summary>
    /// The running match, when it counts for quests: the tutorial's match is never settled, so nothing
    /// in it counts.
    /// </summary>
    protected static GameplaySceneManager? CountedMatch => Match is { } match && match.stageManager is not { isTutorial: true } ? match : null;

    /// <summary>Stores both; the progress shown so far is the record's; completion is checked at the end of this frame.</summary>
    public virtual void InitializeBehaviour(QuestMissionItemData mySo, C_DailyAndWeeklyQuestItemData myQuestInformation)
    {
        this.mySo = mySo;
        this.myQuestInformation = myQuestInformation;
        if (objectiveAmountBeforeUpdatingInformation.Count == 0)
        {
            objectiveAmountBeforeUpdatingInformation.Add(First(myQuestInformation.currentObjectiveAmountsProgress));
        }

        StartRoutine(IE_CheckAtEndOfFrame());
    }

    public void IsGonnaBeDestroyed()
    {
        acting = false;
        _announcedForDestruction = true;
    }

    public List<float>? GetListOfCurrentObjectiveProgress() => myQuestInformation?.currentObjectiveAmountsProgress;

    public List<float> GetListOfBeforeStartingMatchProgress() => objectiveAmountBeforeStartingMatch;

    public float GetObjectiveProgressBeforeStartingMatch() => First(objectiveAmountBeforeStartingMatch);

    public List<float> GetListOfBeforeUpdatingInformation() => objectiveAmountBeforeUpdatingInformation;

    public float GetObjectiveProgressBeforeUpdatingInformation() => First(objectiveAmountBeforeUpdatingInformation);

    public float GetCurrentObjectiveProgress() => First(myQuestInformation?.currentObjectiveAmountsProgress);

    public float GetTargetObjective() => First(myQuestInformation?.objectiveAmount);

    public float GetCurrentPercentageProgress() => Fraction(GetCurrentObjectiveProgress());

    public float GetPercentageProgressBeforeStartingMatch() => Fraction(GetObjectiveProgressBeforeStartingMatch());

    public float GetPercentageProgressBeforeUpdatingInformation() => Fraction(GetObjectiveProgressBeforeUpdatingInformation());

    public bool IsThereProgressUpdateSinceLastGame()
    {
        var progress = GetListOfCurrentObjectiveProgress();
        if (progress is null)
        {
            return false;
        }

        for (var i = 0; i < progress.Count && i < objectiveAmountBeforeStartingMatch.Count; i++)
        {
            if (objectiveAmountBeforeStartingMatch[i] < progress[i])
            {
                return true;
            }
        }

        return false;
    }

    public string? GetTitle() => myQuestInformation?.title;

    public string? GetDescription() => myQuestInformation?.description;

    public string GetProgressText(float currentObjective) => Shortest(currentObjective) + " / " + Shortest(GetTargetObjective());

    /// <summary>Adds to the progress while live and unfinished, has it saved, then checks for completion.</summary>
    public void UpdateAmount(float amountToIncrease)
    {
        if (!acting || finishedMission || myQuestInformation?.currentObjectiveAmountsProgress is not { Count: > 0 } progress)
        {
            return;
        }

        progress[0] += amountToIncrease;
        Manager?.UpdateMissionProgress(myQuestInformation);
        OnUpdatedObjective?.Invoke();
        CheckIfWinAndCallRespectiveEvents();
    }

    public void CheckIfWinAndCallRespectiveEvents()
    {
        if (!acting || finishedMission || myQuestInformation?.currentObjectiveAmountsProgress is not { Count: > 0 } progress)
        {
            return;
        }

        if (progress[0] < GetTargetObjective())
        {
            return;
        }

        Manager?.CompletedMission(myQuestInformation);
        OnCompletedObjective?.Invoke();
        finishedMission = true;
    }

    /// <summary>Whether the daily draw may offer this kind's quests.</summary>
    public virtual bool IsMissionUnlocked() => true;

    public void ShowedProgressUpdateBox()
    {
        var current = GetCurrentObjectiveProgress();
        if (objectiveAmountBeforeUpdatingInformation.Count == 0)
        {
            objectiveAmountBeforeUpdatingInformation.Add(current);
        }
        else
        {
            objectiveAmountBeforeUpdatingInformation[0] = current;
        }
    }

    public void DEBUG_ForceIncreseMyCurrentProgress() => UpdateAmount(1);

    /// <summary>Whole values without decimals, others in their shortest form.</summary>
    public static string Shortest(float value) => value.ToString(CultureInfo.InvariantCulture);

    protected virtual void _Start() => GameplaySceneListenerManager.OnStartedGame += OnInitializinGame;

    protected virtual void _OnDestroy() => GameplaySceneListenerManager.OnStartedGame -= OnInitializinGame;

    protected virtual void OnInitializinGame()
    {
        if (acting && myQuestInformation?.currentObjectiveAmountsProgress is { } progress)
        {
            objectiveAmountBeforeStartingMatch = [.. progress];
        }
    }

    protected sealed override void Start()
    {
        if (_announcedForDestruction)
        {
            return;
        }

        acting = true;
        _Start();
    }

    protected sealed override void OnDestroy() => _OnDestroy();

    private static float First(List<float>? values) => values is { Count: > 0 } ? values[0] : 0f;

    // A target of 0 never loads (the pool refuses it); a record edited by hand still reads as nothing done.
    private float Fraction(float value)
    {
        var target = GetTargetObjective();
        return target > 0f ? value / target : 0f;
    }

    private IEnumerator IE_CheckAtEndOfFrame()
    {
        yield return WaitForEndOfFrame.Instance;
        CheckIfWinAndCallRespectiveEvents();
    }
}
