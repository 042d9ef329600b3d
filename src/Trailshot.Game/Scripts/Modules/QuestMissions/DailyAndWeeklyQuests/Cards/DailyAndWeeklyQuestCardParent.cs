/*
 * Shows one quest record and lets the player claim it. InitializeCard stores the record, picks the
 * look for its state, finds a tracker for an ongoing quest, then fills the bar and subscribes to
 * the tracker. From then on the tracker's events refresh the progress and switch the card to its
 * claimable look. The claim button leads to OnClaimed, which lets the quest manager decide and
 * changes the look only on success. Derived cards extend the virtual steps and must call the base
 * versions of _Start and _OnDestroy.
 */
using Scripts.General.UI;
using Scripts.Modules.QuestMissions.DailyAndWeeklyQuests.GenericItems;
using Systems.QuestMissions.QuestMissionsBehaviours;
using Trailshot.Engine.Core;
using Trailshot.Engine.Rendering;
using Trailshot.Engine.UI;

namespace Systems.QuestMissions.DailyAndWeeklyQuests.Cards;

/// <summary>
/// A quest's card on the quests page: title, progress and claim. An ongoing quest's card follows the
/// quest's tracker; its look then follows the record: ongoing, claimable, claimed.
/// </summary>
public abstract class DailyAndWeeklyQuestCardParent : Component
{
    public Sprite? fillBarSpriteOnNormal;
    public Sprite? fillBarSpriteOnClaimable;
    public Sprite? fillBarSpriteOnClaimed;

    /// <summary>The tint that greys the images of a claimed card.</summary>
    public Color grayScaleMaterial = new(120, 120, 120);
    public UILabel? txtTitle;
    public UILabel? txtDescription;
    public UILabel? txtFillSliderText;
    public FillBarUIComponent? fillSliderOfQuest;
    public List<SceneObject> objectsToDeactivateOnClaimable = [];
    public List<SceneObject> objectsToActivateOnClaimable = [];
    public List<SceneObject> objectsToDeactivateOnClaimed = [];
    public List<SceneObject> objectsToActivateOnClaimed = [];
    public List<UIImage> imagesToApplyGrayScaleOnCompleted = [];
    public UIButton? btnClaim;
    public C_DailyAndWeeklyQuestItemData? myData;
    public QuestMissionBehaviourParent? missionBehaviourParent;
    public Action? On_Claimable;
    public Action? On_Claimed;

    /// <summary>
    /// Call it once per card, since BindEvents adds its handlers without removing earlier ones. For
    /// a record that is already claimable, On_Claimable is raised in here, so a listener has to be
    /// attached beforehand.
    /// </summary>
    public virtual void InitializeCard(C_DailyAndWeeklyQuestItemData record)
    {
        myData = record;
        if (fillBarSpriteOnNormal is not null)
        {
            fillSliderOfQuest?.ChangeSprite(fillBarSpriteOnNormal);
        }

        FillTitleAndDescription();
        switch (record.questState)
        {
            case E_QuestState.Claimable:
                OnClaimable();
                break;
            case E_QuestState.Claimed:
                DoClaimedBehaviour();
                break;
            default:
                // The giver finds the tracker by the quest's unique id and returns null, with a
                // logged error, when it has none. The card then shows the record's own values.
                missionBehaviourParent = QuestMissionsManager.Instance?.DailyAndWeeklyQuestsGiverManager?.GetQuestMissionBehaviourOfQuest(record.questUniqueId);
                break;
        }

        // Both calls come after the switch because they use the tracker that its default branch
        // looks up.
        FillSliderAndTextSlider();
        BindEvents();
    }

    /// <summary>
    /// Claimable and claimed cards look up no tracker, so nothing is subscribed for them.
    /// </summary>
    public virtual void BindEvents()
    {
        if (missionBehaviourParent is { } tracker)
        {
            tracker.OnUpdatedObjective += OnUpdatedObjective;
            tracker.OnCompletedObjective += OnClaimable;
        }
    }

    public virtual void UnBindEvents()
    {
        if (missionBehaviourParent is { } tracker)
        {
            tracker.OnUpdatedObjective -= OnUpdatedObjective;
            tracker.OnCompletedObjective -= OnClaimable;
        }
    }

    public virtual void FillTitleAndDescription()
    {
        txtTitle.SetTextIfPresent(myData?.title ?? string.Empty);
        txtDescription.SetTextIfPresent(myData?.description ?? string.Empty);
    }

    /// <summary>From the tracker while there is one, otherwise from the record's own values.</summary>
    public virtual void FillSliderAndTextSlider()
    {
        if (missionBehaviourParent is { } tracker)
        {
            txtFillSliderText.SetTextIfPresent(tracker.GetProgressText(tracker.GetCurrentObjectiveProgress()));
            fillSliderOfQuest?.SetFillAmount(tracker.GetCurrentPercentageProgress());
            return;
        }

        // A missing or empty list on either side leaves the text and the bar as they were.
        if (myData?.currentObjectiveAmountsProgress is { Count: > 0 } progress && myData.objectiveAmount is { Count: > 0 } target)
        {
            txtFillSliderText.SetTextIfPresent(QuestMissionBehaviourParent.Shortest(progress[0]) + "/" + QuestMissionBehaviourParent.Shortest(target[0]));
            // Progress 2 of target 5 fills 0.4 of the bar. A target of zero gives an empty bar
            // instead of a division by zero.
            fillSliderOfQuest?.SetFillAmount(target[0] > 0f ? progress[0] / target[0] : 0f);
        }
    }

    public virtual bool IsClaimable() => myData?.questState == E_QuestState.Claimable;

    /// <summary>
    /// Takes the same path as the button, so a quest that cannot be claimed stays unclaimed here
    /// too.
    /// </summary>
    public virtual void ForceClaimReward() => OnClaimed();

    public virtual Transform? GetTransformOfRewardsIcon() => fillSliderOfQuest?.Transform;

    public void OnUpdatedObjective()
    {
        // Once the record is claimable or claimed, later tracker updates no longer move the bar.
        if (myData is { questState: not (E_QuestState.Claimable or E_QuestState.Claimed) })
        {
            FillSliderAndTextSlider();
        }
    }

    /// <summary>
    /// Changes only the look and tells listeners; the record's state is not set here. It runs both
    /// from InitializeCard and from the tracker's completion event.
    /// </summary>
    public virtual void OnClaimable()
    {
        QuestUiArt.SetAll(objectsToDeactivateOnClaimable, false);
        QuestUiArt.SetAll(objectsToActivateOnClaimable, true);
        if (fillBarSpriteOnClaimable is not null)
        {
            fillSliderOfQuest?.ChangeSprite(fillBarSpriteOnClaimable);
        }

        On_Claimable?.Invoke();
    }

    /// <summary>
    /// The claim: only a saved, claimable quest is claimed, and it is marked claimed before anything
    /// is paid, so a second press or a claim-all in the same frame pays nothing more.
    /// </summary>
    public virtual void OnClaimed()
    {
        if (myData is not { } record || QuestMissionsManager.Instance is not { } manager)
        {
            return;
        }

        // The payment is handed over as a callback, so the manager decides whether it runs. On
        // refusal the card keeps its look and On_Claimed is not raised.
        if (!manager.TryClaimQuest(record, () => manager.RewardsGiverManager?.GiveRewardsOfQuestMission(record, this)))
        {
            return;
        }

        DoClaimedBehaviour();
        if (fillBarSpriteOnClaimed is not null)
        {
            fillSliderOfQuest?.ChangeSprite(fillBarSpriteOnClaimed);
        }

        // Raised last, so listeners find the card already in its claimed look.
        On_Claimed?.Invoke();
    }

    public virtual void DoClaimedBehaviour()
    {
        QuestUiArt.SetAll(objectsToDeactivateOnClaimed, false);
        QuestUiArt.SetAll(objectsToActivateOnClaimed, true);
        foreach (var image in imagesToApplyGrayScaleOnCompleted)
        {
            if (image)
            {
                image.Color = grayScaleMaterial;
            }
        }
    }

    protected virtual void _Start() => btnClaim?.OnClick.AddListener(OnClaimed);

    protected virtual void _OnDestroy()
    {
        // Without this the tracker's events would keep a reference to the destroyed card and go on
        // calling it.
        UnBindEvents();
        btnClaim?.OnClick.RemoveListener(OnClaimed);
    }

    /// <summary>
    /// Sealed so that derived cards extend _Start instead; an override that skips the base leaves
    /// the claim button without its handler.
    /// </summary>
    protected sealed override void Start() => _Start();

    protected sealed override void OnDestroy() => _OnDestroy();
}
